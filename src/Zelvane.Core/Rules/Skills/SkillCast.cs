using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills;

/// <summary>One rule of one card firing: who casts it, for whom, against whom, and where its display goes.</summary>
/// <param name="Player">The caster's owner.</param>
/// <param name="OtherPlayer">The caster's opponent.</param>
/// <param name="Skill">The caster's own copy of its skill, whose buffer the rule reads.</param>
/// <param name="Context">The card the trigger concerns: the other fighter, the new ally, the fallen card.</param>
/// <param name="Display">Where display records go; none for a trigger fired again by an effect.</param>
public readonly record struct SkillCast(
    SkillSystem Skills,
    LanesMatchState State,
    SkillTrigger Trigger,
    Deployment Caster,
    PlayerData Player,
    PlayerData OtherPlayer,
    NewSkill Skill,
    NewSkillRule Rule,
    Deployment? Context,
    List<TriggeredSkill>? Display)
{
    public bool Int(int index, out int value) => EffectHelpers.GetSkillRuleValueInt(Skill, Rule, index, out value);

    public bool Text(int index, out string value) => EffectHelpers.GetSkillRuleValueString(Skill, Rule, index, out value);

    public bool Bool(int index, out bool value) => EffectHelpers.GetSkillRuleValueBool(Skill, Rule, index, out value);

    /// <summary>A count of seconds as ticks, held within what an int can carry.</summary>
    public int Ticks(long seconds) => (int)Math.Clamp(seconds * State.TicksPerSecond, int.MinValue / 2, int.MaxValue / 2);
}

/// <summary>What a rule does to one of its targets.</summary>
public delegate void EffectProcessorFunc(in SkillCast cast, Deployment target);

/// <summary>Picks a rule's targets among the cards in its zone on one lane; returns a new list.</summary>
public delegate List<Deployment> TargetSelectorFunc(in SkillCast cast, List<Deployment> candidates);

/// <summary>Narrows a rule's targets by a condition that only some drivers test.</summary>
public delegate List<Deployment> TargetCondition(in SkillCast cast, List<Deployment> targets);

/// <summary>One tick of a lasting effect on a card, after its count has run down.</summary>
public delegate void PassiveTick(SkillSystem skills, LanesMatchState state, Deployment card, PassiveEffect effect,
    List<TriggeredSkill>? display);
