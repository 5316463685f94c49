/*
 * Checks the effects that change how or where a card moves: rush, slow, pin, push, teleport and
 * lane switch. Rush, slow and pin are stored in the target's ActiveEffects and wear off over later
 * passes, so those tests go on with TryTriggerPassiveEffect or Tick. Push, teleport and lane
 * switch move the target within the Apply call. Durations are given in seconds and kept in ticks,
 * four to a second on this board.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Rules;

public sealed class MovementEffectTests
{
    /// <summary>
    /// Three seconds make 3 × 4 = 12 ticks. One second would make 4 and is raised to 8, and an
    /// empty value gets the same minimum.
    /// </summary>
    [Theory]
    [InlineData("1", 8)]
    [InlineData("3", 12)]
    [InlineData("", 8)]
    public void A_rush_lasts_its_seconds_in_ticks_and_at_least_eight(string seconds, int ticks)
    {
        var board = new TestBoard();
        var target = board.Own(6, 2);

        board.Apply(SkillEffect.Rush, target, target, seconds);

        Assert.Equal(ticks, Assert.Single(target.ActiveEffects!).TicksRemaining);
    }

    /// <summary>
    /// The rush starts with 12 ticks. A slow of 2 seconds takes 8 and leaves 4 of rush; one of 3
    /// seconds cancels it exactly; one of 5 seconds has 20, spends 12 on the rush and stores the
    /// other 8 as a slow. In the stored effects 16 is the rush and 34 the slow.
    /// </summary>
    [Theory]
    [InlineData("2", new[] { 16 }, new[] { 4 })]
    [InlineData("3", new[] { 16 }, new int[0])]
    [InlineData("5", new[] { 34 }, new[] { 8 })]
    public void A_slow_first_wears_down_a_running_rush_and_only_the_rest_slows(
        string slowSeconds, int[] kindsAfter, int[] ticksAfter)
    {
        var board = new TestBoard();
        var target = board.Own(6, 2);
        board.Apply(SkillEffect.Rush, target, target, "3");

        board.Apply(SkillEffect.Slow, target, target, slowSeconds);

        // A used-up effect may still be in the list with 0 ticks, so such entries are left out
        // before comparing.
        var effects = target.ActiveEffects!.Where(effect => effect.TicksRemaining != 0).ToList();
        Assert.Equal(ticksAfter, effects.Select(effect => effect.TicksRemaining));
        if (ticksAfter.Length > 0)
            Assert.Equal(kindsAfter, effects.Select(effect => effect.Effect));
    }

    /// <summary>
    /// A null effect list makes the slow do nothing, whereas an empty list accepts it. The second
    /// slow adds to the first instead of making a new entry: 8 + 4 = 12 ticks.
    /// </summary>
    [Fact]
    public void A_slow_needs_a_card_that_has_had_an_effect_and_a_second_one_extends_the_first()
    {
        var board = new TestBoard();
        var target = board.Own(6, 2);

        board.Apply(SkillEffect.Slow, target, target, "2");
        Assert.Null(target.ActiveEffects);

        target.ActiveEffects = [];
        board.Apply(SkillEffect.Slow, target, target, "2");
        board.Apply(SkillEffect.Slow, target, target, "1");
        Assert.Equal(12, Assert.Single(target.ActiveEffects).TicksRemaining);
    }

    /// <summary>
    /// The multiplier applies to the duration of a move, so 0.25 is faster and 2 is slower. Two
    /// seconds last 8 ticks, and the twelve passes outlast them, so the pace must be back at 1 and
    /// the list empty.
    /// </summary>
    [Theory]
    [InlineData(SkillEffect.Rush, 0.25f)]
    [InlineData(SkillEffect.Slow, 2f)]
    public void A_pace_effect_changes_the_pace_while_it_runs_and_gives_it_back_when_it_ends(SkillEffect effect, float pace)
    {
        var board = new TestBoard();
        var target = board.Own(10, 2, lane: 2);
        target.Direction = 0;
        // Needed for the slow case, since a slow is ignored on a card whose effect list is null.
        target.ActiveEffects = [];
        board.Apply(effect, target, target, "2");
        var paces = new List<float>();

        for (var tick = 0; tick < 12; tick++)
        {
            board.Skills.TryTriggerPassiveEffect(board.State, target, null);
            paces.Add(target.MovementDurationMultp);
        }

        Assert.Equal(pace, paces[0]);
        Assert.Equal(1f, paces[^1]);
        Assert.Empty(target.ActiveEffects);
    }

    /// <summary>
    /// The rush ends here through the slow and not by running out in a pass. The multiplier of 0.25
    /// was already set on the card, so the next pass still has to put it back to 1.
    /// </summary>
    [Fact]
    public void A_rush_that_a_slow_uses_up_gives_the_card_its_own_pace_back()
    {
        var board = new TestBoard();
        var target = board.Own(10, 2, lane: 2);
        board.Apply(SkillEffect.Rush, target, target, "2");
        board.Skills.TryTriggerPassiveEffect(board.State, target, null);
        Assert.Equal(0.25f, target.MovementDurationMultp);

        board.Apply(SkillEffect.Slow, target, target, "2");
        board.Skills.TryTriggerPassiveEffect(board.State, target, null);

        Assert.Equal(1f, target.MovementDurationMultp);
    }

    [Fact]
    public void A_pinned_card_holds_its_cell_for_the_pin_and_walks_on_after()
    {
        var board = new TestBoard();
        var target = board.Enemy(2, 3);
        board.Apply(SkillEffect.StopMovement, board.Own(8, 1), target, "1");
        // One second of pinning is also raised to 8 ticks. The card is still on cell 2 after nine
        // ticks and has taken one step after fourteen.
        Assert.Equal(8, Assert.Single(target.ActiveEffects!).TicksRemaining);

        board.Tick(9);
        Assert.Equal(2, target.CellIndex);
        board.Tick(5);
        Assert.Equal(3, target.CellIndex);
    }

    /// <summary>
    /// An enemy's push of 2 moves the card 2 + 1 = 3 cells, from 6 to 9; an ally's moves it 2, from
    /// 6 to 4. With both on one cell the caster's side gives the direction: side 0 pushes up, side
    /// 1 down. The destination stays on the lane, so even 500 ends at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1, 2, 6, 9)]
    [InlineData(0, 3, 1, 2, 6, 9)]
    [InlineData(1, 6, 1, 2, 6, 4)]
    [InlineData(1, 6, 1, 2, 2, 0)]
    [InlineData(0, 2, 1, 3, 2, 6)]
    [InlineData(1, 6, 1, 500, 2, 0)]
    public void A_push_drives_the_target_away_from_the_caster_and_an_enemy_caster_pushes_one_further(
        int casterSide, int casterCell, int targetSide, int distance, int targetCell, int endCell)
    {
        var board = new TestBoard();
        var caster = board.Put(casterSide, 1, casterCell, 9, []);
        var target = board.Put(targetSide, 1, targetCell, 3, []);
        // Set to a value other than the expected 0.2, so the last assertion shows that the push
        // itself changed the duration.
        target.MovementDuration = 1;

        board.Apply(SkillEffect.PushCard, caster, target, distance.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal((endCell, 3), (target.CellIndex, target.Sorvel));
        Assert.Equal((1f, 0.2f), (target.TicksTillNextMove, target.MovementDuration));
    }

    /// <summary>
    /// The enemy pushes 3 + 1 = 4 cells, from 7 to 3, across the blocker on 5. Unlike a lane fight
    /// the winner loses nothing: the blocker keeps 5, or the card keeps its 3. The card reaches
    /// cell 3 even with no charge left.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(2, 3, 0)]
    public void Pushed_into_an_enemy_the_stronger_one_stands_and_the_card_still_lands_on_its_destination(
        int blocker, int targetLeft, int blockerLeft)
    {
        var board = new TestBoard();
        var caster = board.Enemy(9, 9);
        var target = board.Own(7, 3);
        var wall = board.Enemy(5, blocker);

        board.Apply(SkillEffect.PushCard, caster, target, "3");

        Assert.Equal((targetLeft, blockerLeft), (target.Sorvel, wall.Sorvel));
        Assert.Equal(3, target.CellIndex);
    }

    /// <summary>
    /// Side 0 counts up from 0 and side 1 down from the last cell: "long" is 6, so in the nine-cell
    /// lane 0 side 1 lands on 8 - 6 = 2, and "mid" is 4, or 10 - 4 = 6. A number too large stops at
    /// the far end. "LONG" is not recognised, because case matters, and the card stays on 5.
    /// </summary>
    [Theory]
    [InlineData("long", 0, 0, 6)]
    [InlineData("long", 0, 1, 2)]
    [InlineData("mid", 1, 0, 4)]
    [InlineData("mid", 1, 1, 6)]
    [InlineData("short", 2, 1, 10)]
    [InlineData("2", 1, 0, 2)]
    [InlineData("99", 1, 1, 0)]
    [InlineData("LONG", 1, 0, 5)]
    public void A_teleport_counts_its_reach_from_the_target_s_own_end(string reach, int lane, int side, int cell)
    {
        var board = new TestBoard();
        var target = board.Put(side, lane, 5, 3, []);

        board.Apply(SkillEffect.Teleport, target, target, reach);

        Assert.Equal(cell, target.CellIndex);
    }

    [Fact]
    public void A_lane_switch_goes_to_the_caster_s_lane_or_one_of_the_rule_s_lanes_and_stays_on_the_board()
    {
        var board = new TestBoard();
        var caster = board.Own(4, 1, lane: 0);
        var target = board.Enemy(10, 3, lane: 2);

        var rule = board.Apply(SkillEffect.SwitchLane, caster, target, "true");
        // Lane 0 has only nine cells, so cell 10 of the old lane becomes 8, the last one there.
        Assert.Equal((0, 8), (target.LaneIndex, target.CellIndex));
        Assert.Equal(SkillZone.ThisLane, rule.Zone);

        board.Apply(SkillEffect.SwitchLane, caster, target, "maybe");
        Assert.Equal(0, target.LaneIndex);
    }
}
