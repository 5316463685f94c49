using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules;

/// <summary>What the rules tell their driver as a tick unfolds. Each defaults to nothing.</summary>
public interface IMatchEvents
{
    void CardAdded(Deployment card)
    {
    }

    void Fought(Deployment mover, Deployment opponent)
    {
    }

    /// <summary>A card walked into a base and was spent on it.</summary>
    void BaseHit(int baseIndex, Deployment card)
    {
    }

    /// <summary>A card's skill went off on a trigger: at least one of its rules for it was still live.</summary>
    void SkillActivated(Deployment caster, SkillTrigger trigger)
    {
    }

    /// <summary>One rule of a card's skill put its effect on this many cards.</summary>
    void EffectApplied(Deployment caster, SkillEffect effect, int targets)
    {
    }

    /// <summary>One rule of a card's skill raised the charge of its allies by this much in all.</summary>
    void SorvelGiven(Deployment giver, int amount)
    {
    }
}
