namespace Zelvane.Engine.Graphics;

/// <summary>Says how an object and what is under it are sorted in a 3D space, where depth otherwise decides.</summary>
public sealed class Sorting(int order = 0) : Component
{
    /// <summary>A higher order is drawn over a lower one, whatever their depths.</summary>
    public int Order { get; set; } = order;

    /// <summary>Draws the tree as one thing, in its own order and with its masks: a canvas in the world.</summary>
    public bool IsGroup { get; init; }

    public static Sorting Group(int order = 0) => new(order) { IsGroup = true };
}
