using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;

namespace Zelvane.Server.Matches;

/// <summary>
/// A card holding a lane lock freezes its lane: no one may play onto it while the lock runs. The lane's effects are
/// what the players see of it.
/// </summary>
public static class LaneLocks
{
    /// <summary>Brings every lane's frozen mark in line with the locks on the board; true when one changed.</summary>
    public static bool Update(LanesMatchState state)
    {
        if (state.Board.Lanes is not { } lanes)
            return false;
        var changed = false;
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            var caster = Locker(state, lane);
            var effects = lanes[lane].LaneEffects ?? [];
            var current = Array.Find(effects, effect => effect.EffectType == (int)LaneEffectType.Frozen);
            var frozen = Array.Exists(effects, effect => effect.EffectType == (int)LaneEffectType.Frozen);
            if (frozen == (caster is not null) && (!frozen || current.CasterUID == caster!.UID))
                continue;
            var others = effects.Where(effect => effect.EffectType != (int)LaneEffectType.Frozen);
            lanes[lane].LaneEffects = caster is null
                ? [.. others]
                : [.. others, new Effect { EffectType = (int)LaneEffectType.Frozen, CasterUID = caster.UID, Values = [], ValuesStr = [] }];
            changed = true;
        }

        return changed;
    }

    public static bool IsLocked(LanesMatchState state, int lane) =>
        state.Board.Lanes is { } lanes && lane >= 0 && lane < lanes.Length &&
        Array.Exists(lanes[lane].LaneEffects ?? [], effect => effect.EffectType == (int)LaneEffectType.Frozen);

    private static Deployment? Locker(LanesMatchState state, int lane)
    {
        foreach (var card in state.Deployments)
        {
            if (card.LaneIndex == lane && card.Sorvel > 0 && ServerLanePass.Has(card, SkillEffect.LockLane))
                return card;
        }

        return null;
    }
}
