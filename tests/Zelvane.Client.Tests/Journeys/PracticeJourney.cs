/*
 * Starts a match from the lobby through either of two buttons and drags a card from the hand onto
 * the board, judging success by the number of deployments that carry the player's own side. The
 * helpers read the game through Within, which runs a delegate by game.Call and blocks for its
 * result. The count has to be taken before the first drag, because both the retry loop and the
 * last assertion compare against it.
 */
using System.Numerics;
using Zelvane.Client.Arena.Hand;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Match;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class PracticeJourney
{
    [Theory]
    [InlineData("Practice")]
    [InlineData("Quick Match")]
    public async Task A_player_past_the_tutorial_starts_a_match_and_plays_a_card_from_the_hand_onto_a_lane(string button)
    {
        await using var game = await Game.Start(Players.Veteran);
        await game.Until(() => game.Scene == SceneNames.Lobby && game.CanTap(button), withinSeconds: 60);
        await game.Tap(button);
        await game.Until(() => game.Scene == SceneNames.Arena && game.Get<MatchModel>().MatchIsReady, withinSeconds: 60);
        await game.Run(4);
        var name = button == "Practice" ? "practice" : "quick-match";
        Picture(game, name + "-arena");

        var before = OwnOnBoard(game);
        // The drop point is half the width and 0.6 of the height, so a 1000 by 2000 screen would
        // give (500, 1200).
        var lane = Within(game, () => new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.6f));

        // The hand is dealt by the match's seed, so the first card may cost more than the energy yet holds: a player
        // tries again as the energy fills.
        for (var attempt = 0; attempt < 12 && OwnOnBoard(game) == before; attempt++)
        {
            // Looked up again on each attempt, so the press lands where the first card is now.
            var card = Within(game, () => Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayInventoryCards>())
                .OfType<DisplayInventoryCards>().First().Cards.Values.First().Object.ScreenRect().Center);
            await game.Call(() =>
            {
                game.Stage.Press(card);
                game.Stage.MoveTo(lane, frames: 20);
                game.Stage.Release();
            });
            await game.Run(2);
        }

        Assert.True(OwnOnBoard(game) > before);
        await game.Run(1);
        Picture(game, name + "-played");
    }

    private static int OwnOnBoard(Game game) => Within(game, () =>
    {
        // With no player in the model the side falls back to 0, and deployments of side 0 are
        // counted.
        var side = Injector.Get<PlayerModel>().Get()?.SpawnPointIndex ?? 0;
        return Injector.Get<DeploymentModel>().Get().Count(deployment => deployment.SpawnPointIndex == side);
    });

    private static void Picture(Game game, string name) => Within(game, () =>
    {
        using var picture = game.Stage.Draw();
        Artifacts.Save(picture, "practice", name);
        return true;
    });

    private static T Within<T>(Game game, Func<T> read)
    {
        var value = default(T)!;
        game.Call(() => value = read()).GetAwaiter().GetResult();
        return value;
    }
}
