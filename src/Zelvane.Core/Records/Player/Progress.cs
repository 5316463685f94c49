using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Core.Records.Player;

public sealed record ExternalMissionProgress
{
    [JsonPropertyName("progress")] public int Progress { get; set; }
    [JsonPropertyName("claimed")] public bool Claimed { get; set; }
}

public sealed record MissionProgress
{
    [JsonPropertyName("progress")] public int Progress { get; set; }
    [JsonPropertyName("claimed")] public bool Claimed { get; set; }
}

/// <summary>Where the player stands on the rank ladder, and how far along each objective of the current rank.</summary>
public sealed record PlayerProgressionStatus
{
    [JsonPropertyName("milestoneIndex")] public int MilestoneIndex { get; set; }
    [JsonPropertyName("milestoneProgress")] public Dictionary<int, int>? MilestoneProgress { get; set; }
}

/// <summary>The avatar's owned items, the item worn in each slot (none in a slot left empty), and the body type.</summary>
public sealed record UserCustomization
{
    [JsonPropertyName("owned")] public Dictionary<string, bool>? Owned { get; set; }
    [JsonPropertyName("current")] public Dictionary<string, string?>? Current { get; set; }
    [JsonPropertyName("bodyType")] public int BodyType { get; set; }
}

/// <summary>The player's place on the arena ladder.</summary>
public sealed record ArenaProgressionStatus
{
    [JsonPropertyName("currentTier")] public ArenaTier CurrentTier { get; set; }
    [JsonPropertyName("currentStreak")] public int CurrentStreak { get; set; }
    [JsonPropertyName("tokens")] public int Tokens { get; set; }
    [JsonPropertyName("leaderboardId")] public string? LeaderboardId { get; set; }
}
