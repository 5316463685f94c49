using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules;

/// <summary>The definitions a match is played with, whoever holds them.</summary>
public interface IMatchContent
{
    /// <summary>The card, as matches play it; null for an id without one.</summary>
    CardContent? GetCard(string cardId);

    /// <summary>The content copy of a skill, which play never changes; null for an id without one.</summary>
    NewSkill? GetSkill(int skillId);

    GameConfig Config { get; }
}
