/*
 * Draws one rounded rectangle over the painter's bounds and adds its corner radius to the hash of
 * its look.
 */
using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>Fills its object's rectangle with one colour: a dimmer, a rule, a caret.</summary>
public class Solid : Graphic
{
    public Solid(Color color) => Color = color;

    public float CornerRadius { get; set; }

    protected internal override bool DescribeLook(ref HashCode look)
    {
        look.Add(CornerRadius);
        return true;
    }

    protected internal override void Draw(Painter painter)
    {
        var paint = painter.Fill(Color, Blend);
        // Edges are smoothed for rounded corners or a shorter side below the screen's width;
        // larger square-cornered fills keep hard edges.
        paint.IsAntialias = CornerRadius > 0 || Math.Min(painter.Bounds.Width, painter.Bounds.Height) < Screen.Width;
        painter.Canvas.DrawRoundRect(painter.Bounds, CornerRadius, CornerRadius, paint);
    }
}
