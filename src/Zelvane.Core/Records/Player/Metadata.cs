using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>The account's server-side metadata, sent back whole when the profile changes.</summary>
public sealed record Metadata
{
    /// <summary>The highest player level whose reward has been claimed.</summary>
    [JsonPropertyName("claimedLevel")] public int ClaimedLevel { get; set; }

    /// <summary>When each recharging free booster comes back, in seconds since 1970 UTC; the next one first.</summary>
    [JsonPropertyName("nextDailyBoosters")] public long[]? NextDailyBoosters { get; set; }

    [JsonPropertyName("referralCode")] public string? ReferralCode { get; set; }

    /// <summary>The card ids featured on the profile, in three slots.</summary>
    [JsonPropertyName("feature")] public string?[]? Feature { get; set; }

    /// <summary>0 for players; any other role passes the maintenance block and opens the developer tools.</summary>
    [JsonPropertyName("role")] public int Role { get; set; }
}
