/*
 * Pairs skill effects with handlers grouped by what they touch, such as charge, cards, movement,
 * pace, tags and players, and creates the record for an effect that stays on a card. Table
 * supplies the lookup from SkillEffect to handler. Lasting only builds the PassiveEffect from the
 * cast, so its caller has to store it on a card. The record identifies the caster by UID rather
 * than by reference, with an empty string when there is none, and holds its own copies of the
 * rule's visuals, so later edits to one do not reach the other.
 */
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Every skill effect and what it does on the device. A driver replaces the entries it does more for.</summary>
public static class EffectTable
{
    /// <summary>
    /// Each call returns a separate dictionary, so a caller can swap entries without affecting
    /// other callers. None maps to a static lambda that captures nothing and does nothing, which
    /// lets it be looked up and invoked like the rest. Repeating a key would silently replace the
    /// earlier handler, so keep one line per effect.
    /// </summary>
    public static Dictionary<SkillEffect, EffectHandler> Table() => new()
    {
        [SkillEffect.None] = static (in SkillCast _, Records.Match.Deployment _) => { },
        [SkillEffect.AddSorvel] = ChargeEffects.AddSorvel,
        [SkillEffect.RemoveSorvel] = ChargeEffects.RemoveSorvel,
        [SkillEffect.TransferSorvel] = ChargeEffects.TransferSorvel,
        [SkillEffect.InvokeCard] = CardEffects.InvokeCard,
        [SkillEffect.BufferSorvel] = CardEffects.BufferSorvel,
        [SkillEffect.InvokeToken] = CardEffects.InvokeToken,
        [SkillEffect.StopMovement] = MovementEffects.StopMovement,
        [SkillEffect.LockLane] = MovementEffects.LockLane,
        [SkillEffect.PushCard] = PushEffect.PushCard,
        [SkillEffect.SwitchLane] = MovementEffects.SwitchLane,
        [SkillEffect.Teleport] = MovementEffects.Teleport,
        [SkillEffect.DestroyCard] = CardEffects.DestroyCard,
        [SkillEffect.BanishCard] = CardEffects.BanishCard,
        [SkillEffect.CopyVorsa] = CardEffects.CopyVorsa,
        [SkillEffect.ChangeAppearance] = AppearanceEffect.ChangeAppearance,
        [SkillEffect.Rush] = PaceEffects.Rush,
        [SkillEffect.BufferTargetCount] = CardEffects.BufferTargetCount,
        [SkillEffect.HideCard] = PlayerEffects.HideCard,
        [SkillEffect.ShowOpponentHand] = PlayerEffects.ShowOpponentHand,
        [SkillEffect.BufferCardUID] = CardEffects.BufferCardUID,
        [SkillEffect.ShuffleHand] = PlayerEffects.ShuffleHand,
        [SkillEffect.AlterPlayerEnergyGeneration] = PlayerEffects.AlterPlayerEnergyGeneration,
        [SkillEffect.TriggerSkill] = PlayerEffects.TriggerSkill,
        [SkillEffect.Defend] = DefenceEffects.Defend,
        [SkillEffect.AvoidEncounter] = DefenceEffects.AvoidEncounter,
        [SkillEffect.AvoidDamage] = DefenceEffects.AvoidDamage,
        [SkillEffect.AddTag] = TagEffects.AddTag,
        [SkillEffect.RemoveTag] = TagEffects.RemoveTag,
        [SkillEffect.BufferCardID] = CardEffects.BufferCardID,
        [SkillEffect.AddTagToCaster] = TagEffects.AddTagToCaster,
        [SkillEffect.RemoveTagFromCaster] = TagEffects.RemoveTagFromCaster,
        [SkillEffect.InvokeFromDeckOrDefault] = CardEffects.InvokeFromDeckOrDefault,
        [SkillEffect.Inspire] = ChargeEffects.Inspire,
        [SkillEffect.Slow] = PaceEffects.Slow,
    };

    /// <summary>A new lasting effect from this firing's caster, with the rule's visuals.</summary>
    public static PassiveEffect Lasting(in SkillCast cast, SkillEffect effect, int ticks, List<int>? cells = null) => new()
    {
        Effect = (int)effect,
        CasterUID = cast.Caster.UID ?? "",
        TicksRemaining = ticks,
        Cells = cells ?? [],
        CasterVisualsID = [.. cast.Rule.CasterVisualsID],
        TargetsVisualsID = [.. cast.Rule.TargetsVisualsID],
    };
}
