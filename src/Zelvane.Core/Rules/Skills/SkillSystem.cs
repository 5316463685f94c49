using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Board;
using Zelvane.Core.Rules.Skills.Effects;

namespace Zelvane.Core.Rules.Skills;

/// <summary>
/// Fires a card's rules: finds each rule's lanes, cells and targets, applies its effect to every target and records
/// the firing for the views. It keeps no match of its own, so one instance serves every match; a driver that knows
/// more (conditions, defences, more selectors) replaces entries of its tables.
/// </summary>
public class SkillSystem
{
    /// <summary>How far an engaging card looks for an enemy.</summary>
    private const int EngageRange = 2;

    public Dictionary<SkillTargetType, TargetSelectorFunc> SelectorMap { get; } = TargetSelector.Table();

    public Dictionary<SkillEffect, EffectProcessorFunc> ProcessorMap { get; } = EffectProcessor.Table();

    public Dictionary<SkillEffect, PassiveTick> PassiveTicks { get; } = PassiveEffects.Table();

    /// <summary>The rule conditions, which the device leaves untested.</summary>
    public TargetCondition? Condition { get; set; }

    /// <summary>Fires a card's rules of one trigger, for its owner against its opponent.</summary>
    public void TryTriggerSkill(LanesMatchState state, SkillTrigger trigger, Deployment caster, PlayerData player,
        PlayerData otherPlayer, Deployment? context, List<TriggeredSkill>? display)
    {
        // Most cards have no rule for most triggers, and this runs for every card several times a tick.
        if (caster.NewSkill is not { } skill || !HasRuleFor(skill, trigger))
            return;
        var rules = skill.Rules.FindAll(rule => rule.Trigger == trigger);
        if (rules.Count == 0)
            return;

        if (trigger == SkillTrigger.OnEngage)
        {
            context = GetClosestEnemyInRangeFromSelf(state, caster, otherPlayer, EngageRange);
            if (context is null)
                return;
        }
        else if (trigger == SkillTrigger.OnTimer && state.Tick - caster.StartTick <= 0)
        {
            return;
        }

        if (!state.TryEnterFiring(caster, trigger))
            return;
        try
        {
            var activated = false;
            foreach (var rule in rules)
                activated |= Fire(new SkillCast(this, state, trigger, caster, player, otherPlayer, skill, rule, context, display));
            if (activated)
                state.Events.SkillActivated(caster, trigger);
        }
        finally
        {
            state.LeaveFiring();
        }
    }

    /// <summary>The picker of the rule's target type over one lane's candidates; nobody for a type without one.</summary>
    public List<Deployment> GetTargets(in SkillCast cast, List<Deployment> candidates) =>
        SelectorMap.TryGetValue(cast.Rule.Target, out var select) ? select(cast, candidates) : [];

    /// <summary>Applies the rule's effect to one target; nothing for an effect without a handler.</summary>
    public void ProcessEffect(in SkillCast cast, Deployment target)
    {
        if (ProcessorMap.TryGetValue(cast.Rule.Effect, out var process))
            process(cast, target);
    }

    private static bool HasRuleFor(NewSkill skill, SkillTrigger trigger)
    {
        foreach (var rule in skill.Rules)
        {
            if (rule.Trigger == trigger)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a card has fired a trigger in the chain under way, so that a chain of skills can neither loop nor fan out
    /// into every order of the cards it reaches.
    /// </summary>
    public bool IsFiring(LanesMatchState state, Deployment card, SkillTrigger trigger) => state.IsFiring(card, trigger);

    public void TryTriggerPassiveEffect(LanesMatchState state, Deployment card, List<TriggeredSkill>? display) =>
        PassiveEffects.Tick(this, state, card, display);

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

    /// <summary>What the views show of a firing: the zone's cells on each of its lanes and the cards it touched.</summary>
    public TriggeredSkill AddDisplayData(LanesMatchState state, NewSkill skill, NewSkillRule rule, Deployment caster,
        List<Deployment> affected, bool displayName)
    {
        var range = rule.Range > 0 ? rule.Range : Zones.DefaultRange(rule.EffectSource, caster.LaneIndex);
        var lanes = new List<TriggeredSkillLane>();
        var targets = new List<SkillTarget>();
        foreach (var lane in GetZoneLanes(state, caster, rule))
        {
            var (start, direction) = ZoneStart(state, rule.EffectSource, caster, lane);
            var cells = range > 0 ? Zones.Cells(start, direction, range) : [];
            lanes.Add(new TriggeredSkillLane { Lane = lane, Cells = [.. cells] });
            foreach (var card in affected)
            {
                if (card.LaneIndex == lane)
                    targets.Add(AsTarget(card));
            }
        }

        return new TriggeredSkill
        {
            NewSkillID = skill.Id,
            Caster = AsTarget(caster),
            Targets = [.. targets],
            CasterVisualsID = [.. rule.CasterVisualsID],
            TargetsVisualsID = [.. rule.TargetsVisualsID],
            SFXsID = [.. rule.SFXsID],
            DisplayName = displayName,
            Lanes = [.. lanes],
        };
    }

    public static SkillTarget AsTarget(Deployment card) => new()
    {
        PlayerIndex = card.SpawnPointIndex,
        LaneIndex = card.LaneIndex,
        CellIndex = card.CellIndex,
        CardId = card.CardId,
        UID = card.UID,
    };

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

    /// <summary>Plays one rule, unless it is used up or its timer is not due; answers whether it went off.</summary>
    private bool Fire(in SkillCast cast)
    {
        var rule = cast.Rule;
        if (rule.IsConsumed() || !IsTimerDue(cast))
            return false;

        var targets = GetSkillTargets(cast);
        if (Condition is { } condition)
            targets = condition(cast, targets);
        foreach (var target in targets)
            ProcessEffect(cast, target);
        if (targets.Count > 0)
            cast.State.Events.EffectApplied(cast.Caster, rule.Effect, targets.Count);

        var shown = rule.CasterVisualsID.Count > 0 || rule.TargetsVisualsID.Count > 0 || rule.DisplayName;
        if (shown && cast.Display is { } display)
        {
            display.Add(AddDisplayData(cast.State, cast.Skill, rule, cast.Caster, targets, rule.DisplayName));
            rule.DisplayName = false;
        }

        rule.TimesTriggered++;
        return true;
    }

    /// <summary>A timer with a period fires on whole periods since the card was played.</summary>
    private static bool IsTimerDue(in SkillCast cast)
    {
        if (cast.Trigger != SkillTrigger.OnTimer || cast.Rule.TriggerValue <= 0)
            return true;
        var periodTicks = (long)cast.Rule.TriggerValue * cast.State.TicksPerSecond;
        return periodTicks <= 0 || (cast.State.Tick - cast.Caster.StartTick) % periodTicks == 0;
    }
}
