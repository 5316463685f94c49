/*
 * Checks what one tick of the board does to cards in their lanes: fights, defeat, steps, hits on a
 * base and the refill of energy. Each test sets cards on a TestBoard, calls Tick and reads the
 * charges, the cells and the board's own records, Fights and BaseHits. Side 1 walks towards cell 0
 * and side 0 towards the high end. A card whose charge reaches 0 is kept for that tick and removed
 * in the next, so several tests tick twice.
 */
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Lanes;

namespace Zelvane.Core.Tests.Rules;

public sealed class LanePassTests
{
    /// <summary>
    /// Both lose the smaller charge: 5 against 3 costs each 3 and leaves 2 and 0. The pair meets
    /// once in a tick, not once for each card's turn.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 0)]
    [InlineData(4, 4, 0, 0)]
    [InlineData(2, 6, 0, 4)]
    public void A_fight_takes_the_smaller_charge_from_both(int own, int enemy, int ownLeft, int enemyLeft)
    {
        var board = new TestBoard();
        var (a, b) = (board.Own(cell: 5, own), board.Enemy(cell: 4, enemy));
        board.Tick();
        Assert.Equal((ownLeft, enemyLeft), (a.Sorvel, b.Sorvel));
        Assert.Equal(1, board.Fights);
    }

    [Fact]
    public void Fallen_fighters_stay_a_tick_and_fire_their_defeat_before_they_leave()
    {
        var board = new TestBoard();
        // A local function makes a new rule for each card, so the two fighters do not share one
        // rule object and its state.
        NewSkillRule OnDefeat() => TestBoard.OnSelf(SkillTrigger.OnDefeat, SkillEffect.AddTagToCaster, "fell");
        var (a, b) = (board.Own(5, 4, rules: OnDefeat()), board.Enemy(4, 4, rules: OnDefeat()));

        board.Tick();
        Assert.Equal((0, 0), (a.Sorvel, b.Sorvel));
        Assert.True(a.HasTag("fell") && b.HasTag("fell"));
        Assert.Contains(a, board.State.Deployments);

        board.Tick();
        Assert.Empty(board.State.Deployments);
    }

    /// <summary>
    /// The first fight costs the mover its 2 and leaves that enemy with 1. The second is fought
    /// with 0 and takes nothing from the other enemy, but its triggers fire all the same.
    /// </summary>
    [Fact]
    public void A_mover_fights_both_enemies_ahead_and_the_second_fight_still_fires_every_trigger()
    {
        var board = new TestBoard();
        var aboutToDie = TestBoard.OnSelf(SkillTrigger.OnAllyIsAboutToDie, SkillEffect.AddTagToCaster, "mourns");
        // Adding 0 leaves the charges alone, so this rule serves only to count how often OnFight
        // fires.
        var onFight = TestBoard.OnSelf(SkillTrigger.OnFight, SkillEffect.AddSorvel, "0");
        var mover = board.Own(5, 2, rules: [aboutToDie, onFight]);
        board.Enemy(4, 3);
        board.Enemy(4, 3);

        board.Tick();

        Assert.Equal(0, mover.Sorvel);
        Assert.Equal(2, board.Fights);
        Assert.Equal(2, onFight.TimesTriggered);
        Assert.Equal(2, aboutToDie.TimesTriggered);
        // The charges are sorted because the test does not depend on which enemy is met first.
        Assert.Equal([0, 1, 3], board.State.Deployments.Select(card => card.Sorvel).Order());
    }

    [Fact]
    public void A_new_card_waits_its_first_period_on_its_entry_cell_and_then_steps_once_a_period()
    {
        var board = new TestBoard();
        var card = PlayedCards.Create(board.State, "S1_003", side: 0, lane: 1, uid: "temp_S1_003")!;
        board.State.Add(card);

        var cells = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            board.Tick();
            cells.Add(card.CellIndex);
        }

        Assert.False(card.Preview);
        // The card stays on cell 0 for six ticks, steps on the seventh and then again on the
        // eleventh, so a normal period here is four ticks and the entry wait is longer.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2], cells);
    }

    /// <summary>
    /// Fractional times may run past zero without ever equalling it. A check for exactly zero would
    /// leave the card standing, so the test asks only for at least two steps in ten ticks.
    /// </summary>
    [Fact]
    public void A_period_that_is_not_a_whole_number_of_ticks_still_ends()
    {
        var board = new TestBoard();
        var card = board.Enemy(cell: 2, 3);
        card.TicksTillNextMove = 0.5f;
        board.Content.Config = board.Content.Config with { CardMovementDuration = 0.9f };

        board.Tick(10);

        Assert.True(card.CellIndex >= 4, $"still on cell {card.CellIndex}");
    }

    /// <summary>
    /// Lane 1 has cells 0 to 10. Side 0 hits base 1 by stepping from 9 onto 10, and also when it
    /// starts on 10 or beyond; side 1 does the same at 0 with base 0. The hit is counted once, and
    /// the card leaves on the next tick.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1)]
    [InlineData(0, 10, 1)]
    [InlineData(0, 14, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(1, -3, 0)]
    public void A_card_that_steps_onto_or_past_the_far_end_is_spent_on_that_base(int side, int cell, int baseHit)
    {
        var board = new TestBoard();
        var card = board.Put(side, lane: 1, cell, sorvel: 3, []);
        card.TicksTillNextMove = 0;

        board.Tick();

        Assert.Equal([baseHit], board.BaseHits);
        Assert.Equal(0, card.Sorvel);
        board.Tick();
        Assert.Empty(board.State.Deployments);
    }

    /// <summary>
    /// With base hits turned off, the end of the lane is no limit: the card goes from 10 to 11 and
    /// keeps its charge.
    /// </summary>
    [Fact]
    public void Without_bases_a_card_walks_on_past_the_end()
    {
        var board = new TestBoard(hitsBases: false);
        var card = board.Enemy(cell: 10, 3);
        card.TicksTillNextMove = 0;

        board.Tick();

        Assert.Empty(board.BaseHits);
        Assert.Equal((11, 3), (card.CellIndex, card.Sorvel));
    }

    /// <summary>
    /// The winner survives with 5 - 2 = 3. The two listeners stand in lane 2, away from the fight,
    /// and each hears the event from its own side; the winner is not told of its own victory.
    /// </summary>
    [Fact]
    public void After_a_fight_with_a_survivor_the_rest_of_the_board_hears_of_the_winner()
    {
        var board = new TestBoard(aftermath: FightAftermath.Victory);
        // The tag carries the trigger's name, so the tags on a card show which of its two rules
        // fired.
        NewSkillRule Cheer(SkillTrigger trigger) =>
            TestBoard.OnSelf(trigger, SkillEffect.AddTagToCaster, trigger.ToString());
        var ally = board.Own(9, 1, lane: 2, rules: [Cheer(SkillTrigger.OnAllyVictory), Cheer(SkillTrigger.OnEnemyVictory)]);
        var enemy = board.Enemy(0, 1, lane: 2, rules: [Cheer(SkillTrigger.OnAllyVictory), Cheer(SkillTrigger.OnEnemyVictory)]);
        var winner = board.Own(5, 5, rules: Cheer(SkillTrigger.OnAllyVictory));
        board.Enemy(4, 2);

        board.Tick();

        Assert.True(ally.HasTag("OnAllyVictory") && !ally.HasTag("OnEnemyVictory"));
        Assert.True(enemy.HasTag("OnEnemyVictory") && !enemy.HasTag("OnAllyVictory"));
        Assert.False(winner.HasTag("OnAllyVictory"));
    }

    /// <summary>
    /// The first call adds one at once, 8 to 9, the fifth call adds the next, and from then on the
    /// charge stays at the limit of 10.
    /// </summary>
    [Fact]
    public void Energy_arrives_on_the_first_tick_and_then_once_an_interval_up_to_the_limit()
    {
        var board = new TestBoard();
        var refill = new EnergyRefill();
        var player = board.User1;
        player.Sorvel = 8;

        var seen = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            refill.Tick(board.State, player);
            seen.Add(player.Sorvel);
        }

        Assert.Equal([9, 9, 9, 9, 10, 10, 10, 10, 10, 10], seen);
    }
}
