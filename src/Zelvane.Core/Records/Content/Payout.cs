/*
 * Reads a product's payout from JSON and turns it into a Reward for display. A booster is
 * recognised by its type alone; currencies and upgrade tokens are looked up by type and subtype
 * together. ToReward gives None for an unknown pair but keeps its count, while
 * Reward.PayoutToRewardType uses the same table and throws for one.
 */
using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>What a product gives: "currency" (shard, mirt), "booster" (its kind) or "upgrade_token" (a rarity).</summary>
public sealed record Payout
{
    public const string Currency = "currency";
    public const string Booster = "booster";
    public const string UpgradeToken = "upgrade_token";

    /// <summary>
    /// Subtypes here must be lower-case, because Reward.PayoutToRewardType lowers the subtype
    /// before the lookup.
    /// </summary>
    private static readonly Dictionary<(string, string), RewardType> s_bySubtype = new()
    {
        [(Currency, "mirt")] = RewardType.Mirt,
        [(Currency, "shard")] = RewardType.Shard,
        [(UpgradeToken, "common")] = RewardType.UpgradeTokenCommon,
        [(UpgradeToken, "rare")] = RewardType.UpgradeTokenRare,
        [(UpgradeToken, "epic")] = RewardType.UpgradeTokenEpic,
        [(UpgradeToken, "legendary")] = RewardType.UpgradeTokenLegendary,
    };

    [JsonPropertyName("t")] public string? Type { get; init; }
    [JsonPropertyName("st")] public string? Subtype { get; init; }
    /// <summary>
    /// ToReward drops the fraction and limits the result to the int range, so 2.9 counts as 2.
    /// </summary>
    [JsonPropertyName("q")] public double Quantity { get; init; }
    [JsonPropertyName("d")] public string? Data { get; init; }

    /// <summary>The payout for display, matched exactly: "Mirt" with a capital is no reward type.</summary>
    public Reward ToReward() => new()
    {
        Count = (int)Math.Clamp(Math.Truncate(Quantity), int.MinValue, int.MaxValue),
        Type = Type == Booster ? RewardType.Booster
            : TryGetRewardType(Type, Subtype, out var type) ? type
            : RewardType.None,
    };

    internal static bool TryGetRewardType(string? type, string? subtype, out RewardType rewardType) =>
        s_bySubtype.TryGetValue((type ?? "", subtype ?? ""), out rewardType);
}
