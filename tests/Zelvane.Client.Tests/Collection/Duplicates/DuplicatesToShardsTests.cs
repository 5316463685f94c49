/*
 * Tests the popup that turns spare card copies into shards, and the small badge that shows a
 * number of duplicates. Hold sets the player's copies, and Open then builds the popup and gives it
 * the cards, so Hold has to come first. One copy of a card is always kept, which makes the spare
 * copies one fewer than those held. The popup is opened in two ways: for one card with an amount
 * to choose, or for several cards that are converted together. The tests call its methods directly
 * and read its entries, buttons and state.
 */
using System.Globalization;
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Duplicates;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Tests.Collection.Cards;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Services.User.UserService;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Collection.Duplicates;

public sealed class DuplicatesToShardsTests
{
    /// <summary>The player holds these copies of each card's variant "1".</summary>
    private static void Hold(CardStage stage, params (string Id, int Copies)[] cards) => stage.Collection.Set(new CollectionData
    {
        Cards = cards.ToDictionary(card => card.Id, card => (OwnedCard?)new OwnedCard
        {
            // Each copy becomes one entry in the effect list below, so four copies give a list of
            // four. Set replaces the whole collection, and a second Hold therefore takes away the
            // cards of the first.
            Id = card.Id,
            Level = 1,
            SelectedEffect = "1",
            Effects = new() { ["1"] = [.. Enumerable.Range(0, card.Copies).Select(_ => new CardEffect { Effect = "1" })] },
        }),
    });

    /// <summary>
    /// Builds a new popup on the stage at each call and returns it with its root, which the tests
    /// search for buttons and totals. With all set, the popup goes straight to the confirmation for
    /// every card.
    /// </summary>
    private static (DisplayDuplicatesToShards Popup, SceneObject Root) Open(CardStage stage, bool all, params string[] ids)
    {
        var root = stage.Add(Layer(0, DisplayDuplicatesToShards.Build()));
        var popup = root.GetAllBelow<DisplayDuplicatesToShards>()[0];
        // The duplicates are passed with a count of 0, yet the entries come out with real amounts,
        // so the popup works them out from the collection.
        popup.SetData(new DuplicatesToShardsData([.. ids.Select(id => new CardVariantDuplicate(id, "1", 0))], all));
        stage.Run(0.2f);
        return (popup, root);
    }

    /// <summary>
    /// Throws when the object or its button is missing, so a renamed control fails the test instead
    /// of passing unnoticed.
    /// </summary>
    private static Button ButtonNamed(SceneObject root, string name) => root.Find(name)!.Get<Button>()!;

    [Fact]
    public void From_the_details_all_spare_copies_are_chosen_and_the_choice_stays_between_one_and_all()
    {
        using var stage = new CardStage();
        Hold(stage, ("S1_001", 4));
        var (popup, root) = Open(stage, all: false, "S1_001");

        Assert.Contains(string.Format(DisplayDuplicatesToShards.DuplicatesSelectionDescriptionFormat, 3), stage.Texts);
        Assert.Equal(3, popup.Entries[0].Count);
        // Four copies held leave three to spare, and all three are chosen from the start, so there
        // is nothing more to add.
        Assert.False(ButtonNamed(root, "More").Interactable);
        stage.Picture("duplicates-choose");

        // Three steps down from 3 would give 0; the amount goes 2, 1 and then stays at 1.
        popup.DecreaseAmountSelected();
        popup.DecreaseAmountSelected();
        popup.DecreaseAmountSelected();
        Assert.Equal((1, false, true), (popup.Entries[0].Count, ButtonNamed(root, "Fewer").Interactable, ButtonNamed(root, "More").Interactable));
        // Five steps up from 1 would give 6; the amount stops at the 3 spare copies.
        for (var i = 0; i < 5; i++)
            popup.IncreaseAmountSelected();
        Assert.Equal(3, popup.Entries[0].Count);
    }

    /// <summary>
    /// With three spare copies, -4 is raised to 1 and 99 is lowered to 3, and the button at the
    /// reached end is switched off. The 2 lies between them and leaves both buttons on.
    /// </summary>
    [Theory]
    [InlineData(-4, 1, false, true)]
    [InlineData(2, 2, true, true)]
    [InlineData(99, 3, true, false)]
    public void A_chosen_amount_is_held_between_one_and_the_spare_copies(int asked, int chosen, bool fewer, bool more)
    {
        using var stage = new CardStage();
        Hold(stage, ("S1_001", 4));
        var (popup, root) = Open(stage, all: false, "S1_001");
        popup.UpdateDuplicatesSelected(asked);
        Assert.Equal((chosen, fewer, more), (popup.Entries[0].Count, ButtonNamed(root, "Fewer").Interactable, ButtonNamed(root, "More").Interactable));
        Assert.Contains(chosen.ToString(CultureInfo.InvariantCulture), root.Find("Selection")!.GetAllBelow<Label>().Select(label => label.Text));
    }

    [Fact]
    public void From_the_recap_each_card_and_variant_counts_once_and_only_rarities_with_spares_show()
    {
        using var stage = new CardStage();
        // The spare copies are 1, 2 and 0. S1_060 therefore gets no entry, and S1_036, which is
        // passed twice below, must still count as 2 and not 4.
        Hold(stage, ("S1_035", 2), ("S1_036", 3), ("S1_060", 1));
        var (popup, root) = Open(stage, all: true, "S1_035", "S1_036", "S1_036", "S1_060");

        Assert.Equal(DisplayDuplicatesToShards.State.ConvertAll, popup.Current);
        Assert.Equal([("S1_035", 1), ("S1_036", 2)], popup.Entries.Select(entry => (entry.CardID, entry.Count)));
        Assert.True(root.Find("UpgradeTokenRareTotal")!.Active);
        // The rare total is the sum over both entries, 1 + 2.
        Assert.Contains("3", root.Find("UpgradeTokenRareTotal")!.GetAllBelow<Label>().Select(label => label.Text));
        Assert.False(root.Find("UpgradeTokenCommonTotal")!.Active);
        Assert.False(root.Find("UpgradeTokenEpicTotal")!.Active);
        Assert.False(root.Find("UpgradeTokenLegendaryTotal")!.Active);
        stage.Picture("duplicates-confirm");
    }

    [Fact]
    public void A_conversion_the_server_does_not_make_closes_at_once_without_results()
    {
        using var stage = new CardStage();
        // With no one signed in the request fails at once, as a refused one would.
        stage.AllowError("Not signed in.");
        // A failed request starts the game again from its first scene.
        Zelvane.Engine.Scenes.Register(SceneNames.Start, () => new SceneObject(SceneNames.Start));
        Hold(stage, ("S1_001", 3));
        var (popup, _) = Open(stage, all: false, "S1_001");
        var closed = false;
        // Added before the conversion starts, because the popup may close within the first frames
        // and the call would be missed.
        Injector.Get<HidePopups>().Add(() => closed = true);
        var states = new List<DisplayDuplicatesToShards.State>();
        popup.ConvertAmountSelected();
        // Steps one frame at a time and notes the state after each, so that results shown even for
        // a single frame would be found. The limit of ten frames keeps a popup that never closes
        // from hanging the test.
        for (var frame = 0; frame < 10 && !closed; frame++)
        {
            stage.Step();
            states.Add(popup.Current);
        }

        Assert.True(closed);
        Assert.DoesNotContain(DisplayDuplicatesToShards.State.Results, states);
    }

    [Fact]
    public void The_close_leaves_the_popup_once_copies_are_spent_and_a_card_without_spares_has_nothing_to_convert()
    {
        using var stage = new CardStage();
        var hidden = 0;
        Client.Framework.Injector.Get<Client.Framework.Notifications.HidePopups>().Add(() => hidden++);
        Hold(stage, ("S1_001", 4));
        var (popup, _) = Open(stage, all: false, "S1_001");
        // Stands for a finished conversion: the popup was opened with three spare copies, and now
        // the collection holds a single one.
        Hold(stage, ("S1_001", 1));

        // Shown again, the choice would offer copies that the conversion spent.
        popup.CloseConfirmation();
        // Closing the confirmation must hide the popup exactly once instead of going back to the
        // choice.
        Assert.Equal(1, hidden);

        // A second popup is opened on the same stage, and its own root is searched, so the first
        // popup's button cannot be found by mistake.
        var (_, root) = Open(stage, all: false, "S1_001");
        Assert.False(ButtonNamed(root, "Convert").Interactable);
    }

    /// <summary>
    /// 1 is the highest value that stays hidden and 2 the lowest that shows.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(12, true)]
    public void The_duplicate_badge_shows_its_count_only_above_one_copy(int value, bool shown)
    {
        using var stage = new CardStage();
        var badge = new DisplayDuplicateInfo();
        stage.Add(Layer(0, badge.Object.Sized(80, 40).On(Anchor.Center)));
        // A value of 3 shows the label first, so for 0 and 1 the next call has to hide it again.
        badge.SetData(3);
        badge.SetData(value);
        stage.Run(0.1f);
        // The text is set even when the label is hidden, so x0 and x1 are expected here too.
        Assert.Equal($"x{value}", badge.CountLabel.Text);
        Assert.Equal(shown, badge.CountLabel.Object.IsActiveInScene);
    }
}
