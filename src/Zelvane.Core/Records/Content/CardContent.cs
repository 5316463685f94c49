using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>One card definition as the server publishes it.</summary>
public sealed record CardContent
{
    [JsonPropertyName("id")] public string? ID { get; init; }
    [JsonPropertyName("rarity")] public CardRarity Rarity { get; init; }

    /// <summary>Base charge and play cost when no skill applies; what the card shows and sorts on.</summary>
    [JsonPropertyName("rank")] public int Rank { get; init; }

    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("shortName")] public string? ShortName { get; init; }
    [JsonPropertyName("episode")] public int Episode { get; init; }
    [JsonPropertyName("volume")] public int Volume { get; init; }
    [JsonPropertyName("description")] public string? Description { get; init; }

    /// <summary>Skill id per card level: entry 0 serves level 1.</summary>
    [JsonPropertyName("newSkillIDs")] public int[]? NewSkillIDs { get; init; }

    [JsonPropertyName("characterId")] public int CharacterId { get; init; }
    [JsonPropertyName("mainSkillKeyword")] public string? MainSkillKeyword { get; init; }
    [JsonPropertyName("video")] public string? Video { get; init; }
}
