/*
 * Carries keyword explanations as plain JSON data, with general entries in one list and, per card
 * id, a dictionary of texts by key.
 */
using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The explanations of skill keywords, with the ones that read differently on particular cards.</summary>
public sealed record SkillDescriptions
{
    /// <summary>
    /// Being a list, it keeps its order and can repeat a key; null when the JSON omits it.
    /// </summary>
    [JsonPropertyName("default")] public List<SkillDescriptionEntry>? Default { get; init; }
    [JsonPropertyName("specific")] public List<SpecificSkillDescription>? Specific { get; init; }
}

public sealed record SkillDescriptionEntry
{
    [JsonPropertyName("key")] public string? Key { get; init; }
    [JsonPropertyName("value")] public string? Value { get; init; }
}

public sealed record SpecificSkillDescription
{
    [JsonPropertyName("cardId")] public string? CardId { get; init; }
    [JsonPropertyName("descriptions")] public Dictionary<string, string>? Descriptions { get; init; }
}
