using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Player;

/// <summary>The player's progress through the story seasons.</summary>
public sealed record StorySeasonsProgress
{
    [JsonPropertyName("seasons")] public Dictionary<string, StorySeasonStatus?>? Seasons { get; set; }

    public bool IsSeasonUnlocked(string seasonId) => Find(seasonId)?.Unlocked ?? false;

    /// <summary>Progress on each of the season's unlocking objectives, by index; null for an unknown season.</summary>
    public Dictionary<int, int>? GetSeasonRequirementsProgress(string seasonId) => Find(seasonId)?.Requirements;

    private StorySeasonStatus? Find(string seasonId) => Seasons?.GetValueOrDefault(seasonId);
}

public sealed record StorySeasonStatus
{
    [JsonPropertyName("unlocked")] public bool Unlocked { get; set; }
    [JsonPropertyName("requirements")] public Dictionary<int, int>? Requirements { get; set; }

    /// <summary>Story match id to whether it has been won.</summary>
    [JsonPropertyName("progress")] public Dictionary<string, bool>? Progress { get; set; }
}
