/*
 * Checks the short battle that shows off a single card. The runner is given a card, optionally
 * cards placed in advance per side and a schedule, and then plays by itself as the stage's time
 * runs, at four ticks a second. The tests look at the board after a stretch of that time, and at
 * whether the preview has finished.
 */
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Simulation;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Simulation;

public sealed class PreviewMatchRunnerTests : IDisposable
{
    private readonly DeviceMatchStage _game = new();

    public PreviewMatchRunnerTests() => _game.LoadBoard();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_a_schedule_the_card_is_played_at_the_player_s_end_of_lane_0_on_tick_8_and_the_preview_closes()
    {
        var closed = 0;
        Injector.Get<HidePopups>().Add(() => closed++);
        var runner = _game.Start(new PreviewMatchRunner { Seed = 1 });

        Assert.True(runner.Initialise("S1_004", null, null).IsCompletedSuccessfully);
        // Eight ticks take 2 s; the extra 0.1 s makes sure the eighth has been handled.
        _game.Stage.Run(2.1f);
        var card = Assert.Single(_game.Deployments.Get());
        Assert.Equal(("S1_004", 0, 1), (card.CardId, card.LaneIndex, card.SpawnPointIndex));
        Assert.Equal(8, card.StartTick);

        _game.Stage.Run(12);
        Assert.True(runner.Finished);
        Assert.Equal(1, closed);
        // The stage has run for 14.1 s, enough for 56 ticks, but the count stands at 49 because a
        // finished preview stops ticking.
        Assert.Equal(12 * 4 + 1, runner.State.Tick);
    }

    [Fact]
    public void Cards_placed_in_advance_count_in_from_their_own_end_and_keep_their_rank_without_an_override()
    {
        var runner = _game.Start(new PreviewMatchRunner());
        // The outer key is the side. Offset 0 on side 0 is cell 0, and offset 1 on side 1 is the
        // last cell, 10.
        var setup = new Dictionary<int, PredeployedCard[]>
        {
            [0] = [new PredeployedCard { CardId = "S1_007", Lane = 2, Offset = 0, SorvelOverride = 2 }],
            [1] = [new PredeployedCard { CardId = "S1_005", Lane = 1, Offset = 1 }, new PredeployedCard { CardId = "S1_404", Lane = 1 }],
        };

        runner.Initialise("S1_001", setup, new Dictionary<int, Dictionary<string, int>>());

        var (opponent, own) = (_game.Deployments.Get()[0], _game.Deployments.Get()[1]);
        // S1_404 has no card in the content, so it is left out and the other two are still placed.
        Assert.Equal(2, _game.Deployments.Get().Count);
        Assert.Equal((0, 2), (opponent.CellIndex, opponent.Sorvel));
        Assert.Equal((10, 5), (own.CellIndex, own.Sorvel));
    }

    [Fact]
    public void With_a_tutorial_step_running_the_preview_goes_on()
    {
        Injector.Get<FtueModel>().TryStart(FtueSteps.Booster1);
        var runner = _game.Start(new PreviewMatchRunner());
        runner.Initialise("S1_001", null, null);

        // Fifteen seconds are 60 ticks, well past the 48 after which a preview without a tutorial
        // step closes.
        _game.Stage.Run(15);

        Assert.False(runner.Finished);
        Assert.True(runner.State.Tick > 12 * 4);
    }

    [Fact]
    public void A_winner_is_cheered_by_its_allies_and_the_played_card_fires_its_play_a_frame_after_it_lands()
    {
        // Rules are given before Initialise, since the cards placed there take their skills from
        // the content.
        _game.GiveSkill(6, new NewSkillRule
        {
            Trigger = SkillTrigger.OnAllyVictory,
            Effect = SkillEffect.AddTagToCaster,
            Values = ["cheered"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.Self,
        });
        _game.GiveSkill(3, new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddTagToCaster,
            Values = ["played"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.Self,
        });
        var runner = _game.Start(new PreviewMatchRunner());
        var setup = new Dictionary<int, PredeployedCard[]>
        {
            [1] = [new PredeployedCard { CardId = "S1_006", Lane = 2, Offset = 1 }, new PredeployedCard { CardId = "S1_009", Lane = 0, Offset = 5 }],
            [0] = [new PredeployedCard { CardId = "S1_001", Lane = 0, Offset = 3 }],
        };
        runner.Initialise("S1_001", setup, new() { [1] = new() { ["S1_003"] = 2 } });

        _game.Stage.Run(3);

        var board = _game.Deployments.Get();
        Assert.True(board.Single(card => card.CardId == "S1_006").HasTag("cheered"));
        Assert.True(board.Single(card => card.CardId == "S1_003").HasTag("played"));
    }
}
