using System.Text.Json;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Tests.Arena;

/// <summary>The board of the tests' matches as the server sends it: three lanes of nine cells between two bases.</summary>
internal static class LaneBoard
{
    private const string Json =
        "[[-1,0,0,0,0,0,0,0,0,0,-1],[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[1,2,0,0,0,0,0,0,0,2,1]," +
        "[-1,2,-1,-1,-1,-1,-1,-1,-1,-1,2],[-1,0,0,0,0,0,0,0,0,0,-1]]";

    /// <summary>A fresh copy of the cells, for a test to hand to a model or change as it likes.</summary>
    public static CellContentType[][] Cells() => JsonSerializer.Deserialize<CellContentType[][]>(Json)!;
}
