using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>One visual variant ("1" to "5") of an owned copy of a card.</summary>
public sealed record CardEffect
{
    [JsonPropertyName("effect")] public string? Effect { get; init; }

    public static string GetEffectName(string? effect) => effect switch
    {
        "2" => "Holographic",
        "3" => "Parallax",
        "4" => "Holographic Parallax",
        "5" => "Animated Parallax",
        _ => "Flat",
    };

    /// <summary>The variants a card of this rarity can be owned in; a new array each call.</summary>
    public static string[] GetVariantsForRarity(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => ["1", "2"],
        CardRarity.Epic => ["3", "4"],
        CardRarity.Legendary => ["3", "5"],
        _ => ["1"],
    };
}
