/*
 * Turns a raw grid of cell kinds, indexed by column and then row, into an ArenaLayout. ParseLanes
 * first collects the spawn points with the deployment cells beside them, then starts a walk from
 * each deployment cell that no earlier walk has reached. The walks share one set of processed
 * cells, so a lane found from one end is not walked again from the other, and no two walks take
 * the same cell. Neighbours fixes the order in which cells are tried, and with it the path of a
 * lane.
 */
using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Board;

/// <summary>Finds the spawn points and walks the lanes of a raw board.</summary>
public static class ArenaLayoutParser
{
    /// <summary>A walk needs this many cells before it may end on the far side's deployment cell.</summary>
    private const int ShortestWalk = 3;

    /// <summary>The board as lanes. Columns may be ragged or missing; they read as empty cells.</summary>
    public static ArenaLayout ParseLanes(CellContentType[][] grid)
    {
        var width = grid.Length;
        // The first column sets the height: cells of a longer column beyond it are not read, and a
        // missing first column leaves no lanes.
        var height = width == 0 ? 0 : grid[0]?.Length ?? 0;
        CellContentType KindAt(int x, int y) => grid[x] is { } column && y < column.Length ? column[y] : CellContentType.None;

        var spawnPoints = new List<SpawnPoint>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (KindAt(x, y) != CellContentType.SpawnPoint)
                    continue;
                var deployments = new List<Cell>();
                foreach (var (nx, ny) in Neighbours(x, y, width, height))
                {
                    if (KindAt(nx, ny) == CellContentType.Deployment)
                        deployments.Add(new Cell { X = nx, Y = ny, Type = CellContentType.Deployment });
                }

                spawnPoints.Add(new SpawnPoint { X = x, Y = y, Deployments = [.. deployments] });
            }
        }

        var processed = new HashSet<(int, int)>();
        var lanes = new List<Lane>();
        // Lane numbers follow from this order: spawn points by column, then row, and each one's
        // deployments in neighbour order.
        foreach (var spawn in spawnPoints)
        {
            foreach (var start in spawn.Deployments!)
            {
                if (processed.Contains((start.X, start.Y)))
                    continue;
                var walked = Walk(start, width, height, KindAt, processed);
                lanes.Add(new Lane { Cells = [start, .. walked], LaneEffects = [] });
                processed.Add((start.X, start.Y));
            }
        }

        return new ArenaLayout { Lanes = [.. lanes], SpawnPoints = [.. spawnPoints] };
    }

    /// <summary>The six cells around (x, y) on the board, odd columns shifted, in the order the walk tries them.</summary>
    public static IEnumerable<(int X, int Y)> Neighbours(int x, int y, int width, int height)
    {
        // The diagonal row depends on the column: (1, 2) also touches (0, 1) and (2, 1), while (2,
        // 2) touches (1, 3) and (3, 3).
        var shifted = x % 2 == 1 ? y - 1 : y + 1;
        (int, int)[] around = [(x, y + 1), (x, y - 1), (x - 1, y), (x + 1, y), (x - 1, shifted), (x + 1, shifted)];
        foreach (var (nx, ny) in around)
        {
            if (nx >= 0 && nx < width && ny >= 0 && ny < height)
                yield return (nx, ny);
        }
    }

    /// <summary>
    /// Takes the first neighbour that fits and never backs up; each step uses up a cell, so the
    /// loop must end.
    /// </summary>
    private static List<Cell> Walk(
        Cell start, int width, int height, Func<int, int, CellContentType> kindAt, HashSet<(int, int)> processed)
    {
        var walked = new List<Cell>();
        var (x, y) = (start.X, start.Y);
        while (true)
        {
            Cell? next = null;
            foreach (var (nx, ny) in Neighbours(x, y, width, height))
            {
                if (processed.Contains((nx, ny)) || (nx, ny) == (start.X, start.Y))
                    continue;
                var kind = kindAt(nx, ny);
                // A deployment cell met too early is passed over and the next neighbour tried. The
                // start is not counted, so the shortest complete lane has five cells.
                if (kind == CellContentType.Deployment ? walked.Count >= ShortestWalk : IsWalkable(kind))
                {
                    next = new Cell { X = nx, Y = ny, Type = kind };
                    break;
                }
            }

            if (next is not { } cell)
            {
                // A dead end is closed with a filler, not a real position, which still counts in
                // the lane's length.
                walked.Add(new Cell { X = 0, Y = 0, Type = CellContentType.None });
                return walked;
            }

            processed.Add((cell.X, cell.Y));
            walked.Add(cell);
            if (cell.Type == CellContentType.Deployment)
                return walked;
            (x, y) = (cell.X, cell.Y);
        }
    }

    private static bool IsWalkable(CellContentType kind) => kind is CellContentType.Lane
        or CellContentType.SorvelSource1 or CellContentType.SorvelSource2
        or CellContentType.SorvelSource3 or CellContentType.SorvelSource4;
}
