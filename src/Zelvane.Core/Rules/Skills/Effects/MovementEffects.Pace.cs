/*
 * Keeps the timed rush and slow effects on a card. ProcessRush and ProcessSlow turn value 0 from
 * seconds into ticks and hand them to ApplyPace, where the first running effect of either kind
 * decides whether time is extended, cancelled or newly added.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

// Rush and slow: each first uses itself up against a running opposite, then extends its own kind.
public static partial class MovementEffects
{
    /// <summary>The shortest rush, in ticks.</summary>
    private const int ShortestRush = 8;

    public static void ProcessRush(in SkillCast cast, Deployment target)
    {
        cast.Int(0, out var seconds);
        var ticks = Math.Max(ShortestRush, cast.Ticks(seconds));
        ApplyPace(cast, target.ActiveEffects ??= [], target, SkillEffect.Rush, SkillEffect.Slow, ticks);
    }

    /// <summary>A card that has never had an effect cannot be slowed.</summary>
    public static void ProcessSlow(in SkillCast cast, Deployment target)
    {
        if (target.ActiveEffects is not { } effects)
            return;
        cast.Int(0, out var seconds);
        ApplyPace(cast, effects, target, SkillEffect.Slow, SkillEffect.Rush, Math.Max(0, cast.Ticks(seconds)));
    }

    private static void ApplyPace(in SkillCast cast, List<PassiveEffect> effects, Deployment target, SkillEffect kind,
        SkillEffect opposite, int ticks)
    {
        foreach (var effect in effects)
        {
            if (effect.TicksRemaining <= 0 || effect.Kind != kind && effect.Kind != opposite)
                continue;
            if (effect.Kind == kind)
            {
                // The sum is taken as long and capped, so repeated casts cannot wrap into a
                // negative duration.
                effect.TicksRemaining = (int)Math.Min((long)effect.TicksRemaining + ticks, int.MaxValue / 2);
                return;
            }

            // A 10-tick rush meeting a slow with 12 left leaves 2 and ends here; with 4 left, the
            // slow goes and a 6-tick rush is added.
            effect.TicksRemaining -= ticks;
            if (effect.TicksRemaining >= 0)
                return;
            ticks = -effect.TicksRemaining;
            effects.Remove(effect);
            PassiveEffects.EndPace(target, effect);
            // Leaving the loop is required, because enumerating further after Remove would throw.
            break;
        }

        effects.Add(EffectProcessor.Lasting(cast, kind, ticks, [cast.Caster.CellIndex]));
    }
}
