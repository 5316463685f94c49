/*
 * Drives the deck builder with taps and typed keys on a lobby stage, then reads the deck model and
 * counts storage writes to see what was kept. Each test starts from OpenBuilder, which fills the
 * models before it taps its way to the deck at index 0. Tests that leave the builder run the stage
 * for half a second before they count, so that a pending write has time to go out. The dealt fill
 * and the skill tooltip are started by direct calls instead, because those tests check timing.
 */
using Zelvane.Client.Collection.Cards;
using Zelvane.Client.Collection.Decks;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Tests.Collection.Screen;
using Zelvane.Client.Tests.Lobby;
using Zelvane.Client.Tests.Model;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Collection.Decks;

/// <summary>Building a deck by pointer, and what leaving the builder stores on the server.</summary>
public sealed class DeckBuilderTests
{
    /// <summary>
    /// Stores one deck named Dawn Patrol with the given cards, then goes through Cards, Decks and
    /// Edit 0. The models are filled before the lobby opens, and no cards at all gives an empty
    /// deck. The caller disposes the returned stage.
    /// </summary>
    private static LobbyStage OpenBuilder(params string[] deck)
    {
        var stage = new LobbyStage();
        OwnedCards.Give(20);
        Get<DecksModel>().Set(new DecksData { Decks = [new DeckData { Name = "Dawn Patrol", CardIds = [.. deck] }] });
        stage.Open();
        stage.Tap("Cards");
        stage.Tap("Decks");
        stage.Tap("Edit 0");
        stage.Run(0.3f);
        return stage;
    }

    /// <summary>
    /// Counts storage writes since the stage was made, whatever they store, so a later check
    /// includes the earlier writes of the same test.
    /// </summary>
    private static int Saves(LobbyStage stage) => stage.Rpcs.Sent.Count(sent => sent.Route == Routes.WriteStorage.Name);

    /// <summary>
    /// Reads the current deck afresh on each call and throws when there is none.
    /// </summary>
    private static List<string> Deck() => Get<DecksModel>().GetCurrentDeck()!.CardIds;

    [Fact]
    public void Tapping_cards_adds_and_removes_them_and_save_stores_the_deck()
    {
        using var stage = OpenBuilder("S1_001", "S1_002");
        stage.Tap("S1_003");
        stage.Tap("S1_001");
        // S1_001 was in the deck, so its tap removes it; S1_003 was not, so its tap adds it at the
        // end. The order is part of the check.
        Assert.Equal(["S1_002", "S1_003"], Deck());
        Assert.True(stage.Shows("2/10"));
        stage.Pictures("deck-builder");

        stage.Tap("Save deck");
        stage.Run(0.5f);
        Assert.Equal(1, Saves(stage));
        Assert.False(Get<DeckEditModeModel>().IsEditing);
    }

    /// <summary>
    /// The same card can be taken out through its slot in the deck or through its tile among the
    /// cards, and either way must count as a change worth one write.
    /// </summary>
    [Theory]
    [InlineData("Slot S1_001")]
    [InlineData("S1_001")]
    public void Removing_a_card_alone_is_an_edit_that_is_saved(string control)
    {
        using var stage = OpenBuilder("S1_001", "S1_002");
        stage.Tap(control);
        stage.Tap("Save deck");
        stage.Run(0.5f);
        Assert.Equal(["S1_002"], Deck());
        Assert.Equal(1, Saves(stage));
    }

    [Fact]
    public void Save_without_a_change_and_back_after_changes_send_nothing_and_back_restores_the_deck()
    {
        using var stage = OpenBuilder("S1_001", "S1_002");
        stage.Tap("Save deck");
        stage.Run(0.5f);
        Assert.Equal(0, Saves(stage));

        // Saving left the builder, so it is entered again before the changes that Back has to
        // undo.
        stage.Tap("Edit 0");
        stage.Tap("Remove all");
        Assert.True(stage.Shows("0/10"));
        // The fill runs on an emptied deck, so both the cards and the name have something to be
        // restored from when Back is tapped.
        stage.Tap("Quick fill");
        stage.Tap("Back");
        stage.Run(0.5f);
        Assert.Equal(["S1_001", "S1_002"], Deck());
        Assert.Equal("Dawn Patrol", Get<DecksModel>().GetCurrentDeck()!.Name);
        Assert.Equal(0, Saves(stage));
    }

    /// <summary>
    /// Finds the one active object of that name; none, or more than one, makes Single throw and
    /// fails the test.
    /// </summary>
    private static SceneObject Shown(string name) => Zelvane.Engine.Scenes.Objects.Single(at => at.IsActiveInScene && at.Name == name);

    [Fact]
    public void A_quick_fill_names_the_deck_after_its_archetype_and_is_kept_by_save()
    {
        using var stage = OpenBuilder("S1_001");
        stage.Tap("Quick fill");
        stage.Tap("Save deck");
        stage.Run(0.5f);
        // The name changes from Dawn Patrol without any rename, so the fill itself must have set
        // it.
        Assert.Equal("Random", Get<DecksModel>().GetCurrentDeck()!.Name);
        Assert.Equal(Get<DecksModel>().DeckMaxCount, Deck().Count);
        Assert.Equal(1, Saves(stage));
    }

    [Fact]
    public void A_new_deck_left_with_back_stays_empty_and_current_and_the_server_is_told()
    {
        using var stage = OpenBuilder("S1_001");
        stage.Tap("Back");
        stage.Tap("New deck");
        stage.Tap("Back");
        stage.Run(0.5f);
        // The new deck follows the one at index 0, so it becomes index 1 and stays current
        // although no card was put in it.
        Assert.Equal(1, Get<DecksModel>().CurrentDeckIndex);
        Assert.Empty(Deck());
        // The count covers both uses of Back: leaving the unchanged first deck and leaving the new
        // one add up to a single write.
        Assert.Equal(1, Saves(stage));
    }

    [Fact]
    public void Back_after_a_saved_rename_puts_the_deck_and_its_name_back_and_tells_the_server()
    {
        using var stage = OpenBuilder("S1_001");
        stage.Tap("Rename");
        stage.Run(0.3f);
        stage.Tap("Deck name");
        // Selects the whole old name, so that the typed text replaces it rather than being added
        // to it.
        stage.PressKeys(Key.Control, Key.A);
        stage.Type("Night Watch");
        stage.Tap("Save name");
        stage.Run(0.5f);
        // Saving the name writes at once, while the builder is still open.
        Assert.Equal(1, Saves(stage));

        stage.Tap("S1_002");
        stage.Tap("Back");
        stage.Run(0.5f);
        Assert.Equal("Dawn Patrol", Get<DecksModel>().GetCurrentDeck()!.Name);
        Assert.Equal(["S1_001"], Deck());
        // The server already holds Night Watch from the first write, so undoing it locally is not
        // enough; a second write has to carry the old name back.
        Assert.Equal(2, Saves(stage));
    }

    /// <summary>
    /// Markup, brackets and an emoji must come through unchanged. The long name is cut to its first
    /// 24 characters, which end at "than a".
    /// </summary>
    [Theory]
    [InlineData("<b>Ink</b> [deck] 🦊", "<b>Ink</b> [deck] 🦊")]
    [InlineData("A name far longer than any deck ever needs to be", "A name far longer than a")]
    public void A_rename_takes_any_text_literally_and_saves(string typed, string stored)
    {
        using var stage = OpenBuilder("S1_001");
        stage.Tap("Rename");
        stage.Run(0.3f);
        stage.Tap("Deck name");
        stage.PressKeys(Key.Control, Key.A);
        stage.PressKeys(Key.Backspace);
        stage.Type(typed);
        stage.Tap("Save name");
        stage.Run(0.5f);
        Assert.Equal(stored, Get<DecksModel>().GetCurrentDeck()!.Name);
        // The shown text is compared as well as the stored one, since markup could be stored
        // correctly and still be drawn as formatting.
        Assert.True(stage.Shows(stored));
        Assert.Equal(1, Saves(stage));
    }

    /// <summary>
    /// Empty text, three letters and three spaces are all refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Ink")]
    [InlineData("   ")]
    public void A_name_too_short_cannot_be_submitted_and_the_deck_keeps_its_own(string typed)
    {
        using var stage = OpenBuilder("S1_001");
        stage.Tap("Rename");
        stage.Run(0.3f);
        stage.Tap("Deck name");
        stage.PressKeys(Key.Control, Key.A);
        stage.PressKeys(Key.Backspace);
        stage.Type(typed);
        stage.Run(0.2f);
        // The button is checked for being out of reach instead of being tapped, so the rename
        // stays open and nothing is sent.
        Assert.False(stage.CanTap("Save name"));
        Assert.Equal("Dawn Patrol", Get<DecksModel>().GetCurrentDeck()!.Name);
        Assert.Equal(0, Saves(stage));
    }

    [Fact]
    public void A_stored_deck_naming_an_unknown_card_still_opens_and_the_card_can_be_taken_out()
    {
        // S9_999 still counts towards the 2/10 and gets a slot, and that slot is how it is
        // removed.
        using var stage = OpenBuilder("S1_001", "S9_999");
        Assert.True(stage.Shows("2/10"));
        stage.Tap("Slot S9_999");
        Assert.Equal(["S1_001"], Deck());
    }

    [Fact]
    public void A_dealt_fill_grows_the_deck_a_card_at_a_time_behind_the_blocker_and_lowers_it_even_when_left()
    {
        using var stage = OpenBuilder();
        var builder = Zelvane.Engine.Scenes.Find<Zelvane.Client.Collection.Decks.DisplayDeckBuilder>()!;
        var blocker = Zelvane.Engine.Scenes.Find<Zelvane.Client.Lobby.Toasts.ShowUIBlock>()!;
        // The call is not awaited: the blocker must be up as soon as it returns, before any card
        // has been dealt, and the stage's clock then deals the cards.
        builder.QuickAutofillAsync(["S1_003", "S1_004", "S1_005"]);
        Assert.True(blocker.IsBlocking);
        Assert.Empty(Deck());
        // At 0.15 seconds exactly one card has landed; at 0.45 seconds in total all three have, in
        // the order given, and the blocker is down.
        stage.Run(0.15f);
        Assert.Equal(["S1_003"], Deck());
        stage.Run(0.3f);
        Assert.Equal(["S1_003", "S1_004", "S1_005"], Deck());
        Assert.False(blocker.IsBlocking);

        // Hiding the builder straight after the start interrupts the deal. If the blocker were
        // lowered just at the end of a finished deal, it would stay up over the lobby.
        builder.QuickAutofillAsync(["S1_006", "S1_007"]);
        builder.Object.Hide();
        stage.Run(0.3f);
        Assert.False(blocker.IsBlocking);
    }

    [Fact]
    public void A_skill_tooltip_opened_in_the_builder_closes_by_itself_after_three_seconds()
    {
        using var stage = OpenBuilder("S1_001");
        var builder = Engine.Scenes.Find<DisplayDeckBuilder>()!;
        var tile = Get<CardTiles>().Live("S1_002")!;
        builder.ShowSkillTooltip("S1_002");
        // The two checks stand at 2.5 and 3.5 seconds, on either side of the three second limit,
        // so neither depends on the exact frame.
        stage.Run(2.5f);
        Assert.True(tile.IsSkillTooltipShown);
        stage.Run(1f);
        Assert.False(tile.IsSkillTooltipShown);
    }

    [Fact]
    public void The_builder_filter_panel_keeps_every_control_within_reach_above_the_builder_buttons()
    {
        using var stage = OpenBuilder("S1_001");
        // The keyword descriptions are loaded before the panel opens; the Pin line checked below
        // comes from them.
        Get<ContentModel>().SetSkillDescriptions(ShippedContent.Read<SkillDescriptions>("keywords.json"));
        stage.Tap("Filter");
        stage.Run(0.3f);
        Assert.True(stage.CanTap("Clear filters"));
        AssertAboveSave();
        Assert.True(stage.CanTap("Legendary"));
        stage.Tap("Rare");
        Assert.Equal(Zelvane.Core.Records.Content.CardRarity.Rare, Get<Zelvane.Client.Model.Collection.CollectionFilterModel>().RarityProperty);
        stage.Tap("Clear filters");
        Assert.Null(Get<Zelvane.Client.Model.Collection.CollectionFilterModel>().RarityProperty);
        stage.Tap("KeywordsToggle");
        stage.Run(0.3f);
        Assert.True(stage.CanTap("Back"));
        Assert.True(stage.Shows("Pin - The card cannot move for X seconds."));
        // Checked a second time because opening the keywords can change the height of the panel.
        AssertAboveSave();
        stage.Pictures("deck-builder-keywords");

        // Its foot lay under the builder's Back and Save.
        static void AssertAboveSave()
        {
            var panel = Shown("FilterPanel").ScreenRect();
            var save = Shown("Save deck").ScreenRect();
            // Screen Y grows upwards here, so the panel's lowest edge must be at or above the top
            // edge of Save.
            Assert.True(panel.Min.Y >= save.Max.Y, $"the panel reaches down to {panel.Min.Y}, Save stands up to {save.Max.Y}");
        }
    }
}
