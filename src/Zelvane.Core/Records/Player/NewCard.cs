using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>One card drawn from a booster, in the variant drawn.</summary>
public sealed record NewCard
{
    [JsonPropertyName("id")] public string? ID { get; init; }
    [JsonPropertyName("effect")] public string? Effect { get; init; }

    /// <summary>The player did not own the card before.</summary>
    [JsonPropertyName("isNew")] public bool IsNew { get; init; }
}
