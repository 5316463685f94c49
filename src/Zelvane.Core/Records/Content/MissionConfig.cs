using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>One mission: an objective, its rewards, and whether it is one of the random ones drawn per player.</summary>
public sealed record MissionConfig
{
    [JsonPropertyName("title")] public string? Title { get; init; }
    [JsonPropertyName("objective")] public string? Objective { get; init; }
    [JsonPropertyName("action")] public MissionActionType Action { get; init; }
    [JsonPropertyName("target")] public int Target { get; init; }
    [JsonPropertyName("rewards")] public Reward[]? Rewards { get; init; }
    [JsonPropertyName("random")] public bool Random { get; init; }
    [JsonPropertyName("clientTag")] public string? ClientTag { get; init; }
    [JsonPropertyName("permanent")] public bool Permanent { get; init; }
}
