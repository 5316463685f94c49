using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Match;

/// <summary>One player's side of a match: deck, hand and the Sorvel to play cards with.</summary>
public sealed class PlayerData
{
    /// <summary>Card ids still to draw; the next card is the last entry.</summary>
    [JsonPropertyName("deck")] public List<string>? Deck { get; set; }

    [JsonPropertyName("cards")] public List<string>? Cards { get; set; }
    [JsonPropertyName("spawnPointIndex")] public int SpawnPointIndex { get; set; }
    [JsonPropertyName("sorvel")] public int Sorvel { get; set; }
    [JsonPropertyName("activeEffects")] public Effect[]? ActiveEffects { get; set; }
    [JsonPropertyName("playerSorvelJustUpdated")] public bool PlayerSorvelJustUpdated { get; set; }

    /// <summary>Seconds per Sorvel refill.</summary>
    [JsonPropertyName("sorvelRefillInterval")] public float EnergyRefillInterval { get; set; }

    /// <summary>Takes every value the partial record holds.</summary>
    public void Append(PartialPlayerData partial)
    {
        SpawnPointIndex = partial.SpawnPointIndex ?? SpawnPointIndex;
        Sorvel = partial.Sorvel ?? Sorvel;
        PlayerSorvelJustUpdated = partial.PlayerSorvelJustUpdated ?? PlayerSorvelJustUpdated;
        EnergyRefillInterval = partial.EnergyRefillInterval ?? EnergyRefillInterval;
        ActiveEffects = partial.ActiveEffects ?? ActiveEffects;
        Cards = partial.Cards ?? Cards;
        Deck = partial.Deck ?? Deck;
    }
}

/// <summary>The player values that changed; an absent one keeps its value.</summary>
public sealed class PartialPlayerData
{
    [JsonPropertyName("deck")] public List<string>? Deck { get; set; }
    [JsonPropertyName("cards")] public List<string>? Cards { get; set; }
    [JsonPropertyName("spawnPointIndex")] public int? SpawnPointIndex { get; set; }
    [JsonPropertyName("sorvel")] public int? Sorvel { get; set; }
    [JsonPropertyName("activeEffects")] public Effect[]? ActiveEffects { get; set; }
    [JsonPropertyName("playerSorvelJustUpdated")] public bool? PlayerSorvelJustUpdated { get; set; }
    [JsonPropertyName("sorvelRefillInterval")] public float? EnergyRefillInterval { get; set; }
}

/// <summary>What one card did for one player in a match.</summary>
public sealed class CardStats
{
    [JsonPropertyName("kills")] public int Kills { get; set; }
    [JsonPropertyName("deaths")] public int Deaths { get; set; }
    [JsonPropertyName("summons")] public int Summons { get; set; }
    [JsonPropertyName("maxSorvel")] public int MaxSorvel { get; set; }
    [JsonPropertyName("sorvelGiven")] public int SorvelGiven { get; set; }
    [JsonPropertyName("cellsProgressed")] public int CellsProgressed { get; set; }
}
