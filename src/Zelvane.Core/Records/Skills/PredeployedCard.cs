using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>A card standing on the board before a skill's demonstration starts.</summary>
public sealed class PredeployedCard
{
    [JsonPropertyName("cardId")] public string? CardId { get; set; }
    [JsonPropertyName("lane")] public int Lane { get; set; }

    /// <summary>Cells from the side's own end of the lane.</summary>
    [JsonPropertyName("offset")] public int Offset { get; set; }

    /// <summary>Above 0: the starting charge instead of the card's rank.</summary>
    [JsonPropertyName("sorvelOverride")] public int SorvelOverride { get; set; }
}
