using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills;

/// <summary>
/// Fires a card's rules: finds each rule's lanes, cells and targets, applies its effect to every target and records
/// the firing for the views. It keeps no match of its own, so one instance serves every match; a driver that knows
/// more (conditions, defences, more selectors) replaces entries of its tables. Its maker hands it the effects'
/// table, which is built on the types here.
/// </summary>
public partial class SkillSystem(Dictionary<SkillEffect, EffectProcessorFunc> processors)
{
    /// <summary>How far an engaging card looks for an enemy.</summary>
    private const int EngageRange = 2;

    public Dictionary<SkillTargetType, TargetSelectorFunc> SelectorMap { get; } = TargetSelector.Table();

    public Dictionary<SkillEffect, EffectProcessorFunc> ProcessorMap { get; } = processors;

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

    /// <summary>Plays one rule, unless it is used up or its timer is not due; answers whether it went off.</summary>
    private bool Fire(in SkillCast cast)
    {
        var rule = cast.Rule;
        if (rule.IsConsumed() || !IsTimerDue(cast))
            return false;

        var targets = GetSkillTargets(cast);
        if (Condition is { } condition)
            targets = condition(cast, targets);
        var given = 0;
        foreach (var target in targets)
        {
            var before = target.Sorvel;
            ProcessEffect(cast, target);
            if (target != cast.Caster && target.SpawnPointIndex == cast.Caster.SpawnPointIndex && target.Sorvel > before)
                given += target.Sorvel - before;
        }

        if (targets.Count > 0)
            cast.State.Events.EffectApplied(cast.Caster, rule.Effect, targets.Count);
        if (given > 0)
            cast.State.Events.SorvelGiven(cast.Caster, given);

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
