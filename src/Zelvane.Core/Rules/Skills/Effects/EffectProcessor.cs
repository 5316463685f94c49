/*
 * Maps skill effects to the methods that apply them to one target, and builds the PassiveEffect
 * records that lasting effects leave on cards. Instant handlers change the card, the caster or the
 * match directly, while handlers such as ProcessDefend, ProcessInspire and ApplyPace call Lasting
 * and add the result to the target's ActiveEffects themselves, since Lasting attaches nothing.
 * Lasting stores ticks as given, so the -1 from ProcessDefend stays -1, and turns a missing caster
 * UID into an empty string and missing cells into an empty list. It copies the rule's visuals into
 * new collections, so changing an effect's collection leaves the rule's own intact.
 */
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Every skill effect and what it does on the device. A driver replaces the entries it does more for.</summary>
public static class EffectProcessor
{
    /// <summary>
    /// Builds a new dictionary on every call, so an entry replaced in one result does not show up
    /// in another. The entries use index syntax, where a key written twice keeps the later handler
    /// instead of throwing. A new SkillEffect needs its own line here, otherwise a lookup for it
    /// finds nothing.
    /// </summary>
    public static Dictionary<SkillEffect, EffectProcessorFunc> Table() => new()
    {
        [SkillEffect.None] = ProcessNone,
        [SkillEffect.AddSorvel] = SorvelEffects.ProcessAddSorvel,
        [SkillEffect.RemoveSorvel] = SorvelEffects.ProcessRemoveSorvel,
        [SkillEffect.TransferSorvel] = SorvelEffects.ProcessTransferSorvel,
        [SkillEffect.InvokeCard] = CardManipulationEffects.ProcessInvokeCard,
        [SkillEffect.BufferSorvel] = CardManipulationEffects.ProcessBufferSorvel,
        [SkillEffect.InvokeToken] = CardManipulationEffects.ProcessInvokeToken,
        [SkillEffect.StopMovement] = MovementEffects.ProcessStopMovement,
        [SkillEffect.LockLane] = MovementEffects.ProcessLockLane,
        [SkillEffect.PushCard] = MovementEffects.ProcessPushCard,
        [SkillEffect.SwitchLane] = MovementEffects.ProcessSwitchLane,
        [SkillEffect.Teleport] = MovementEffects.ProcessTeleport,
        [SkillEffect.DestroyCard] = CardManipulationEffects.ProcessDestroyCard,
        [SkillEffect.BanishCard] = CardManipulationEffects.ProcessBanishCard,
        [SkillEffect.CopyVorsa] = CardManipulationEffects.ProcessCopyVorsa,
        [SkillEffect.ChangeAppearance] = CardManipulationEffects.ProcessChangeAppearance,
        [SkillEffect.Rush] = MovementEffects.ProcessRush,
        [SkillEffect.BufferTargetCount] = CardManipulationEffects.ProcessBufferTargetCount,
        [SkillEffect.HideCard] = UIAndPlayerEffects.ProcessHideCard,
        [SkillEffect.ShowOpponentHand] = UIAndPlayerEffects.ProcessShowOpponentHand,
        [SkillEffect.BufferCardUID] = CardManipulationEffects.ProcessBufferCardUID,
        [SkillEffect.ShuffleHand] = UIAndPlayerEffects.ProcessShuffleHand,
        [SkillEffect.AlterPlayerEnergyGeneration] = UIAndPlayerEffects.ProcessAlterPlayerEnergyGeneration,
        [SkillEffect.TriggerSkill] = UIAndPlayerEffects.ProcessTriggerSkill,
        [SkillEffect.Defend] = DefensiveEffects.ProcessDefend,
        [SkillEffect.AvoidEncounter] = DefensiveEffects.ProcessAvoidEncounter,
        [SkillEffect.AvoidDamage] = DefensiveEffects.ProcessAvoidDamage,
        [SkillEffect.AddTag] = TagEffects.ProcessAddTag,
        [SkillEffect.RemoveTag] = TagEffects.ProcessRemoveTag,
        [SkillEffect.BufferCardID] = CardManipulationEffects.ProcessBufferCardID,
        [SkillEffect.AddTagToCaster] = TagEffects.ProcessAddTagToCaster,
        [SkillEffect.RemoveTagFromCaster] = TagEffects.ProcessRemoveTagFromCaster,
        [SkillEffect.InvokeFromDeckOrDefault] = CardManipulationEffects.ProcessInvokeFromDeckOrDefault,
        [SkillEffect.Inspire] = SorvelEffects.ProcessInspire,
        [SkillEffect.Slow] = MovementEffects.ProcessSlow,
    };

    /// <summary>
    /// Gives None a callable entry, so a lookup succeeds and the cast leaves the target, the caster
    /// and the buffer as they were.
    /// </summary>
    public static void ProcessNone(in SkillCast cast, Records.Match.Deployment target)
    {
    }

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
