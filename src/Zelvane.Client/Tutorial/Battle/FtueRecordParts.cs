using System.Text.Json.Serialization;

namespace Zelvane.Client.Tutorial.Battle;

/// <summary>The player's side of a scripted battle, as its record gives it.</summary>
public sealed record FtuePlayerData
{
    [JsonPropertyName("spawnPointIndex")] public int SpawnPointIndex { get; init; }
    [JsonPropertyName("sorvel")] public int Sorvel { get; init; }
    [JsonPropertyName("deck")] public List<string>? Deck { get; init; }
    [JsonPropertyName("energyRefillInterval")] public int EnergyRefillInterval { get; init; }
    [JsonPropertyName("cards")] public List<string>? Cards { get; init; }
}

/// <summary>One step of a scripted battle as its record gives it; names are read as they are written.</summary>
public sealed record FtueStepData
{
    [JsonPropertyName("type")] public string? Type { get; init; }
    [JsonPropertyName("text")] public string? Text { get; init; }
    [JsonPropertyName("extra")] public string? Extra { get; init; }
    [JsonPropertyName("cardId")] public string? CardId { get; init; }
    [JsonPropertyName("cardIds")] public List<string>? CardIds { get; init; }
    [JsonPropertyName("delay")] public float Delay { get; init; }
    [JsonPropertyName("lane")] public int Lane { get; init; }
    [JsonPropertyName("highlight")] public string? Highlight { get; init; }
    [JsonPropertyName("cutout")] public string? Cutout { get; init; }
    [JsonPropertyName("textOffset")] public FtueOffset? TextOffset { get; init; }
    [JsonPropertyName("noSkill")] public bool NoSkill { get; init; }
    [JsonPropertyName("nonInterruptive")] public bool NonInterruptive { get; init; }
    [JsonPropertyName("duration")] public float Duration { get; init; }
}

public sealed record FtueOffset
{
    [JsonPropertyName("x")] public float X { get; init; }
    [JsonPropertyName("y")] public float Y { get; init; }
}

/// <summary>A card on the board before the battle starts, as its record gives it.</summary>
public sealed record FtueDeploymentData
{
    [JsonPropertyName("cardId")] public string? CardId { get; init; }
    [JsonPropertyName("lane")] public int Lane { get; init; }
    [JsonPropertyName("offset")] public int Offset { get; init; }
    [JsonPropertyName("sorvelOverride")] public int SorvelOverride { get; init; }
}
