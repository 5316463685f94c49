/*
 * Holds plain balances and counters that arrive in ExternalUserData.Wallet;
 * CollectionData.ApplyPartialUpdate does not store them, leaving the caller to pass them on.
 * Unlike the partial match records, the numbers are not nullable, so a key missing from the JSON
 * reads as 0.
 */
using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>The player's currencies, boosters, experience, record and upgrade tokens.</summary>
public sealed record WalletData
{
    [JsonPropertyName("shards")] public int Shards { get; set; }

    /// <summary>The soft currency.</summary>
    [JsonPropertyName("mirt")] public int Mirt { get; set; }

    [JsonPropertyName("xp")] public int Xp { get; set; }
    [JsonPropertyName("wins")] public int Wins { get; set; }
    [JsonPropertyName("gamesPlayed")] public int GamesPlayed { get; set; }
    [JsonPropertyName("basicBoosters")] public int BasicBoosters { get; set; }
    /// <summary>
    /// A count only; the return times of recharging free boosters are in
    /// Metadata.NextDailyBoosters.
    /// </summary>
    [JsonPropertyName("dailyBoosters")] public int DailyBoosters { get; set; }
    [JsonPropertyName("maxDailyBoosters")] public int MaxDailyBoosters { get; set; }
    [JsonPropertyName("upgradeTokensCommon")] public int UpgradeTokensCommon { get; set; }
    [JsonPropertyName("upgradeTokensRare")] public int UpgradeTokensRare { get; set; }
    [JsonPropertyName("upgradeTokensEpic")] public int UpgradeTokensEpic { get; set; }
    [JsonPropertyName("upgradeTokensLegendary")] public int UpgradeTokensLegendary { get; set; }
}
