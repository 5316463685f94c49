using System.Numerics;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Scenes;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;
using Zelvane.Testing.Game;

namespace Zelvane.Client.Tests.Journeys;

/// <summary>
/// The long flow, played from an empty data folder as a new player would: only where the overlay points, never
/// touching a real match, so that both real battles are lost.
/// </summary>
public sealed class TutorialFlowJourney
{
    private const string Album = "TutorialJourney";

    [Fact]
    public async Task A_new_player_follows_the_fourteen_steps_and_ends_free_in_the_lobby_with_a_full_deck()
    {
        var game = await PlayTheFlow(await Game.Launch(Players.New, journey: Album), new PromptFollower("flow"), quitInEachStep: false);
        var (size, most) = (game.Get<DecksModel>().GetCurrentDeckSize(), game.Get<DecksModel>().DeckMaxCount);

        // Coming back after the last step, nothing more is taught.
        await using var again = await game.Restart();
        await again.UntilPlaying();
        await again.Run(3);
        again.Picture("flow-done-lobby");
        Assert.Equal((10, 10), (size, most));
        Assert.True(again.Get<FtueModel>().IsAllDone());
        Assert.Equal(GameScenes.Lobby, again.Scene);
        await again.Call(() => Assert.False(HandleFtuePrompt.IsFtuePromptActive()));
        Assert.True(again.CanTap("Quick Match"));
    }

    [Fact]
    public async Task Quitting_and_coming_back_within_each_step_still_leads_through_the_whole_flow()
    {
        await using var game = await PlayTheFlow(await Game.Launch(Players.New, journey: Album), new PromptFollower("quit"), quitInEachStep: true);
        Assert.True(game.Get<FtueModel>().IsAllDone());
    }

    [Fact]
    public async Task Skipping_in_a_lesson_of_the_lobby_leaves_the_player_free()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        await game.UntilPlaying();
        var player = new PromptFollower("skip");
        await game.Call(() => Assert.True(player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(FtueSteps.HookBattle1V3), 600)));
        await LeaveTheResults(game);
        await game.Run(2);
        game.Picture("skip-in-lobby");

        await game.Tap("Skip tutorial");
        await game.Until(() => game.Scene == GameScenes.Lobby && game.Get<FtueModel>().IsAllDone(), withinSeconds: 60);
        await game.Run(3);
        game.Picture("skipped-in-lobby");
        Assert.True(game.CanTap("Cards"));
        Assert.False(game.Get<InteractionModel>().Locked);
    }

    /// <summary>Plays every step of the long flow, quitting once a lesson has shown its first prompt when asked.</summary>
    private static async Task<Game> PlayTheFlow(Game game, PromptFollower player, bool quitInEachStep)
    {
        try
        {
            await PlaySteps();
            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }

        async Task PlaySteps()
        {
            await game.UntilPlaying();
            foreach (var step in FtueFlows.Long)
            {
                if (quitInEachStep && !game.Get<FtueModel>().IsDone(step))
                {
                    var shown = player.Texts.Count;
                    await game.Call(() => player.FollowUntil(game.Stage, () => player.Texts.Count > shown + 1 || game.Get<FtueModel>().IsDone(step), 120));
                    if (!game.Get<FtueModel>().IsDone(step))
                    {
                        game = await game.Restart();
                        await game.UntilPlaying();
                    }
                }

                var ended = false;
                await game.Call(() => ended = player.FollowUntil(game.Stage, () => game.Get<FtueModel>().IsDone(step), 600));
                if (!ended)
                    game.Picture("stuck");
                Assert.True(ended, $"{step} did not end in {game.Scene} at {game.Get<CurrentScreenModel>().Get()}; last prompt: {player.Texts.LastOrDefault()}");
                if (game.Get<FtueModel>().GetStepScene(step) is not null)
                    await LeaveTheResults(game);
            }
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
