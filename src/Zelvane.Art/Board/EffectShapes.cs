/*
 * Holds three sprites drawn in pure white about the centre of a square canvas, each passing its
 * name, size and drawing callback to Sprite, so that a tint alone decides the colour.
 */
namespace Zelvane.Art;

/// <summary>The white shapes that skill effects tint in their keyword's colour: a ring, a glow and a spark.</summary>
public static class EffectShapes
{
    public static readonly Sprite Ring = new("Board/Effects/Ring", 256, 256, canvas =>
    {
        // The soft band, 18 wide on radius 100, spans 91 to 109 before its blur and goes down
        // first; the crisp line covers 96 to 104.
        using var soft = Brush.Blurred(Color.White.WithAlpha(0.6f), 10);
        soft.Style = SKPaintStyle.Stroke;
        soft.StrokeWidth = 18;
        canvas.DrawCircle(128, 128, 100, soft);
        using var line = Brush.Stroke(Color.White, 8);
        canvas.DrawCircle(128, 128, 100, line);
    });

    public static readonly Sprite Glow = new("Board/Effects/Glow", 128, 128, canvas =>
    {
        using var glow = Brush.Radial(new SKPoint(64, 64), 64, Color.White);
        canvas.DrawCircle(64, 64, 64, glow);
    });

    public static readonly Sprite Spark = new("Board/Effects/Spark", 64, 64, canvas =>
    {
        using var star = Brush.Star(new SKPoint(32, 32), 30, 7, 4);
        using var fill = Brush.Fill(Color.White);
        canvas.DrawPath(star, fill);
        using var glow = Brush.Radial(new SKPoint(32, 32), 20, Color.White);
        canvas.DrawCircle(32, 32, 20, glow);
    });
}
