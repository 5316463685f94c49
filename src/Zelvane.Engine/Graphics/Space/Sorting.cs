namespace Zelvane.Engine.Graphics;

/// <summary>Says how an object and what is under it are sorted in a 3D space, where depth otherwise decides.</summary>
public sealed class Sorting(int order = 0) : Component
{
    /// <summary>
    /// A higher order is drawn over a lower one, whatever their depths. Below zero is the ground, which is kept as a
    /// picture while it holds still.
    /// </summary>
    public int Order { get; set; } = order;

    /// <summary>Draws the tree as one thing, in its own order and with its masks: a canvas in the world.</summary>
    public bool IsGroup { get; init; }

    /// <summary>
    /// Lies flat on the ground under everything that stands, such as a shadow or a mark on the floor: drawn after the
    /// ground that is kept as a picture and before all that stands, whatever its depth, those of one order together.
    /// </summary>
    public bool LiesOnGround { get; init; }

    public static Sorting Group(int order = 0) => new(order) { IsGroup = true };

    /// <summary>
    /// Lies on the ground among the others of its order: marks of one kind in one order are drawn one after another,
    /// so that they share a draw. Marks that add light look the same in any order.
    /// </summary>
    public static Sorting Ground(int order) => new(order) { LiesOnGround = true };
}
