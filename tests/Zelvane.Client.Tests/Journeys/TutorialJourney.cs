/*
 * Plays the first tutorial battle through a launched game with a new player, once for each way it
 * can go: won, quit midway, skipped, or won in the short flow. Each test launches its own game and
 * waits for UntilPlaying before acting. A PromptFollower then drives the stage until a condition
 * on FtueModel or on its own recorded Texts holds, and those texts later show which lines were
 * spoken. Stage work goes through game.Call, while scene changes are awaited with game.Until.
 */
using System.Numerics;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

public sealed class TutorialJourney
{
    [Fact]
    public async Task A_new_player_is_led_into_the_first_battle_wins_it_by_following_the_prompts_and_goes_on_to_the_lobby()
    {
        await using var game = await Game.Launch(Players.New);
        await game.UntilPlaying();
        Assert.Equal(SceneNames.ArenaFtue, game.Scene);

        var player = new PromptFollower("battle1");
        // FollowUntil reports whether the condition was met, so the assertion makes a battle that
        // never completes its step fail here instead of at a later check.
        await game.Call(() => Assert.True(player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(FtueSteps.HookBattle1V3), 300)));
        Assert.Contains(player.Texts, text => text.StartsWith("Welcome to the dojo", StringComparison.Ordinal));
        await game.Until(() => game.Shows("Tap to continue"), withinSeconds: 30);
        game.Picture("battle1-won");

        await LeaveTheResults(game);
        await game.Run(1);
        game.Picture("lobby-after-battle1");
        // Despite the method's name, the value expected here is the step that comes right after
        // the finished battle, not the flow's final one.
        Assert.Equal(FtueSteps.Booster1V3, game.Get<FtueModel>().GetLastUncompletedStep());
        Assert.True(game.CanTap("Skip tutorial"));
    }

    /// <summary>Taps through the match's results as a player would, until the lobby opens.</summary>
    private static async Task LeaveTheResults(Game game)
    {
        // At most 30 taps, each followed by Run(1), so a results screen that never closes cannot
        // loop forever; the wait after the loop then fails the test if the lobby still has not
        // opened.
        for (var tap = 0; tap < 30 && game.Scene != SceneNames.Lobby; tap++)
        {
            if (game.CanTap("Continue"))
                await game.Tap("Continue");
            else
                await game.Call(() => game.Stage.Tap(new Vector2(Screen.Width / 2, 300)));
            await game.Run(1);
        }

        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
    }

    [Fact]
    public async Task Quitting_in_the_middle_of_the_first_battle_plays_it_again_from_its_start()
    {
        await using var game = await Game.Launch(Players.New);
        await game.UntilPlaying();
        var player = new PromptFollower("battle1-quit");
        await game.Call(() => player.FollowUntil(game.Stage, () => player.Texts.Count >= 5, 120));

        await using var again = await game.Restart();
        await again.UntilPlaying();
        Assert.Equal(SceneNames.ArenaFtue, again.Scene);
        // A second follower starts its own Texts, so Texts[0] is the first line spoken after the
        // restart and proves that the battle began again from its opening.
        var replay = new PromptFollower("battle1-replay");
        await again.Call(() => Assert.True(replay.FollowUntil(again.Stage, () => again.Get<FtueModel>().IsDone(FtueSteps.HookBattle1V3), 300)));
        Assert.StartsWith("Welcome to the dojo", replay.Texts[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Skipping_the_tutorial_in_the_first_battle_leaves_the_player_free_in_the_lobby()
    {
        await using var game = await Game.Launch(Players.New);
        await game.UntilPlaying();
        await game.Run(5);
        game.Picture("skip-offered");

        await game.Tap("Skip tutorial");
        await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
        await game.Run(3);
        game.Picture("skipped-lobby");
        Assert.True(game.Get<FtueModel>().IsAllDone());
        await game.Tap("Continue");
        await game.Run(1);
        Assert.False(game.CanTap("Skip tutorial"));
        Assert.True(game.CanTap("Story"));
    }

    [Fact]
    public async Task In_the_short_flow_a_new_player_wins_its_own_first_battle_and_goes_on_to_the_lobby()
    {
        await using var game = await Game.Launch(Players.New);
        await game.Until(() => game.CanTap("Accept"), withinSeconds: 60);
        // The flow is forced while Accept is still waiting to be tapped, before UntilPlaying leads
        // on into the battle.
        await game.Call(() => game.Get<RemoteConfigModel>().SetForcedFtueFlow(1));
        await game.UntilPlaying();
        Assert.Equal(SceneNames.ArenaFtue, game.Scene);

        var player = new PromptFollower("old-battle");
        await game.Call(() => Assert.True(player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(FtueSteps.HookBattleV1), 300)));
        Assert.StartsWith("Welcome, student!", player.Texts[0], StringComparison.Ordinal);
        await LeaveTheResults(game);
        Assert.Equal(FtueSteps.Booster1V1, game.Get<FtueModel>().GetLastUncompletedStep());
    }
}
