using Zelvane.Core.Records.Match;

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
}
