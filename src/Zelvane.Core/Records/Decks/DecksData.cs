using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Decks;

/// <summary>The player's decks and which of them is current.</summary>
public sealed record DecksData
{
    [JsonPropertyName("currentDeck")] public int CurrentDeck { get; set; }
    [JsonPropertyName("decks")] public List<DeckData> Decks { get; set; } = [];
}

/// <summary>A named deck: card ids in the order they were added, each at most once.</summary>
public sealed record DeckData
{
    public const string DefaultName = "Default";

    [JsonPropertyName("name")] public string? Name { get; set; }
    [JsonPropertyName("cardIds")] public List<string> CardIds { get; set; } = [];
}
