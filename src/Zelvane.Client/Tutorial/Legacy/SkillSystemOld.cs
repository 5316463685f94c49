using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Effects;

namespace Zelvane.Client.Tutorial.Legacy;

/// <summary>
/// The skill system of the first scripted battles, kept for them: the live rules with a shorter list of effects and
/// target types, its own rule conditions, a reach for nearby triggers, and a line in the log for every rule.
/// </summary>
public sealed class SkillSystemOld
{
    private const int NearbyRange = 3;
    private const int OldSummonLane = 2;

    /// <summary>The effects the old system knew; every other one does nothing.</summary>
    private static readonly SkillEffect[] KnownEffects =
    [
        SkillEffect.AddSorvel, SkillEffect.RemoveSorvel, SkillEffect.InvokeCard, SkillEffect.InvokeToken,
        SkillEffect.StopMovement, SkillEffect.PushCard, SkillEffect.SwitchLane, SkillEffect.Teleport,
        SkillEffect.DestroyCard, SkillEffect.Rush, SkillEffect.Inspire, SkillEffect.Slow,
    ];

    private readonly SkillSystem _rules = new(EffectProcessor.Table());

    public SkillSystemOld()
    {
        foreach (var effect in _rules.ProcessorMap.Keys.ToList())
        {
            if (Array.IndexOf(KnownEffects, effect) < 0)
                _rules.ProcessorMap.Remove(effect);
        }

        _rules.SelectorMap.Remove(SkillTargetType.MostRecentAlly);
        foreach (var summon in (SkillEffect[])[SkillEffect.InvokeCard, SkillEffect.InvokeToken])
            _rules.ProcessorMap[summon] = OnOldSummonLane(_rules.ProcessorMap[summon]);
        _rules.ProcessorMap[SkillEffect.Inspire] = WarnOfBadValues(_rules.ProcessorMap[SkillEffect.Inspire]);
        _rules.Condition = Filter;
    }

    public Logger Logger { get; } = new();

    public void TryTriggerSkill(LanesMatchState state, SkillTrigger trigger, Deployment deployment, PlayerData player,
        PlayerData otherPlayer, Deployment? contextTarget, List<TriggeredSkill>? skills)
    {
        if (deployment.NewSkill is not { } skill)
            return;
        if (trigger == SkillTrigger.OnNearby)
        {
            contextTarget = SkillSystem.GetClosestEnemyInRangeFromSelf(state, deployment, otherPlayer, NearbyRange);
            if (contextTarget is null)
                return;
        }

        foreach (var rule in skill.Rules)
        {
            if (rule.Trigger == trigger)
                Logger.Info($"NewSkillRule {rule.Effect} on {deployment.CardId} ({trigger})");
        }

        _rules.TryTriggerSkill(state, trigger, deployment, player, otherPlayer, contextTarget, skills);
    }

    /// <summary>A new card of a side at its end of the lane, walking its way; an instant one moves at the next tick.</summary>
    public static Deployment? DeployCard(LanesMatchState state, string cardId, int side, int lane, bool instant)
    {
        if (PlayedCards.Create(state, cardId, side, lane, Guid.NewGuid().ToString()) is not { } card)
            return null;
        card.TicksTillNextMove = instant ? 1 : card.MovementDuration * state.TicksPerSecond;
        state.Add(card);
        return card;
    }

    /// <summary>The old rule conditions, tested on the targets found.</summary>
    private List<Deployment> Filter(in SkillCast cast, List<Deployment> targets)
    {
        var (rule, caster, state) = (cast.Rule, cast.Caster, cast.State);
        int.TryParse(rule.ConditionValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value);
        var kept = rule.Condition switch
        {
            SkillCondition.NoSkillCondition or SkillCondition.PlayerHasEnergy => targets,
            SkillCondition.SorvelHigherThanTarget => targets.FindAll(target => target.Sorvel < caster.Sorvel),
            SkillCondition.SorvelLowerThanTarget => targets.FindAll(target => target.Sorvel > caster.Sorvel),
            SkillCondition.TargetSorvelHigherThanX => targets.FindAll(target => target.Sorvel > value),
            SkillCondition.TargetSorvelLowerThanX => targets.FindAll(target => target.Sorvel < value),
            SkillCondition.CountLimit => targets.GetRange(0, Math.Clamp(value, 0, targets.Count)),
            SkillCondition.Random => targets.FindAll(_ => state.Random.Next(0, 101) <= value),
            SkillCondition.HasTag => targets.FindAll(target => target.HasTag(rule.ConditionValue ?? "")),
            _ => [],
        };
        Logger.Info($"NewSkillRule DeploymentInZone: {targets.Count} | Targets: {kept.Count}");
        return kept;
    }

    /// <summary>The old system said which of an inspiration's three values it could not read.</summary>
    private EffectProcessorFunc WarnOfBadValues(EffectProcessorFunc live) => (in SkillCast cast, Deployment target) =>
    {
        if (!cast.Int(0, out _))
            Logger.Warn("invalid int value on index 0");
        else if (!cast.Int(1, out _))
            Logger.Warn("invalid int value on index 1");
        else if (!cast.Text(2, out _))
            Logger.Warn("invalid string value on index 2");
        live(cast, target);
    };

    /// <summary>The old system summoned only onto the far side lane.</summary>
    private static EffectProcessorFunc OnOldSummonLane(EffectProcessorFunc live) => (in SkillCast cast, Deployment target) =>
    {
        var before = cast.State.Deployments.Count;
        live(cast, target);
        var state = cast.State;
        for (var i = before; i < state.Deployments.Count; i++)
        {
            var card = state.Deployments[i];
            if (card.LaneIndex == OldSummonLane || OldSummonLane >= state.LaneCount)
                continue;
            card.LaneIndex = OldSummonLane;
            card.CellIndex = card.Direction < 0 ? state.CellCount(OldSummonLane) - 1 : 0;
        }
    };
}
