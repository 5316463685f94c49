/*
 * Checks when a skill rule fires, whom it reaches and when a chain of firings stops. Each test
 * places cards on a TestBoard, usually fires one trigger by hand, and reads the outcome from
 * Sorvel, tags, the rule's TimesTriggered or the records in Display. Several tests keep the rule
 * they passed in and read its counter later, so the board must use that same instance and not a
 * clone. Cards are normally placed before firing because targets are looked for at that moment.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Rules;

public sealed class SkillFiringTests
{
    /// <summary>
    /// Two seconds come out as 8 ticks, so a second is 4 ticks, and the ticks tried, 0 to 25, give
    /// 8, 16 and 24. A period of 0 fires on every tick except tick 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 8, 16, 24 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25 })]
    public void A_timer_fires_on_whole_periods_after_the_card_was_played_and_never_at_once(int seconds, int[] ticks)
    {
        var board = new TestBoard();
        // Adds 0, so a firing leaves Sorvel alone and shows only in TimesTriggered.
        var timer = TestBoard.OnSelf(SkillTrigger.OnTimer, SkillEffect.AddSorvel, "0");
        timer.TriggerValue = seconds;
        var card = board.Own(10, 50, lane: 2, timer);
        card.Direction = 0;

        var fired = new List<int>();
        for (var tick = 0; tick < 26; tick++)
        {
            var before = timer.TimesTriggered;
            board.Fire(card, SkillTrigger.OnTimer);
            if (timer.TimesTriggered > before)
                fired.Add(board.State.Tick);
            // The clock is moved by hand after each attempt, so the first one happens at tick 0
            // and nothing but the timer runs.
            board.State.Tick++;
        }

        Assert.Equal(ticks, fired);
    }

    [Fact]
    public void A_rule_with_a_life_of_one_fires_once_even_without_a_target()
    {
        var board = new TestBoard();
        var rule = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddSorvel,
            Values = ["1"],
            LifeCycle = 1,
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.AllEnemies,
        };
        var card = board.Own(5, 1, rules: rule);

        // No enemy is on the board yet, but this firing still uses up the rule's single life.
        board.Fire(card, SkillTrigger.OnInvoke);
        board.Enemy(2, 1);
        board.Fire(card, SkillTrigger.OnInvoke);

        Assert.Equal(1, rule.TimesTriggered);
        // Index 1 is the enemy, added after the caster. It stays at 1, where a second firing would
        // have made it 2.
        Assert.Equal(1, board.State.Deployments[1].Sorvel);
    }

    /// <summary>
    /// The card stands on cell 6. Cells 4 and 7 are two and one away and engage it, while 3 and 9
    /// are both three away. Distance counts in both directions, not only ahead.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    [InlineData(9, false)]
    public void Engaging_needs_an_enemy_within_two_cells_and_aims_at_it(int enemyCell, bool engages)
    {
        var board = new TestBoard();
        var engage = new NewSkillRule
        {
            Trigger = SkillTrigger.OnEngage,
            Effect = SkillEffect.RemoveSorvel,
            Values = ["1"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.ContextTarget,
        };
        var card = board.Own(6, 5, rules: engage);
        var near = board.Enemy(enemyCell, 3);
        // A decoy in another lane, always within two cells by number. It must not cause an
        // engagement when near is too far off, and with near on cell 4 it sits closer, on cell 5,
        // so choosing the nearest card across lanes would hit the wrong one.
        board.Enemy(enemyCell == 4 ? 5 : 6, 3, lane: 2);

        board.Fire(card, SkillTrigger.OnEngage);

        Assert.Equal(engages ? 2 : 3, near.Sorvel);
        Assert.Equal(engages ? 1 : 0, engage.TimesTriggered);
    }

    [Fact]
    public void A_self_rule_over_every_lane_reaches_the_caster_once()
    {
        var board = new TestBoard();
        var rule = TestBoard.Rule(SkillEffect.AddSorvel, "1");
        rule.Zone = SkillZone.AllLanes;
        var card = board.Own(5, 1, rules: rule);

        board.Fire(card, SkillTrigger.OnInvoke);

        // One firing adds 1 to the starting 1. Applying the rule once for each lane searched would
        // give more.
        Assert.Equal(2, card.Sorvel);
    }

    [Fact]
    public void A_coin_toss_then_a_count_of_one_gives_nothing_or_the_first_target()
    {
        var outcomes = new HashSet<string>();
        // Fixed seeds keep the result repeatable, and twenty of them are enough for both sides of
        // the toss to turn up. The set keeps each distinct outcome once.
        for (var seed = 0; seed < 20; seed++)
        {
            var board = new TestBoard(seed);
            var rule = new NewSkillRule
            {
                Trigger = SkillTrigger.OnInvoke,
                Effect = SkillEffect.AddTag,
                Values = ["1", "true"],
                Zone = SkillZone.ThisLane,
                Target = SkillTargetType.AllEnemies,
                Filters = [SkillTargetFilter.Random, SkillTargetFilter.CountLimit],
            };
            var card = board.Own(8, 1, rules: rule);
            var enemies = new[] { board.Enemy(1, 1), board.Enemy(2, 1), board.Enemy(3, 1) };

            board.Fire(card, SkillTrigger.OnInvoke);

            outcomes.Add(string.Concat(enemies.Select(enemy => enemy.HasTag("1") ? "x" : ".")));
        }

        // The toss keeps or drops the whole group. If each enemy were tossed for separately, the
        // count could settle on the second one and ".x." would appear. The enemy kept is the first
        // one placed, on cell 1, not the one nearest to the caster on cell 8.
        Assert.Equal(["...", "x.."], outcomes.Order());
    }

    [Fact]
    public void Lasting_effects_run_down_and_a_permanent_one_never_ends()
    {
        var board = new TestBoard();
        var card = board.Own(10, 3, lane: 2);
        // Covers the three kinds of remaining time: -1 never runs down, 0 is in its last call, and
        // 2 has calls left.
        card.ActiveEffects =
        [
            new PassiveEffect { Effect = (int)SkillEffect.Defend, TicksRemaining = -1 },
            new PassiveEffect { Effect = (int)SkillEffect.StopMovement, TicksRemaining = 0 },
            new PassiveEffect { Effect = (int)SkillEffect.AvoidDamage, TicksRemaining = 2 },
        ];

        board.Skills.TryTriggerPassiveEffect(board.State, card, null);
        // The effect at 0 has left the list but still stopped the card during that call, as
        // OverrideCanMove shows. An effect therefore acts before it is removed.
        Assert.Equal([-1, 1], card.ActiveEffects.Select(effect => effect.TicksRemaining));
        Assert.Equal(-1, card.OverrideCanMove);

        board.Skills.TryTriggerPassiveEffect(board.State, card, null);
        board.Skills.TryTriggerPassiveEffect(board.State, card, null);
        // Two more calls run out the AvoidDamage effect, which stood at 1, and only the permanent
        // one is left, with its -1 unchanged.
        Assert.Equal([-1], card.ActiveEffects.Select(effect => effect.TicksRemaining));
    }

    [Fact]
    public void Only_the_first_firing_asks_for_the_name_and_the_record_shows_the_zone_and_the_targets()
    {
        var board = new TestBoard();
        var rule = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.RemoveSorvel,
            Values = ["1"],
            DisplayName = true,
            Zone = SkillZone.ThisLane,
            EffectSource = SkillEffectSource.FromSelf,
            Range = 3,
            Target = SkillTargetType.AllEnemies,
            TargetsVisualsID = [7],
        };
        var card = board.Own(6, 5, rules: rule);
        // With 5 Sorvel this enemy survives both firings, so it is there to be hit each time. The
        // next enemy, on cell 2, lies outside the range.
        var enemy = board.Enemy(4, 5);
        board.Enemy(2, 5);

        board.Fire(card, SkillTrigger.OnInvoke);
        board.Fire(card, SkillTrigger.OnInvoke);

        // There is one record per firing, and the second has the name switched off although the
        // rule's own DisplayName is still true.
        Assert.Equal([true, false], board.Display.Select(record => record.DisplayName));
        var first = board.Display[0];
        // The caster's own cell counts towards the range, so a range of 3 from cell 6 covers 6, 5
        // and 4.
        Assert.Equal([6, 5, 4], Assert.Single(first.Lanes!).Cells!);
        Assert.Equal([enemy.UID], first.Targets!.Select(target => target.UID));
        Assert.Equal((900, card.UID), (first.NewSkillID, first.Caster!.UID));
    }

    /// <summary>
    /// Side 0 counts up from cell 0 and side 1 counts down from cell 10. The caster stands on cell
    /// 5, outside both expected stretches of four, so measuring from the card itself would give
    /// other cells.
    /// </summary>
    [Theory]
    [InlineData(0, 5, new[] { 0, 1, 2, 3 })]
    [InlineData(1, 5, new[] { 10, 9, 8, 7 })]
    public void A_card_that_has_walked_still_reaches_from_its_own_side(int side, int cell, int[] cells)
    {
        var board = new TestBoard();
        var rule = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.AddTag,
            Values = ["hit"],
            Zone = SkillZone.ThisLane,
            EffectSource = SkillEffectSource.FromSpawn,
            Range = 4,
            Target = SkillTargetType.AllCards,
        };
        var caster = board.Put(side, 2, cell, 3, [rule]);
        // Puts one opposing card on each of the other ten cells, so the tagged ones map out the
        // rule's reach exactly.
        var others = Enumerable.Range(0, 11).Where(c => c != cell).Select(c => board.Put(1 - side, 2, c, 1, [])).ToList();

        board.Fire(caster, SkillTrigger.OnInvoke);

        Assert.Equal(cells.Order(), others.Where(card => card.HasTag("hit")).Select(card => card.CellIndex).Order());
    }

    [Fact]
    public void Two_cards_that_trigger_each_other_fire_once_each_and_stop()
    {
        var board = new TestBoard();
        // A function rather than one shared object, so each card gets a rule with its own
        // TimesTriggered.
        NewSkillRule Echo() => new()
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.TriggerSkill,
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.AllCards,
        };
        NewSkillRule Grow() => TestBoard.Rule(SkillEffect.AddSorvel, "1");
        var a = board.Own(6, 1, rules: [Echo(), Grow()]);
        var b = board.Own(8, 1, rules: [Echo(), Grow()]);

        // The echo comes before the growth in each skill: a triggers b, b tries to trigger a
        // again, and that attempt has to be refused or the calls would never end. Each card then
        // grows from 1 to 2.
        board.Fire(a, SkillTrigger.OnInvoke);

        Assert.Equal((2, 2), (a.Sorvel, b.Sorvel));
        Assert.Equal((1, 1), (a.NewSkill!.Rules[0].TimesTriggered, b.NewSkill!.Rules[0].TimesTriggered));
    }

    [Fact]
    public void A_chain_that_reaches_every_card_from_every_card_fires_each_card_once()
    {
        var board = new TestBoard();
        NewSkillRule EchoAll() => new()
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.TriggerSkill,
            Zone = SkillZone.AllLanes,
            Target = SkillTargetType.AllCards,
        };
        // Ten cards spread over eight cells and three lanes with no two in the same place: card 8
        // wraps round to cell 1 like card 0, but in lane 2 instead of lane 0.
        var cards = Enumerable.Range(0, 10)
            .Select(i => board.Own(1 + i % 8, 1, lane: i % 3, rules: [EchoAll(), TestBoard.Rule(SkillEffect.AddSorvel, "1")]))
            .ToList();

        board.Fire(cards[0], SkillTrigger.OnInvoke);

        // A guard that only refused cards on the current path would let a card fire again by
        // another route, and with ten linked cards those routes multiply fast. One firing and a
        // Sorvel of 2 on each card show that the guard covers the whole chain.
        Assert.All(cards, card => Assert.Equal((1, 2), (card.NewSkill!.Rules[0].TimesTriggered, card.Sorvel)));
    }
}
