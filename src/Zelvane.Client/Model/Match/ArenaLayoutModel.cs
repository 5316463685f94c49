using System.Text.Json;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Model.Match;

/// <summary>The board as lanes and spawn points, with the board's cell views of each lane.</summary>
[Singleton]
public sealed class ArenaLayoutModel
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private ArenaLayout? _layout;
    private Dictionary<int, ICellView[]> _cells = [];

    public Signal Updated { get; } = new();

    /// <summary>Raised when only the lanes' effects changed.</summary>
    public Signal LaneEffectsUpdated { get; } = new();

    public bool Loaded => _layout is not null;

    public ArenaLayout? Get() => _layout;

    public void Set(ArenaLayout layout)
    {
        Log.Info("[ArenaLayoutModel] Received ArenaLayout: " + JsonSerializer.Serialize(layout, Indented));
        _layout = layout;
        Updated.Dispatch();
    }

    public void Reset()
    {
        _layout = null;
        _cells = [];
    }

    public void SetCells(Dictionary<int, ICellView[]> cells) => _cells = cells;

    public ICellView? GetCell(int laneIndex, int cellIndex) =>
        _cells.TryGetValue(laneIndex, out var cells) && cellIndex >= 0 && cellIndex < cells.Length ? cells[cellIndex] : null;

    public Lane GetLane(int index) => _layout!.Lanes![index];

    public void SetLaneEffects(Lane[] lanes)
    {
        if (_layout is null)
            return;
        _layout.Lanes = lanes;
        LaneEffectsUpdated.Dispatch();
    }

    public Effect[]? GetLaneEffects(int laneIndex) => GetLane(laneIndex).LaneEffects;

    /// <summary>Where (x, y) is among a player's deployment cells; -1 when it is not one of them.</summary>
    public int GetDeploymentPointIndex(int playerIndex, int x, int y)
    {
        if (playerIndex < 0 || _layout?.SpawnPoints is not { } spawns || playerIndex >= spawns.Length)
            return -1;
        return Array.FindIndex(spawns[playerIndex].Deployments ?? [], cell => cell.X == x && cell.Y == y);
    }

    /// <summary>The lane and cell of a board position; (-1, -1) off the lanes.</summary>
    public (int Lane, int Cell) GetLaneAndCellIndex(int x, int y)
    {
        // Asked every frame for each enemy card: a plain search, with no closure to allocate.
        var lanes = _layout?.Lanes ?? [];
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            var cells = lanes[lane].Cells ?? [];
            for (var cell = 0; cell < cells.Length; cell++)
            {
                if (cells[cell].X == x && cells[cell].Y == y)
                    return (lane, cell);
            }
        }

        return (-1, -1);
    }

    public SpawnPoint GetSpawnPoint(int index) => _layout!.SpawnPoints![index];

    public SpawnPoint GetSpawnPointByLocation(int x, int y) =>
        Array.Find(_layout?.SpawnPoints ?? [], spawn => spawn.X == x && spawn.Y == y);

    public string?[] GetSpawnPointOwners() => [.. (_layout?.SpawnPoints ?? []).Select(spawn => spawn.Owner)];

    /// <summary>The cell a number of steps along a lane; before its start is base 0, past its end base 1.</summary>
    public Cell GetNextCellCoords(int laneIndex, int cellIndex, int direction, int amount)
    {
        var lanes = _layout?.Lanes ?? [];
        if (laneIndex < 0 || laneIndex >= lanes.Length)
            return new Cell { Type = CellContentType.Lane };
        var cells = lanes[laneIndex].Cells ?? [];
        var target = (long)cellIndex + (long)direction * amount;
        if (target >= 0 && target < cells.Length)
            return cells[target];
        var spawns = _layout!.SpawnPoints ?? [];
        var spawn = target < 0 ? 0 : 1;
        return spawn < spawns.Length
            ? new Cell { X = spawns[spawn].X, Y = spawns[spawn].Y, Type = CellContentType.Lane }
            : new Cell { Type = CellContentType.Lane };
    }

    public Cell GetCellCoords(int laneIndex, int cellIndex) => GetNextCellCoords(laneIndex, cellIndex, 0, 0);
}
