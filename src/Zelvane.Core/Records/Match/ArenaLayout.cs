using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Match;

/// <summary>The board as lanes: spawn points with their deployment cells, and each lane's cells in order.</summary>
public sealed class ArenaLayout
{
    /// <summary>Each lane's cells run from spawn point 0's side to spawn point 1's.</summary>
    [JsonPropertyName("lanes")] public Lane[]? Lanes { get; set; }

    /// <summary>Spawn point i belongs to player index i.</summary>
    [JsonPropertyName("spawnPoints")] public SpawnPoint[]? SpawnPoints { get; set; }

    public int LaneCount => Lanes?.Length ?? 0;

    /// <summary>The number of cells of a lane; 0 for a lane that is not there.</summary>
    public int CellCount(int laneIndex) =>
        Lanes is { } lanes && laneIndex >= 0 && laneIndex < lanes.Length ? lanes[laneIndex].Cells?.Length ?? 0 : 0;
}

/// <summary>The raw board: an array of columns of cell kinds, entry [x][y].</summary>
public sealed class ArenaData
{
    [JsonPropertyName("data")] public CellContentType[][]? Cells { get; set; }
}

public record struct Cell
{
    [JsonPropertyName("x")] public int X { get; set; }
    [JsonPropertyName("y")] public int Y { get; set; }
    [JsonPropertyName("type")] public CellContentType Type { get; set; }
}

public record struct Lane
{
    [JsonPropertyName("cells")] public Cell[]? Cells { get; set; }
    [JsonPropertyName("effects")] public Effect[]? LaneEffects { get; set; }
}

/// <summary>A player's base, and the cells beside it where that player may deploy.</summary>
public record struct SpawnPoint
{
    [JsonPropertyName("x")] public int X { get; set; }
    [JsonPropertyName("y")] public int Y { get; set; }

    /// <summary>The user id of the player whose base it is.</summary>
    [JsonPropertyName("owner")] public string? Owner { get; set; }

    [JsonPropertyName("deployments")] public Cell[]? Deployments { get; set; }
}

/// <summary>A lasting effect on a lane or a player, made by a card's skill.</summary>
public record struct Effect
{
    /// <summary>On a lane, a <see cref="LaneEffectType"/>.</summary>
    [JsonPropertyName("effect")] public int EffectType { get; set; }

    [JsonPropertyName("values")] public int[]? Values { get; set; }
    [JsonPropertyName("valuesStr")] public string[]? ValuesStr { get; set; }
    [JsonPropertyName("casterUID")] public string? CasterUID { get; set; }
}
