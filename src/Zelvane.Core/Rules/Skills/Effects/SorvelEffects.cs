using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Effects on a card's combat charge.</summary>
public static class SorvelEffects
{
    public static void ProcessAddSorvel(in SkillCast cast, Deployment target)
    {
        if (Amount(cast) is { } amount)
            target.AddSorvel(amount);
    }

    public static void ProcessRemoveSorvel(in SkillCast cast, Deployment target)
    {
        if (Amount(cast) is { } amount)
            target.AddSorvel(-amount);
    }

    /// <summary>The caster gains the whole amount, whatever the target had to give.</summary>
    public static void ProcessTransferSorvel(in SkillCast cast, Deployment target)
    {
        if (!cast.Int(0, out var amount))
            return;
        target.AddSorvel(-amount);
        cast.Caster.AddSorvel(amount);
    }

    /// <summary>Leaves a lasting top-up on the target, which runs while the caster is on the board.</summary>
    public static void ProcessInspire(in SkillCast cast, Deployment target)
    {
        if (!cast.Int(0, out var zone) || !cast.Int(1, out var amount))
            return;
        cast.Text(2, out var threshold);
        var effect = EffectProcessor.Lasting(cast, SkillEffect.Inspire, -1);
        effect.Values =
        [
            zone.ToString(CultureInfo.InvariantCulture), amount.ToString(CultureInfo.InvariantCulture), threshold,
        ];
        (target.ActiveEffects ??= []).Add(effect);
    }

    /// <summary>Value 0 times the multiplier of value 1, which only counts when it is neither 0 nor 1.</summary>
    private static int? Amount(in SkillCast cast)
    {
        if (!cast.Int(0, out var amount))
            return null;
        var multiplier = cast.Int(1, out var m) && m is not (0 or 1) ? m : 1;
        return (int)Math.Clamp((long)amount * multiplier, -int.MaxValue, int.MaxValue);
    }
}
