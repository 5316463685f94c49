using System.Text.Json.Serialization;

namespace Zelvane.Server.Bots;

/// <summary>A bot opponent as the server plays it: its pool, its shown name and its deck.</summary>
public sealed record BotDefinition
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("isRandom")] public bool IsRandom { get; init; }
    [JsonPropertyName("tier")] public int Tier { get; init; }
    [JsonPropertyName("deck")] public string[]? Deck { get; init; }
}
