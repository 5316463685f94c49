using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>Something to do a number of times, for a milestone, a mission or a story season's unlock.</summary>
public sealed record MilestoneObjective
{
    [JsonPropertyName("action")] public MissionActionType Action { get; init; }
    [JsonPropertyName("target")] public int Target { get; init; }

    /// <summary>A text that replaces the generated one.</summary>
    [JsonPropertyName("objective")] public string? Objective { get; init; }
}
