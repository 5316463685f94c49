namespace Zelvane.Client.Arena;

/// <summary>Where the board's hexes lie in the world: the cells, the cards and the skill effects are all placed by it.</summary>
public static class BoardGrid
{
    /// <summary>The distance between neighbouring columns (x) and rows (y) of hexes.</summary>
    public static Vector2 TransformVector { get; } = new(3.2f, 3.4f);

    /// <summary>The world position of grid cell (x, y): odd columns sit half a row nearer.</summary>
    public static Vector3 GetWorldCoord(int x, int y) =>
        new(x * TransformVector.X, 0, (y - 0.5f * (x % 2)) * TransformVector.Y);
}
