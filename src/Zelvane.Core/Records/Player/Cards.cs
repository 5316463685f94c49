using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Core.Records.Player;

/// <summary>An owned card as the server sends it.</summary>
public sealed record ExternalCard
{
    [JsonPropertyName("id")] public string? Id { get; set; }

    /// <summary>The card's upgrade level, from 1.</summary>
    [JsonPropertyName("level")] public int Level { get; set; }

    /// <summary>The owned copies of each visual variant ("1" to "5").</summary>
    [JsonPropertyName("effects")] public Dictionary<string, CardEffect[]?>? Effects { get; set; }

    /// <summary>The variant shown.</summary>
    [JsonPropertyName("selectedEffect")] public string? SelectedEffect { get; set; }

    public int CardsCount()
    {
        var count = 0;
        if (Effects is not null)
            foreach (var copies in Effects.Values)
                count += copies?.Length ?? 0;
        return count;
    }
}

/// <summary>An owned card as the collection keeps it.</summary>
public sealed record OwnedCard
{
    [JsonPropertyName("id")] public string? Id { get; set; }
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("effects")] public Dictionary<string, CardEffect[]?>? Effects { get; set; }
    [JsonPropertyName("selectedEffect")] public string? SelectedEffect { get; set; }
}
