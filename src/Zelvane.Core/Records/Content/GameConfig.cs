using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The gameplay configuration: timings, limits, match rewards and bot tiers.</summary>
public sealed record GameConfig
{
    /// <summary>Where the community pop-up leads unless the server names another invite.</summary>
    public const string DefaultCommunityInviteUrl = "https://zelvane.example/community";

    [JsonPropertyName("turnManual")] public bool TurnManual { get; init; }
    [JsonPropertyName("turnDuration")] public float TurnDuration { get; init; } = 5;

    /// <summary>Also the number of cards in a full deck.</summary>
    [JsonPropertyName("maxCardsInArena")] public int MaxCardsInArena { get; init; } = 10;

    [JsonPropertyName("allowBots")] public bool AllowBots { get; init; }
    [JsonPropertyName("maxPlayerSorvel")] public int MaxPlayerSorvel { get; init; } = 10;
    [JsonPropertyName("sorvelRefillInterval")] public float SorvelRefillInterval { get; init; } = 5;
    [JsonPropertyName("cardMovementDuration")] public float CardMovementDuration { get; init; } = 5;
    [JsonPropertyName("botTurnInterval")] public float BotTurnInterval { get; init; } = 5;
    [JsonPropertyName("matchDuration")] public float MatchDuration { get; init; } = 240;
    [JsonPropertyName("deathmatchDuration")] public float DeathmatchDuration { get; init; } = 60;

    [JsonPropertyName("cardMovementDurationDuringDeathmatch")]
    public float CardMovementDurationDuringDeathmatch { get; init; } = 3;

    [JsonPropertyName("cardUpgradeCost")] public int[]? CardUpgradeCost { get; init; }
    [JsonPropertyName("initialBaseSorvel")] public int InitialBaseSorvel { get; init; }
    [JsonPropertyName("useStaticDecks")] public bool UseStaticDecks { get; init; } = true;
    [JsonPropertyName("victoryRewards")] public Reward[]? VictoryRewards { get; init; }
    [JsonPropertyName("defeatRewards")] public Reward[]? DefeatRewards { get; init; }
    [JsonPropertyName("discordURL")] public string? DiscordURL { get; init; } = DefaultCommunityInviteUrl;
    [JsonPropertyName("ticksPerSecond")] public int TicksPerSecond { get; init; }
    [JsonPropertyName("shardDupeGeneration")] public int[]? ShardDupeGeneration { get; init; }

    /// <summary>Bot tier to the win rate against bots up to which that tier is picked.</summary>
    [JsonPropertyName("botTierWinrateThresholds")]
    public Dictionary<int, int>? BotTierWinrateThresholds { get; init; }

    /// <summary>Cost of an upgrade per rarity; a rarity outside the table pays the last entry.</summary>
    public int GetUpgradeCost(int rarity)
    {
        if (CardUpgradeCost is not { Length: > 0 } costs)
            return 0;
        return rarity >= 0 && rarity < costs.Length ? costs[rarity] : costs[^1];
    }

    public int GetShardCount(int rarity) =>
        ShardDupeGeneration is { } shards && rarity >= 0 && rarity < shards.Length ? shards[rarity] : 0;
}
