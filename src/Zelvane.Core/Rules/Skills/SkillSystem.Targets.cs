using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;

namespace Zelvane.Core.Rules.Skills;

/// <summary>Where a rule reaches: its lanes, the cells of its zone on each, and the cards its filters leave.</summary>
public partial class SkillSystem
{
    /// <summary>The targets of one rule, gathered over its zone lanes.</summary>
    public List<Deployment> GetSkillTargets(in SkillCast cast)
    {
        var (state, caster, rule) = (cast.State, cast.Caster, cast.Rule);
        var gathered = new List<Deployment>();
        foreach (var lane in GetZoneLanes(state, caster, rule))
        {
            var range = rule.Range > 0 ? rule.Range : Zones.DefaultTargetingRange(rule.EffectSource, lane);
            var (start, direction) = ZoneStart(state, rule.EffectSource, caster, lane);
            var candidates = new List<Deployment>();
            foreach (var card in state.Deployments)
            {
                if (card.LaneIndex == lane && (range <= 0 || Zones.Contains(start, direction, range, card.CellIndex)))
                    candidates.Add(card);
            }

            var targets = GetTargets(cast, candidates);
            if (rule.Target == SkillTargetType.Self && !targets.Contains(caster) && !gathered.Contains(caster))
                targets.Add(caster);
            // A self rule over several lanes finds its caster on its own lane too: it is still one target.
            foreach (var target in ApplyTargetFilters(state, targets, rule, cast.Skill))
            {
                if (!gathered.Contains(target))
                    gathered.Add(target);
            }
        }

        return gathered;
    }

    /// <summary>The lanes a rule covers; random zones draw anew at each call.</summary>
    public List<int> GetZoneLanes(LanesMatchState state, Deployment caster, NewSkillRule rule)
    {
        var count = state.LaneCount;
        var others = new List<int>();
        for (var lane = 0; lane < count; lane++)
        {
            if (lane != caster.LaneIndex)
                others.Add(lane);
        }

        return rule.Zone switch
        {
            SkillZone.ThisLane => [caster.LaneIndex],
            SkillZone.AllLanes => [.. Enumerable.Range(0, count)],
            SkillZone.OtherLanes => others,
            SkillZone.RandomLane when count > 0 => [state.Random.Next(count)],
            SkillZone.OtherRandomLane when others.Count > 0 => [others[state.Random.Next(others.Count)]],
            _ => [],
        };
    }

    public List<Deployment> ApplyTargetFilters(LanesMatchState state, List<Deployment> targets, NewSkillRule rule, NewSkill skill)
    {
        if (rule.Filters is not { } filters)
            return targets;
        foreach (var filter in filters)
        {
            targets = filter switch
            {
                SkillTargetFilter.Random => ApplyRandomFilter(state, targets),
                SkillTargetFilter.CountLimit => ApplyCountLimitFilter(targets, rule, skill),
                SkillTargetFilter.Tagged => targets.FindAll(card => card.Tags is { Count: > 0 }),
                SkillTargetFilter.NotTagged => targets.FindAll(card => card.Tags is not { Count: > 0 }),
                _ => targets,
            };
        }

        return targets;
    }

    /// <summary>All or nothing, on a coin toss.</summary>
    public static List<Deployment> ApplyRandomFilter(LanesMatchState state, List<Deployment> targets) =>
        targets.Count == 0 || state.Random.NextDouble() < 0.5 ? targets : [];

    public static List<Deployment> ApplyCountLimitFilter(List<Deployment> targets, NewSkillRule rule, NewSkill skill)
    {
        if (!EffectHelpers.GetSkillRuleValueInt(skill, rule, 0, out var limit))
            return targets;
        return limit <= 0 ? [] : targets.GetRange(0, Math.Min(limit, targets.Count));
    }

    /// <summary>The nearest card of the opponent on the caster's lane within a reach; the earliest among equals.</summary>
    public static Deployment? GetClosestEnemyInRangeFromSelf(LanesMatchState state, Deployment caster, PlayerData otherPlayer,
        int range)
    {
        Deployment? closest = null;
        var best = int.MaxValue;
        foreach (var card in state.Deployments)
        {
            var distance = Math.Abs(card.CellIndex - caster.CellIndex);
            if (card.SpawnPointIndex == otherPlayer.SpawnPointIndex && card.LaneIndex == caster.LaneIndex &&
                distance <= range && distance < best)
                (closest, best) = (card, distance);
        }

        return closest;
    }

    /// <summary>A card's zones reach the way its side faces, wherever it has walked to.</summary>
    private static (int Start, int Direction) ZoneStart(LanesMatchState state, SkillEffectSource source, Deployment caster,
        int lane) =>
        Zones.StartAndDirection(source, lane, state.CellCount(lane), Zones.DirectionOfSide(caster.SpawnPointIndex),
            caster.CellIndex);
}
