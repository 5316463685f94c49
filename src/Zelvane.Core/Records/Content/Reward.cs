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

    /// <summary>A payout's reward type, without regard to the case of its subtype.</summary>
    /// <exception cref="FormatException">A currency or token payout names a subtype that no reward has.</exception>
    public static RewardType PayoutToRewardType(Payout payout) => payout.Type switch
    {
        Payout.Booster => RewardType.Booster,
        Payout.Currency or Payout.UpgradeToken =>
            Payout.TryGetRewardType(payout.Type, payout.Subtype?.ToLowerInvariant(), out var type)
                ? type
                : throw new FormatException($"A {payout.Type} payout has the unknown subtype '{payout.Subtype}'."),
        _ => RewardType.None,
    };
}
