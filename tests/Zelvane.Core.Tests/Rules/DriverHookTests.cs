/*
 * Shows how a driver extends the rules from outside, by registering delegates on the SkillSystem
 * or by deriving from LanePass. The first test fills SelectorMap, Condition and ProcessorMap and
 * then fires a card whose rules need all three. The second runs a pass of its own, ShieldedPass,
 * which lets the normal fight happen and then corrects its result.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Placement;

namespace Zelvane.Core.Tests.Rules;

public sealed class DriverHookTests
{
    [Fact]
    public void A_driver_adds_pickers_conditions_and_effects_of_its_own_without_touching_the_rules()
    {
        var board = new TestBoard();
        // The hooks must be in place before Fire. The picker chooses among the candidates it is
        // handed, and the condition then filters targets using the state's own random source.
        board.Skills.SelectorMap[SkillTargetType.LowestSorvelEnemy] = (in SkillCast cast, List<Deployment> candidates) =>
            PlacementTargets.List(cast.Caster, cast.Rule, cast.Skill, cast.Player.SpawnPointIndex,
                cast.OtherPlayer.SpawnPointIndex, candidates, cast.Caster.CellIndex);
        board.Skills.Condition = (in SkillCast cast, List<Deployment> targets) =>
            TargetConditions.Filter(cast.Caster, cast.Rule, targets, cast.Skill, cast.State.Random);
        var shown = 0;
        // This processor only counts its calls, so shown tells how often the rule really reached
        // its effect.
        board.Skills.ProcessorMap[SkillEffect.ShowOpponentHand] = (in SkillCast _, Deployment _) => shown++;
        var weaken = new NewSkillRule
        {
            Trigger = SkillTrigger.OnInvoke,
            Effect = SkillEffect.RemoveSorvel,
            Values = ["1"],
            Zone = SkillZone.ThisLane,
            Target = SkillTargetType.LowestSorvelEnemy,
            Condition = SkillCondition.TargetSorvelHigherThanX,
            ConditionValue = "1",
        };
        var reveal = TestBoard.Rule(SkillEffect.ShowOpponentHand);
        var caster = board.Own(9, 5, rules: [weaken, reveal]);
        var (weak, strong) = (board.Enemy(2, 2), board.Enemy(4, 6));

        board.Fire(caster, SkillTrigger.OnInvoke);

        // The weaker enemy has 2, which is above the condition's 1, and drops to 1. On the second
        // firing 1 is no longer above 1, so it stays, while the reveal rule has no such condition
        // and counts again.
        Assert.Equal((1, 6, 1), (weak.Sorvel, strong.Sorvel, shown));
        board.Fire(caster, SkillTrigger.OnInvoke);
        Assert.Equal((1, 2), (weak.Sorvel, shown));
    }

    /// <summary>
    /// Both cards have 3, so a plain fight would take each to 0. Here only the mover is spent,
    /// because the other card carries AvoidDamage.
    /// </summary>
    [Fact]
    public void A_driver_s_fight_can_consult_defences_that_the_device_only_shows()
    {
        var board = new TestBoard();
        var pass = new ShieldedPass(board.Skills);
        var (mover, shielded) = (board.Own(5, 3), board.Enemy(4, 3));
        shielded.ActiveEffects = [new PassiveEffect { Effect = (int)SkillEffect.AvoidDamage, TicksRemaining = 3 }];

        pass.Run(board.State, null);

        Assert.Equal((0, 3), (mover.Sorvel, shielded.Sorvel));
    }

    /// <summary>A fight in which a card avoiding damage loses nothing.</summary>
    private sealed class ShieldedPass(SkillSystem skills) : LanePass(skills)
    {
        protected override void Fight(LanesMatchState state, Deployment mover, Deployment opponent,
            List<TriggeredSkill>? display)
        {
            // The charges have to be read first, since the base fight writes the new ones into the
            // same deployments.
            var (moverBefore, opponentBefore) = (mover.Sorvel, opponent.Sorvel);
            base.Fight(state, mover, opponent, display);
            foreach (var (card, before) in new[] { (mover, moverBefore), (opponent, opponentBefore) })
            {
                // A card without an effect list compares as null == true, which is false, so it
                // counts as undefended. A defended card gets its old charge back whatever happened
                // during the fight, so a gain would be undone as well as a loss.
                if (card.ActiveEffects?.Exists(effect => effect.Kind == SkillEffect.AvoidDamage) == true)
                    card.Sorvel = before;
            }
        }
    }
}
