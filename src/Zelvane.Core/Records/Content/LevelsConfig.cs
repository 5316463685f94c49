using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The experience ladder of player levels; past its end the last <see cref="Loop"/> steps repeat.</summary>
public sealed record LevelsConfig
{
    [JsonPropertyName("loop")] public int Loop { get; init; }
    [JsonPropertyName("thresholds")] public LevelThreshold[]? LevelThresholds { get; init; }
}

/// <summary>The experience that passes one level, and what reaching it gives.</summary>
public sealed record LevelThreshold
{
    [JsonPropertyName("xp")] public int XP { get; init; }
    [JsonPropertyName("shards")] public int Shards { get; init; }
    [JsonPropertyName("mirt")] public int Mirt { get; init; }
    [JsonPropertyName("boosters")] public int Boosters { get; init; }
}
