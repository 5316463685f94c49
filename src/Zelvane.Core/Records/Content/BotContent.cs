using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>A bot opponent's place in the random pool.</summary>
public sealed record BotContent
{
    [JsonPropertyName("isRandom")] public bool IsRandom { get; init; }
    [JsonPropertyName("tier")] public int Tier { get; init; }
}

/// <summary>The names shown for bot opponents.</summary>
public sealed record BotUsernames
{
    [JsonPropertyName("usernames")] public string[]? Usernames { get; init; }
}
