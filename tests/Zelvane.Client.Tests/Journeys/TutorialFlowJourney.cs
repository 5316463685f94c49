using System.Numerics;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tests.Tutorial;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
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
        var player = new PromptFollower("flow");
        var game = await PlayTheFlow(await Game.Launch(Players.New, journey: Album), player, quitInEachStep: false);
        var (size, most) = (game.Get<DecksModel>().GetCurrentDeckSize(), game.Get<DecksModel>().DeckMaxCount);
        var arenaDeck = game.Get<ContentModel>().GetConfig()!.MaxCardsInArena;
        var record = game.Server.WalletOf(game.UserId);
        // The promotion fills the deck to its full size, which is what its line tells.
        Assert.Contains(player.Texts, text => text.Contains($"complete amount of {size} cards", StringComparison.Ordinal));
        // The last words stay over Quick Match, its only way on.
        await game.Run(2);
        game.Picture("flow-last-words");
        Assert.True(game.CanTap("Quick Match"));

        // Coming back after the last step, nothing more is taught.
        await using var again = await game.Restart();
        await again.UntilPlaying();
        await again.Run(3);
        again.Picture("flow-done-lobby");
        // Two matches played, the lobby asks its one question.
        Assert.True(again.Shows("A quick question"));
        await ClearTheLobby(again);
        Assert.Equal((arenaDeck, arenaDeck), (size, most));
        Assert.Equal((2, 0), (record.GamesPlayed, record.Wins));
        Assert.True(again.Get<FtueModel>().IsAllDone());
        Assert.Equal(SceneNames.Lobby, again.Scene);
        await again.Call(() => Assert.False(HandleFtuePrompt.IsFtuePromptActive()));
        Assert.True(again.CanTap("Quick Match"));
    }

    [Fact]
    public async Task Quitting_and_coming_back_within_each_step_still_leads_through_the_whole_flow()
    {
        await using var game = await PlayTheFlow(await Game.Launch(Players.New, journey: Album), new PromptFollower("quit"), quitInEachStep: true);
        Assert.True(game.Get<FtueModel>().IsAllDone());
        Assert.Equal(SceneNames.Lobby, game.Scene);
        Assert.False(game.Get<InteractionModel>().Locked);
    }

    /// <summary>A skip in the first battle, in lessons of the lobby early and late, and in the very last one.</summary>
    [Theory]
    [InlineData(FtueSteps.HookBattle1V3)]
    [InlineData(FtueSteps.Booster1V3)]
    [InlineData(FtueSteps.DeckBuildingV3)]
    [InlineData(FtueSteps.CardUpgradeV3)]
    [InlineData(FtueSteps.ArenaIntroV3)]
    public async Task Skipping_within_a_step_leaves_the_player_free_in_the_lobby(FtueSteps skippedIn)
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        await game.UntilPlaying();
        var player = new PromptFollower($"skip-{skippedIn}");
        foreach (var step in FtueFlows.Long)
        {
            if (step == skippedIn)
                break;
            await PlayStep(game, player, step);
        }

        var shown = player.Texts.Count;
        await game.Call(() => Assert.True(player.FollowUntil(game.Stage, () => player.Texts.Count > shown && game.Stage.CanTap("Skip tutorial"), 120)));
        await game.Tap("Skip tutorial");
        await game.Until(() => game.Scene == SceneNames.Lobby && game.Get<FtueModel>().IsAllDone(), withinSeconds: 60);
        await game.Run(3);
        game.Picture($"skipped-in-{skippedIn}");
        // The lobby hands out the level that the skipped lessons would have claimed, or comes back to the story.
        await ClearTheLobby(game);
        await game.Call(() => Assert.False(HandleFtuePrompt.IsFtuePromptActive()));
        Assert.False(game.Get<InteractionModel>().Locked);
        Assert.True(game.CanTap("Cards"));
        await game.Tap("Cards");
        await game.Until(() => game.Get<CurrentScreenModel>().Get().Screen == (int)LobbyScreen.Collection);
    }

    /// <summary>
    /// The deck lesson's save fails and the game starts again: the lesson is taught once more, its deck reaches the
    /// server, and the flow goes on to its end, where only Quick Match is left to press.
    /// </summary>
    [Fact]
    public async Task A_deck_save_that_fails_within_the_deck_lesson_teaches_it_again_and_keeps_the_deck()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        // The failed save is told in the log as the game's own error.
        game.AllowError("");
        await game.UntilPlaying();
        var player = new PromptFollower("deck-save-fails");
        foreach (var step in FtueFlows.Long)
        {
            if (step == FtueSteps.DeckBuildingV3)
                game.Cable.RefuseOnce((route, body) => route == "storage.write" && body.Contains("user_decks", StringComparison.Ordinal));
            await PlayStep(game, player, step);
            if (step == FtueSteps.DeckBuildingV3)
                Assert.Contains("S1_081", StoredDecks(game));
        }

        Assert.Equal(2, player.Texts.Count(text => text.Contains("Academy Students", StringComparison.Ordinal)));
        Assert.False(game.Get<InteractionModel>().Locked);
        Assert.True(game.CanTap("Quick Match"));
    }

    /// <summary>
    /// A player who emptied the deck before the first real battle comes back to the lobby, where a deck can be built,
    /// instead of going round between the start and a battle that the server refuses.
    /// </summary>
    [Fact]
    public async Task An_empty_deck_at_the_first_real_battle_leads_to_the_lobby_and_not_round_the_refused_battle()
    {
        var game = await Game.Launch(Players.New, journey: Album);
        try
        {
            await game.UntilPlaying();
            var player = new PromptFollower("empty-deck");
            foreach (var step in FtueFlows.Long.TakeWhile(step => step != FtueSteps.RealBattle1V3))
                await PlayStep(game, player, step);
            var userId = game.UserId;
            await game.Server.Backend.Database.WriteAsync(change => game.Server.Backend.Storage.Write(
                change, userId, "user_decks", userId, """{"currentDeck":0,"decks":[{"name":"Default","cardIds":[]}]}"""));

            game = await game.Restart();
            await game.Until(() => game.Scene == SceneNames.Lobby, withinSeconds: 60);
            await game.Run(5);
            Assert.Equal(SceneNames.Lobby, game.Scene);
            Assert.False(game.Get<FtueModel>().IsDone(FtueSteps.RealBattle1V3));
        }
        finally
        {
            await game.DisposeAsync();
        }
    }

    /// <summary>The first scroll's opening fails: its lesson counts nothing yet, points at the scroll again, and goes on once it opens.</summary>
    [Fact]
    public async Task A_first_scroll_whose_opening_fails_is_pointed_at_again_and_its_lesson_counts_only_once_it_opens()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        game.AllowError("The server failed the request");
        await game.UntilPlaying();
        var player = new PromptFollower("scroll-fails");
        await PlayStep(game, player, FtueSteps.HookBattle1V3);
        game.Cable.RefuseOnce((_, body) => body.Contains("\"openFTUEBooster\"", StringComparison.Ordinal));
        await PlayStep(game, player, FtueSteps.Booster1V3);

        Assert.Equal(2, player.Texts.Count(text => text.StartsWith("Open your first scroll", StringComparison.Ordinal)));
        Assert.Equal(0, game.Server.WalletOf(game.UserId).BasicBoosters);
        Assert.NotEmpty(game.Get<CollectionModel>().Get()!.Cards!);
    }

    /// <summary>The line said over a skill's preview leaves the preview's board in view, below it as the lesson asks.</summary>
    [Fact]
    public async Task The_line_said_over_a_skill_s_preview_leaves_its_board_in_view()
    {
        await using var game = await Game.Launch(Players.New, journey: Album);
        await game.UntilPlaying();
        var player = new PromptFollower("preview-line");
        foreach (var step in FtueFlows.Long.TakeWhile(step => step != FtueSteps.Booster2V3))
            await PlayStep(game, player, step);
        await Follow(game, player, () => Engine.Scenes.Find<HandleFtuePrompt>() is { Current.PromptText: { } text, IsTyping: false } &&
            text.StartsWith("This is super helpful", StringComparison.Ordinal), "the preview's line");

        await game.Call(() =>
        {
            var box = game.Stage.Find("PromptBox")!.ScreenRect();
            var board = Engine.Scenes.Find<Zelvane.Client.Collection.Cards.SkillPreviewPopup>()!.BoardSlot.ScreenRect();
            Assert.False(box.Overlaps(board), $"the line at {box} covers the preview at {board}");
            Assert.True(box.Max.Y <= board.Min.Y);
        });
        game.Picture("preview-line");
    }

    private static string StoredDecks(Game game) => game.Server.Backend.Database.Read(sql =>
        game.Server.Backend.Storage.Find(sql, game.UserId, "user_decks", game.UserId)?.Value ?? "");

    /// <summary>Plays every step of the long flow, quitting once a lesson has shown its first prompts when asked.</summary>
    private static async Task<Game> PlayTheFlow(Game game, PromptFollower player, bool quitInEachStep)
    {
        try
        {
            await game.UntilPlaying();
            foreach (var step in FtueFlows.Long)
            {
                if (quitInEachStep && !game.Get<FtueModel>().IsDone(step))
                    game = await QuitWithin(game, player, step);
                await PlayStep(game, player, step);
            }

            return game;
        }
        catch
        {
            await game.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// Follows a step until its second prompt, or a real match until it is well under way, then puts the game away
    /// for a while and opens it again.
    /// </summary>
    private static async Task<Game> QuitWithin(Game game, PromptFollower player, FtueSteps step)
    {
        var within = game.Get<FtueModel>().GetStepScene(step) == SceneNames.ArenaLoading
            ? InTheMatchFor(seconds: 20)
            : AtPrompt(2);
        await game.Call(() => player.FollowUntil(game.Stage, () => within() || game.Get<FtueModel>().IsDone(step), 120));
        if (game.Get<FtueModel>().IsDone(step))
            return game;
        game = await game.RestartAfter(TimeSpan.FromMinutes(20));
        await game.UntilPlaying();
        return game;
    }

    /// <summary>Holds once the match's own scene has been open for a while.</summary>
    private static Func<bool> InTheMatchFor(float seconds)
    {
        var frames = 0;
        return () => Engine.Scenes.OpenName == SceneNames.Arena && ++frames > seconds * Stage.FramesPerSecond;
    }

    /// <summary>Holds as soon as the overlay shows its nth new prompt, before the player has acted on it.</summary>
    private static Func<bool> AtPrompt(int count)
    {
        var (seen, last) = (0, (FtuePrompt?)null);
        return () =>
        {
            if (Engine.Scenes.Find<HandleFtuePrompt>()?.Current is { } prompt && prompt != last)
                (seen, last) = (seen + 1, prompt);
            return seen >= count;
        };
    }

    /// <summary>Follows the overlay until the step is done, and leaves the results of its battle when it has one.</summary>
    internal static async Task PlayStep(Game game, PromptFollower player, FtueSteps step)
    {
        await Follow(game, player, () => game.Get<FtueModel>().IsDone(step), $"{step}");
        if (game.Get<FtueModel>().GetStepScene(step) is not null)
            await LeaveTheResults(game);
    }

    /// <summary>Follows the overlay until the condition holds, and fails with a picture of where the player got stuck.</summary>
    internal static async Task Follow(Game game, PromptFollower player, Func<bool> done, string what)
    {
        var ended = false;
        await game.Call(() => ended = player.FollowUntil(game.Stage, done, 600));
        if (!ended)
            game.Picture("stuck");
        Assert.True(ended, $"{what} did not end in {game.Scene} at {game.Get<CurrentScreenModel>().Get()}; last prompt: {player.Texts.LastOrDefault()}");
    }

    /// <summary>Deals with what the lobby opens by itself, as a player would: answers the survey, reads and closes popups.</summary>
    internal static async Task ClearTheLobby(Game game)
    {
        for (var tries = 0; tries < 6; tries++)
        {
            if (game.Shows("A quick question"))
            {
                await game.Tap("Just right");
                await game.Tap("Send");
            }
            else if (game.Get<CurrentScreenModel>().OpenedPopup is null)
                return;
            else
                await game.Tap(game.CanTap("Continue") ? "Continue" : "Close");
            await game.Run(1);
        }
    }

    /// <summary>Taps through a match's results as a player would, until the lobby opens.</summary>
    internal static async Task LeaveTheResults(Game game)
    {
        for (var tap = 0; tap < 60 && game.Scene != SceneNames.Lobby; tap++)
        {
            if (game.CanTap("Continue"))
                await game.Tap("Continue");
            else
                await game.Call(() => game.Stage.Tap(new Vector2(Screen.Width / 2, 300)));
            await game.Run(1);
        }
    }
}
