/*
 * Checks the components that lock, hide or delay parts of a screen according to what the shared
 * models hold. Each test opens a ToolkitStage first, takes its models from Injector, puts the
 * gated objects on a layer, and then reads Active, Interactable or AnchoredPosition. Some gates
 * answer later model changes, while the practice settings are put in place before the gated object
 * joins the stage. The order of set-up and stage.Add is therefore part of what is tested.
 */
using System.Numerics;
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Toolkit;

public sealed class GateTests
{
    /// <summary>
    /// Builds a single deck with ids card0, card1 and so on. The tests vary just the count: 6 is
    /// too short for battle, 10 is enough.
    /// </summary>
    private static DecksData DeckOf(int cards) =>
        new() { Decks = [new DeckData { Name = "Mine", CardIds = [.. Enumerable.Range(0, cards).Select(i => $"card{i}")] }] };

    [Fact]
    public void A_short_deck_locks_battle_after_the_first_game_and_a_tap_says_why_for_two_seconds()
    {
        using var stage = new ToolkitStage();
        var (wallet, decks) = (Injector.Get<WalletModel>(), Injector.Get<DecksModel>());
        // With no games played even six cards leave the button open, so the lock below comes from
        // GamesPlayed going to 1 and not from the deck alone.
        wallet.Set(new WalletData { GamesPlayed = 0 });
        decks.Set(DeckOf(6));
        var battle = Theme.MainButton("Battle");
        var tooltip = Theme.Tooltip(Theme.Body("Your deck needs ten cards")).Hide();
        stage.Add(Layer(0, battle.With(new DisableOnEmptyDeck(battle, tooltip)).On(Anchor.Center), tooltip.On(Anchor.Top, 0, -300)));
        Assert.True(battle.Interactable);

        wallet.Set(new WalletData { GamesPlayed = 1 });
        decks.SetCurrentIndex(0);
        Assert.False(battle.Interactable);

        // The tap goes by screen point because the button is disabled by now, and the stage
        // refuses to tap a disabled control directly.
        stage.Tap(battle.ScreenRect().Center);
        Assert.True(tooltip.Active);
        stage.Picture("empty-deck-tooltip");
        stage.Run(1);
        stage.Tap(battle.ScreenRect().Center);
        // This is 2.1 seconds after the first tap but 1.1 after the second. The tooltip must be
        // gone, so a repeated tap does not restart its two seconds.
        stage.Run(1.1f);
        Assert.False(tooltip.Active);

        decks.Set(DeckOf(10));
        Assert.True(battle.Interactable);
    }

    /// <summary>
    /// The object stays visible exactly when practice equals invert. For example, practice true
    /// with invert false hides it, and practice true with invert true shows it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void A_practice_gate_hides_its_object_once_as_the_match_view_starts(bool practice, bool invert, bool shown)
    {
        using var stage = new ToolkitStage();
        Injector.Get<SelectedMatchTypeModel>().Practice = practice;
        var gated = stage.Add(Layer(0, Group().With(new DisableInPractice { Invert = invert }).Named("Gated"))).Find("Gated")!;
        Assert.Equal(shown, gated.Active);
    }

    /// <summary>
    /// The positions come as int arrays because attribute arguments cannot hold a Vector2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 0 }, new[] { 0, 30 })]
    [InlineData(true, new[] { 0, 0 }, new[] { 0, 0 })]
    public void A_match_panel_slides_in_after_its_delay_unless_practice_keeps_it_out(bool practice, int[] at, int[] after)
    {
        using var stage = new ToolkitStage();
        Injector.Get<SelectedMatchTypeModel>().Practice = practice;
        var panel = Group().Sized(200, 80).Moved(0, 30);
        var slide = new UISlideIn(panel, new Vector2(0, -30), delaySeconds: 0.5f) { DisableInPractice = true };
        stage.Add(Layer(0, panel.With(slide)));

        // The panel rests at y 30 and the slide's offset is -30, so it starts at 30 - 30 = 0 and
        // waits there for the half-second delay.
        Assert.Equal(new Vector2(at[0], at[1]), panel.AnchoredPosition);
        stage.Run(0.7f);
        Assert.Equal(new Vector2(after[0], after[1]), panel.AnchoredPosition);

        // A direct call to Animate ignores both the delay and the practice setting: 0.2 seconds
        // are enough to reach y 30 in both cases.
        slide.Animate();
        stage.Run(0.2f);
        Assert.Equal(new Vector2(0, 30), panel.AnchoredPosition);
    }

    [Fact]
    public void Fixed_deck_and_card_count_gates_follow_their_models()
    {
        using var stage = new ToolkitStage();
        var (fixedOnly, ownOnly) = (Group(), Group());
        var collectionButton = Theme.Button("Decks");
        stage.Add(Layer(0, fixedOnly, ownOnly, collectionButton,
            Group().With(new EnableOnFixedDeck(fixedOnly), new EnableOnFixedDeck(ownOnly) { Invert = true },
                new DisableIfNotEnoughCards(collectionButton, minCardsAmount: 2))));
        // Before any config or collection is set, both opposite gates leave their objects visible
        // and the button works.
        Assert.True(fixedOnly.Active && ownOnly.Active && collectionButton.Interactable);

        Injector.Get<ContentModel>().SetConfig(new GameConfig { UseStaticDecks = false });
        // One owned card is below the minimum of 2, which locks the button.
        Injector.Get<CollectionModel>().Set(new CollectionData { Cards = new() { ["a"] = new OwnedCard() } });

        Assert.Equal((false, true), (fixedOnly.Active, ownOnly.Active));
        Assert.False(collectionButton.Interactable);
    }
}
