using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>A legend: a named set of cards, shown by chapter.</summary>
public sealed record LegendContent
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("name")] public string? Name { get; init; }
    [JsonPropertyName("cards")] public string[]? CardIds { get; init; }
    [JsonPropertyName("chapter")] public int Chapter { get; init; }
}
