using Zelvane.Core.Records.Content;

namespace Zelvane.Core.Records.Player;

/// <summary>What a card of the content is at the level the player holds it.</summary>
public static class CardLevels
{
    /// <summary>
    /// The skill the card has at the player's level of it: level 1 reads the first entry, and a level past the end
    /// the last. 0 when the player does not own the card or it has no skills.
    /// </summary>
    public static int GetNewSkillID(this CardContent card, CollectionData? user)
    {
        if (card.NewSkillIDs is not { Length: > 0 } skills || card.ID is null
            || user?.Cards?.GetValueOrDefault(card.ID) is not { } owned)
            return 0;
        return skills[Math.Clamp(owned.Level - 1, 0, skills.Length - 1)];
    }
}
