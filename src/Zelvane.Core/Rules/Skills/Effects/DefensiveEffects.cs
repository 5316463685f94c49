using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Defences that last on a card. The device's fights do not consult them; the server's do.</summary>
public static class DefensiveEffects
{
    public static void ProcessDefend(in SkillCast cast, Deployment target) => Add(cast, target, SkillEffect.Defend, -1);

    public static void ProcessAvoidEncounter(in SkillCast cast, Deployment target) =>
        Add(cast, target, SkillEffect.AvoidEncounter, 1);

    public static void ProcessAvoidDamage(in SkillCast cast, Deployment target) => Add(cast, target, SkillEffect.AvoidDamage, 1);

    private static void Add(in SkillCast cast, Deployment target, SkillEffect effect, int ticks) =>
        (target.ActiveEffects ??= []).Add(EffectProcessor.Lasting(cast, effect, ticks));
}
