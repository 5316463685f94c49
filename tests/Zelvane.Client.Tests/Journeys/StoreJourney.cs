/*
 * Walks a shopper through one long visit to the shop: the welcome, a purchase that goes through,
 * one the wallet cannot pay for, and a second visit after a restart. The steps depend on each
 * other, as the first purchase leaves the balance that makes the second one fail. Money is checked
 * in the server's wallet, and the popups through the model of the current screen.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Screens;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class StoreJourney
{
    [Fact]
    public async Task A_player_is_welcomed_buys_a_scroll_and_is_told_when_the_wallet_cannot_pay_for_a_bundle()
    {
        // Not an await using, because the variable is assigned again at the restart and a using
        // variable cannot be; the finally block disposes the game it holds by then.
        var game = await Game.Start(Players.Shopper);
        try
        {
            await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Shop"), withinSeconds: 60);
            await game.Tap("Shop");
            await game.Until(() => game.CanTap("StoreWelcome"));
            await game.Run(0.5f);
            game.Picture("welcome");
            await game.Tap("StoreWelcome");

            // The countdown text is awaited as well as the tab, so that the picture shows the
            // offers with their time running.
            await game.Until(() => game.CanTap("Essentials") && game.Texts.Any(text => text.StartsWith("Ends in ", StringComparison.Ordinal)));
            await game.Run(0.5f);
            game.Picture("offers");
            await game.Tap("Essentials");
            await game.Until(() => game.CanTap("Buy Scroll"));
            await game.Run(0.5f);
            game.Picture("essentials");

            var before = game.Server.WalletOf(game.UserId);
            await game.Tap("Buy Scroll");
            // The model may name the popup before its button takes taps, so both are awaited.
            await game.Until(() => Opened(game) == PopupType.PurchaseConfirmation && game.CanTap("Confirm"));
            await game.Run(0.4f);
            game.Picture("confirm");
            await game.Tap("Confirm");
            await game.Until(() => Opened(game) == PopupType.Rewards);
            await game.Run(0.8f);
            game.Picture("bought");
            await game.Until(() => Opened(game) is null, withinSeconds: 20);
            var after = game.Server.WalletOf(game.UserId);
            // The scroll costs 100 Mirt and adds one basic booster: 380 becomes 280, the balance
            // the next steps rely on.
            Assert.Equal((before.Mirt - 100, before.BasicBoosters + 1), (after.Mirt, after.BasicBoosters));
            // The wallet above is the server's; this waits for the screen to show the same
            // balance.
            await game.Until(() => game.Shows("280"));

            // 280 Mirt does not pay for five scrolls: the server refuses, the toast says why in the player's words, and
            // the popup stays for the player to leave. A refusal is no error, so none is allowed here.
            await game.Tap("Buy Bundle of Scrolls");
            await game.Until(() => Opened(game) == PopupType.PurchaseConfirmation && game.CanTap("Confirm"));
            await game.Tap("Confirm");
            await game.Until(() => game.Shows("Not enough Mirt for Bundle of Scrolls."));
            await game.Run(0.5f);
            game.Picture("refused");
            // A refused purchase must leave the balance untouched.
            Assert.Equal(280, game.Server.WalletOf(game.UserId).Mirt);
            Assert.Equal(PopupType.PurchaseConfirmation, Opened(game));
            await game.Tap("Cancel");
            await game.Until(() => game.CanTap("CancelNote"));
            await game.Run(0.3f);
            game.Picture("cancelled");
            await game.Tap("CancelNote");
            await game.Until(() => Opened(game) is null);

            // The greeting was for the first visit only.
            game = await game.Restart();
            await game.UntilPlaying();
            await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Shop"), withinSeconds: 60);
            await game.Tap("Shop");
            await game.Until(() => game.CanTap("Essentials"));
            await game.Run(0.5f);
            Assert.False(game.CanTap("StoreWelcome"));
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    /// <summary>
    /// Null means that no popup is open, which the journey waits for after the rewards and after
    /// the cancel note.
    /// </summary>
    private static PopupType? Opened(Game game) => game.Get<CurrentScreenModel>().OpenedPopup;
}
