namespace Zelvane.Engine.Graphics;

/// <summary>A component that draws. It works alike in a canvas and in a 3D space.</summary>
public abstract class Graphic : Component
{
    /// <summary>A shape's or a text's colour; a picture is multiplied by it.</summary>
    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>Whether the graphic draws only in its object's rectangle, so that it can be skipped when that is out of sight.</summary>
    protected internal virtual bool StaysInBounds => true;

    protected internal abstract void Draw(Painter painter);

    /// <summary>Whether the graphic draws only copies into the painter's batch, which may then wait for others to join them.</summary>
    internal virtual bool DrawsIntoBatch => false;

    /// <summary>
    /// Adds to <paramref name="look"/> whatever the drawing depends on beyond the object's place, the colour and the
    /// blend, so that a <see cref="Flattened"/> tree knows when to draw itself again. False when the graphic cannot
    /// tell (it moves by itself): the tree above it is then drawn live.
    /// </summary>
    protected internal virtual bool DescribeLook(ref HashCode look) => false;
}
