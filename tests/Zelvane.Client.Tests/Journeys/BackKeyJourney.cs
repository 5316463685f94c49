/*
 * Plays one trip through the deck editor as a veteran player: a long press opens a card's details,
 * the first Escape closes them, and the second brings up the quit question. CurrentScreenModel
 * tells which of these is open, and "Save deck" being tappable shows that the editor is still
 * there underneath.
 */
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>The back key closes what is open over a screen before it offers to leave the game.</summary>
public sealed class BackKeyJourney
{
    [Fact]
    public async Task The_back_key_closes_a_cards_details_in_the_deck_builder_and_only_then_asks_to_leave()
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Tap("Cards");
        await game.Tap("Decks");
        await game.Tap("Edit 0");
        // The press is held for 0.8 seconds before the release, as it is the hold that opens the
        // details.
        await game.Call(() =>
        {
            game.Stage.Press(game.Stage.Reach("S1_003"));
            game.Stage.Run(0.8f);
            game.Stage.Release();
        });
        var screen = game.Get<CurrentScreenModel>();
        await game.Until(() => screen.CardDetailsOpen);

        await game.Call(() => game.Stage.PressKeys(Key.Escape));
        await game.Until(() => !screen.CardDetailsOpen);
        // Gives a quit question wrongly raised by the same key press time to appear.
        await game.Run(0.5f);
        Assert.Null(screen.OpenedPopup);
        Assert.True(game.CanTap("Save deck"));

        await game.Call(() => game.Stage.PressKeys(Key.Escape));
        await game.Until(() => screen.OpenedPopup == PopupType.QuitConfirm);
        await game.Tap("Stay");
        await game.Until(() => screen.OpenedPopup is null);
        await game.Run(0.5f);
        Assert.True(game.CanTap("Save deck"));
    }
}
