/*
 * Checks how the tutorial battle reads its data: the names in a step record, the battle played
 * when no record is stored, and the state a second play starts from. The first test calls
 * FtueStepReader directly, while the others drive a TutorialBattleStage through whole battles and
 * then look at prompts, results and hand. Replaying needs the stored tutorial progress reset
 * before the arena scene is loaded again.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Tutorial.Battle;
using Zelvane.Client.Tutorial.Overlay;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Tutorial;

public sealed class BattleDataTests
{
    [Theory]
    [InlineData("Observe", null, BattleFtueStepType.Observe, MatchHighlight.None)]
    [InlineData("7", "Sorvel", BattleFtueStepType.FastForward, MatchHighlight.Sorvel)]
    [InlineData("PromptOnly", "sorvel", BattleFtueStepType.PromptOnly, MatchHighlight.None)]
    [InlineData("promptonly", "OwnBase", BattleFtueStepType.PromptOnly, MatchHighlight.OwnBase)]
    [InlineData("Teleport", null, BattleFtueStepType.PromptOnly, MatchHighlight.None)]
    public void A_step_record_s_names_count_only_as_written(string type, string? highlight, BattleFtueStepType expected,
        MatchHighlight expectedHighlight)
    {
        using var stage = new Zelvane.Testing.Stage();
        stage.AllowError("never");
        var step = FtueStepReader.Read(new FtueStepData { Type = type, Highlight = highlight });
        Assert.Equal((expected, expectedHighlight, 0, 0f, Cutout.None), (step.Type, step.Highlight, step.Lane, step.Delay, step.Cutout));
    }

    [Fact]
    public void With_no_battle_stored_the_fallback_battle_plays_its_one_prompt_and_ends_won()
    {
        using var game = new TutorialBattleStage(withRecords: false);
        game.Stage.AllowError("FTUE script JSON not found!");
        game.Stage.AllowError("Failed to load FTUE script data");
        game.Open("pve_ftue1");

        var prompts = game.PlayToTheEnd("fallback");

        // Prompts holds one text for each prompt shown, so this fails if the fallback battle shows
        // a second one.
        Assert.Equal([DynamicBattleScriptBattle.FallbackText], prompts);
        Assert.Equal([MatchResult.Victory], game.Results);
        Assert.True(game.Ftue.IsDone(FtueSteps.HookBattle1V3));
    }

    [Fact]
    public void A_battle_played_again_starts_from_its_record_with_the_hand_locked_again()
    {
        using var game = new TutorialBattleStage();
        game.Open("pve_ftue2");
        game.PlayToTheEnd("replay-first");

        // Set back after the first play has ended and before the scene loads, so that the tutorial
        // battle counts as not yet played.
        PreferenceStore.Current.Set(FtueModel.FtuestatePrefKey, 0);
        game.Results.Clear();
        Engine.Scenes.Load(SceneNames.ArenaFtue);
        // Stops at the first prompt with a two-point drag. FollowUntil tests the condition before
        // it answers a prompt, so that card has not been dragged when the hand is read below.
        new PromptFollower("replay-again").FollowUntil(game.Stage,
            () => Engine.Scenes.Find<HandleFtuePrompt>()?.Current?.Gesture is { Length: 2 }, withinSeconds: 60);

        var player = Injector.Get<PlayerModel>().Get()!;
        Assert.Equal(8 - 4, player.Deck!.Count);
        var hand = Engine.Scenes.Find<Zelvane.Client.Arena.Hand.DisplayInventoryCards>()!.Cards.Values;
        // Exactly one card may be free; the rest must be blocked again, whatever the first play
        // had unlocked.
        Assert.Single(hand, card => !card.IsBlocked);
        Assert.Equal("S1_009", Assert.Single(hand, card => !card.IsBlocked).CardId);
    }
}
