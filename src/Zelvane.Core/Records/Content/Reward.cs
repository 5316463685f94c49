using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>Something given to the player: a count of one kind, and for a card its id.</summary>
public sealed record Reward
{
    [JsonPropertyName("type")] public RewardType Type { get; init; }
    [JsonPropertyName("count")] public int Count { get; init; }

    /// <summary>The card id of a card reward; other kinds leave it unread.</summary>
    [JsonPropertyName("payload")] public string? Payload { get; init; }

    private static readonly Dictionary<string, RewardType> s_byName = new()
    {
        ["booster"] = RewardType.Booster,
        ["shard"] = RewardType.Shard,
        ["mirt"] = RewardType.Mirt,
        ["xp"] = RewardType.Xp,
        ["card"] = RewardType.Card,
        ["upgrade_token.common"] = RewardType.UpgradeTokenCommon,
        ["upgrade_token.rare"] = RewardType.UpgradeTokenRare,
        ["upgrade_token.epic"] = RewardType.UpgradeTokenEpic,
        ["upgrade_token.legendary"] = RewardType.UpgradeTokenLegendary,
    };

    public static RewardType StringToRewardType(string? name) =>
        name is not null && s_byName.TryGetValue(name.ToLowerInvariant(), out var type) ? type : RewardType.None;
}
