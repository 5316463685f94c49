/*
 * Checks how ArenaLayoutParser turns a grid of cell types into spawn points and ordered lanes, and
 * which neighbours a cell of the grid has. ParseLanes is run on the shared TestBoard.Grid and on
 * two tiny grids that isolate one rule of the walk each. In the coordinates X is the index of the
 * outer array and Y the index within it.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Rules.Board;

namespace Zelvane.Core.Tests.Rules;

public sealed class BoardLayoutTests
{
    [Fact]
    public void The_board_has_a_short_middle_lane_and_two_long_outer_ones_from_side_0_to_side_1()
    {
        var layout = ArenaLayoutParser.ParseLanes(TestBoard.Grid);

        // The nine-cell middle lane comes first, matching the deployment cells below, where (2, 1)
        // precedes (1, 1) and (3, 1). Lane indexes used by other code depend on this order.
        Assert.Equal([9, 11, 11], layout.Lanes!.Select(lane => lane.Cells!.Length));
        Assert.Equal([(2, 0), (2, 10)], layout.SpawnPoints!.Select(spawn => (spawn.X, spawn.Y)));
        Assert.Equal([(2, 1), (1, 1), (3, 1)], layout.SpawnPoints![0].Deployments!.Select(cell => (cell.X, cell.Y)));
        foreach (var lane in layout.Lanes!)
        {
            Assert.Equal(CellContentType.Deployment, lane.Cells![0].Type);
            Assert.Equal(CellContentType.Deployment, lane.Cells![^1].Type);
            // Every lane must end beside the second spawn point, which shows that the cells run
            // from side 0 to side 1.
            Assert.Contains(lane.Cells![^1], layout.SpawnPoints![1].Deployments!);
        }
    }

    [Fact]
    public void A_lane_that_dead_ends_closes_with_an_empty_cell()
    {
        CellContentType[][] grid =
        [
            [CellContentType.SpawnPoint, CellContentType.Deployment, CellContentType.Lane, CellContentType.Lane],
        ];

        var lane = Assert.Single(ArenaLayoutParser.ParseLanes(grid).Lanes!);

        // The closing (0, 0) is an added blank cell and not a return to the spawn point, which has
        // the same coordinates. Only its type, None, tells the two apart.
        Assert.Equal([(0, 1), (0, 2), (0, 3), (0, 0)], lane.Cells!.Select(cell => (cell.X, cell.Y)));
        Assert.Equal(CellContentType.None, lane.Cells![^1].Type);
    }

    /// <summary>
    /// From (0, 1) the walk could step to the deployment cell (0, 2) and stop with two cells. It
    /// has to take (1, 2) instead and finish at the deployment cell (1, 5).
    /// </summary>
    [Fact]
    public void A_deployment_cell_next_to_the_start_does_not_end_the_walk_before_three_cells()
    {
        var (s, d, l, n) = (CellContentType.SpawnPoint, CellContentType.Deployment, CellContentType.Lane, CellContentType.None);
        CellContentType[][] grid = [[s, d, d, n, n, n], [n, n, l, l, l, d]];

        var lane = Assert.Single(ArenaLayoutParser.ParseLanes(grid).Lanes!);

        Assert.Equal([(0, 1), (1, 2), (1, 3), (1, 4), (1, 5)], lane.Cells!.Select(cell => (cell.X, cell.Y)));
    }

    /// <summary>
    /// The order matters as well as the set: y + 1, y - 1, x - 1, x + 1, then two diagonals. Those
    /// lie at y + 1 for an even x, so (2, 5) gives (1, 6) and (3, 6), and at y - 1 for an odd x, so
    /// (1, 5) gives (0, 4) and (2, 4).
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { 2, 6, 2, 4, 1, 5, 3, 5, 1, 6, 3, 6 })]
    [InlineData(1, 5, new[] { 1, 6, 1, 4, 0, 5, 2, 5, 0, 4, 2, 4 })]
    public void Odd_and_even_columns_differ_only_in_their_last_two_neighbours(int x, int y, int[] expected)
    {
        var around = ArenaLayoutParser.Neighbours(x, y, 5, 11).SelectMany(cell => new[] { cell.X, cell.Y });
        Assert.Equal(expected, around);
    }
}
