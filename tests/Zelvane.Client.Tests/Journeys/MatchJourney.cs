/*
 * Plays two matches from the lobby and back, checking the pages after a win, the survey and the
 * shards earned. The shard count is read before the first match and compared once the lobby is
 * reached again, so the whole path between forms one chain. WinTheMatch does the playing for both
 * rounds and stops at the end screen, leaving the test to tap onward. It relies on OwnOnBoard to
 * know when a dragged card has really been deployed.
 */
using System.Globalization;
using System.Numerics;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Header;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Toolkit;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class MatchJourney
{
    [Fact]
    public async Task A_won_match_walks_the_post_match_pages_plays_again_and_comes_back_to_the_lobby_with_its_rewards()
    {
        await using var game = await Game.Start(Players.Developer);
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        var shards = game.Get<WalletModel>().Get()!.Shards;

        await game.Tap("Quick Match");
        await WinTheMatch(game);
        game.Picture("journey-rivalry");
        await game.Tap("Tap to continue");

        await game.Until(() => game.CanTap("Play Again"), withinSeconds: 30);
        game.Picture("journey-milestone");

        // Once the pages have played, the player swipes back through them: the standing, the tokens, the rewards.
        foreach (var (page, picture) in new[] { (2, "journey-leaderboard"), (1, "journey-tokens"), (0, "journey-rewards") })
        {
            await game.Call(() =>
            {
                // A drag to the right over 65% of the width, from 0.2 to 0.85, which brings back
                // the page on the left. Sizes are taken from the screen so that the gesture fits
                // any resolution.
                game.Stage.Press(new Vector2(Screen.Size.X * 0.2f, Screen.Size.Y * 0.5f));
                game.Stage.MoveTo(new Vector2(Screen.Size.X * 0.85f, Screen.Size.Y * 0.5f), frames: 20);
                game.Stage.Release();
            });
            await game.Run(1);
            // The pages are numbered from the left, so swiping back counts down 2, 1, 0; one swipe
            // must move exactly one page.
            Assert.Equal(page, game.Read(() => Engine.Scenes.Find<SnapHorisontal>()!.CurrentPage));
            game.Picture(picture);
        }

        // The match's details lie behind the rewards, and closing them comes back to the same choice.
        await game.Tap("Match Details");
        await game.Until(() => game.CanTap("Close"), withinSeconds: 10);
        game.Picture("journey-details");
        await game.Tap("Close");
        await game.Until(() => game.CanTap("Play Again"), withinSeconds: 10);

        await game.Tap("Play Again");
        await WinTheMatch(game);
        await game.Tap("Tap to continue");
        await game.Until(() => game.CanTap("Continue"), withinSeconds: 30);
        await game.Tap("Continue");

        // Back from a second match, the lobby asks its one question.
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Just right"), withinSeconds: 60);
        // An answer has to be picked before Send can be tapped.
        Assert.False(game.CanTap("Send"));
        game.Picture("survey");
        await game.Tap("Just right");
        await game.Tap("Send");
        // The quotes are part of the text searched for, so a longer name that merely contains this
        // one does not match.
        Assert.Contains(game.Device.Lines, line => line.Line.ToJsonString().Contains("\"battle_2_survey\"", StringComparison.Ordinal));
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap("Quick Match"), withinSeconds: 60);
        game.Picture("journey-lobby");
        var earned = game.Get<WalletModel>().Get()!.Shards;
        Assert.True(earned > shards);
        // One label's whole text must equal the number, without separators: for 1250 a label
        // "1250" passes and "1,250" does not.
        Assert.Contains(earned.ToString(CultureInfo.InvariantCulture), game.Read(() => Engine.Scenes.Find<DisplayHeader>()!.Object.GetAllBelow<Label>().Select(label => label.Text).ToList()));
    }

    // The developer plays a card from the hand, lets it walk, then ends the match from the developer panel, by its
    // keys and a tap, as a tester would.
    private static async Task WinTheMatch(Game game)
    {
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(5);
        var middleLane = new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.6f);
        // A drag may fail to deploy a card, so it is tried up to 12 times, with two seconds after
        // each for the deployment to show. The loop ends as soon as one of the player's own is on
        // the board.
        for (var attempt = 0; attempt < 12 && OwnOnBoard(game) == 0; attempt++)
        {
            await game.Call(() =>
            {
                var hand = Engine.Scenes.Find<DisplayInventoryCards>()!;
                game.Stage.Press(hand.Cards.Values.First().Object.ScreenRect().Center);
                game.Stage.MoveTo(middleLane, frames: 20);
                game.Stage.Release();
            });
            await game.Run(2);
        }

        Assert.True(OwnOnBoard(game) > 0, "no card of the player's reached the board");
        await game.Run(3);
        game.Stage.PressKeys(Key.Shift, Key.Grave);
        // The button may be in the panel but scrolled out of reach, so being shown is enough here;
        // ScrollTo then brings it to where it can be tapped.
        await game.Until(() => game.CanTap("WinMatch") || game.Stage.Shows("WinMatch"));
        game.Stage.ScrollTo("WinMatch");
        await game.Tap("WinMatch");
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
    }

    /// <summary>
    /// Counts the deployments that share the player's spawn point, so the opponent's are left out:
    /// for side 1 and deployments at 0, 1 and 1 the result is 2. Without a player in the model the
    /// side is taken as 0.
    /// </summary>
    private static int OwnOnBoard(Game game) => game.Read(() =>
    {
        var side = Injector.Get<PlayerModel>().Get()?.SpawnPointIndex ?? 0;
        return Injector.Get<DeploymentModel>().Get().Count(deployment => deployment.SpawnPointIndex == side);
    });
}
