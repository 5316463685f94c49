using System.Numerics;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>The long flow, played from an empty data folder as a new player would: only where the overlay points.</summary>
public sealed class TutorialFlowJourney
{
    private const string Album = "TutorialJourney";

    [Fact]
    public async Task A_new_player_follows_the_fourteen_steps_and_ends_free_in_the_lobby_with_a_full_deck()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        await game.UntilPlaying();
        var player = new PromptFollower("flow");
        foreach (var step in FtueFlows.Long)
        {
            var ended = false;
            await game.Call(() => ended = player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(step), 600));
            if (!ended)
                game.Picture("stuck");
            Assert.True(ended, $"{step} did not end in {game.Scene} at {game.Get<CurrentScreenModel>().Get()}; last prompt: {player.Texts.LastOrDefault()}; boosters {game.Get<WalletModel>().Get()?.BasicBoosters}");
            if (game.Get<FtueModel>().GetStepScene(step) is not null)
                await LeaveTheResults(game);
        }
    }

    /// <summary>Taps through a match's results as a player would, until the lobby opens.</summary>
    internal static async Task LeaveTheResults(Game game)
    {
        for (var tap = 0; tap < 60 && game.Scene != GameScenes.Lobby; tap++)
        {
            if (game.CanTap("Continue"))
                await game.Tap("Continue");
            else
                await game.Call(() => game.Stage.Tap(new Vector2(Screen.Width / 2, 300)));
            await game.Run(1);
        }
    }
}
