using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Effects;

namespace Zelvane.Server.Matches;

/// <summary>The lasting effects on a player that the match screen shows: a revealed opponent hand, a shuffled hand.</summary>
public static class HandEffects
{
    /// <summary>The player sees the opponent's hand; its texts are the card ids, its first value the ticks left.</summary>
    public const int Reveal = 46;

    /// <summary>The value a firing carries so that the hand plays its shuffle.</summary>
    public const int Shuffle = 34;

    public static void Put(PlayerData player, Effect effect)
    {
        var kept = (player.ActiveEffects ?? []).Where(each => each.EffectType != effect.EffectType);
        player.ActiveEffects = [.. kept, effect];
    }

    /// <summary>Counts a reveal down and copies the opponent's hand into it; drops it when its time is up.</summary>
    public static bool Tick(PlayerData player, PlayerData opponent)
    {
        if (player.ActiveEffects is not { Length: > 0 } effects)
            return false;
        var changed = false;
        for (var i = 0; i < effects.Length; i++)
        {
            if (effects[i].EffectType != Reveal)
                continue;
            var left = effects[i].Values is { Length: > 0 } values ? values[0] - 1 : 0;
            if (left <= 0)
            {
                player.ActiveEffects = [.. effects.Where(each => each.EffectType != Reveal)];
                return true;
            }

            var hand = opponent.Cards ?? [];
            changed |= effects[i].ValuesStr is not { } shown || !shown.SequenceEqual(hand);
            effects[i] = effects[i] with { Values = [left], ValuesStr = [.. hand] };
        }

        return changed;
    }

    /// <summary>Shuffles as the shared rules do, and tells the hand to show it.</summary>
    public static void ShuffleHand(in SkillCast cast, Deployment target)
    {
        UIAndPlayerEffects.ProcessShuffleHand(cast, target);
        cast.Display?.Add(new TriggeredSkill
        {
            Skill = new Skill { Id = cast.Skill.Id, Effect = Shuffle },
            NewSkillID = cast.Skill.Id,
            Caster = SkillSystem.AsTarget(cast.Caster),
            Targets = [],
        });
    }
}
