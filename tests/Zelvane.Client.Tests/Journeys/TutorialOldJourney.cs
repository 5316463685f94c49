using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>The short flow, played from an empty data folder as a new player would: only where the overlay points.</summary>
public sealed class TutorialOldJourney
{
    private const string Album = "Tutorial-oldJourney";

    [Fact]
    public async Task A_new_player_of_the_short_flow_follows_its_seven_steps_to_quick_match()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        await game.Until(() => game.CanTap("Accept"), withinSeconds: 60);
        await game.Call(() => game.Get<RemoteConfigModel>().SetForcedFtueFlow(1));
        await game.UntilPlaying();
        var player = new PromptFollower("old");
        foreach (var step in FtueFlows.Short)
        {
            var ended = false;
            await game.Call(() => ended = player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(step), 600));
            if (!ended)
                game.Picture("stuck");
            Assert.True(ended, $"{step} did not end in {game.Scene} at {game.Get<CurrentScreenModel>().Get()}; last prompt: {player.Texts.LastOrDefault()}; boosters {game.Get<WalletModel>().Get()?.BasicBoosters}");
            if (game.Get<FtueModel>().GetStepScene(step) is not null)
                await TutorialFlowJourney.LeaveTheResults(game);
        }

        Assert.True(game.Get<FtueModel>().IsAllDone());
        Assert.Equal("You can have your first official match against me - but I won't go easy on you. Good luck!", player.Texts[^1]);
    }
}
