using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The arena ladder: tokens per bonus, and the rewards of each step of each tier.</summary>
public sealed record ArenaProgression
{
    [JsonPropertyName("bonusValues")] public Dictionary<ArenaBonusType, int>? BonusValues { get; init; }

    [JsonPropertyName("tierRewards")]
    public Dictionary<ArenaTier, Dictionary<int, ArenaProgressionReward>>? TierRewards { get; init; }
}

public sealed record ArenaProgressionReward
{
    [JsonPropertyName("rewards")] public List<Reward>? Rewards { get; init; }
}

public enum ArenaBonusType
{
    SuccessBonus = 0,
    FlawlessBonus = 1,
    HotStreakSmallBonus = 2,
    HotStreakMediumBonus = 3,
    HotStreakLargeBonus = 4,
    QuickMatchBonus = 5,
    SoloQuestBossBonus = 6,
    BaseHitBonus = 7,
}

/// <summary>The twelve tiers of the arena ladder, lowest first.</summary>
public enum ArenaTier
{
    Rat = 0,
    Hare = 1,
    Boar = 2,
    Ram = 3,
    Bird = 4,
    Dog = 5,
    Monkey = 6,
    Ox = 7,
    Snake = 8,
    Horse = 9,
    Tiger = 10,
    Dragon = 11,
}
