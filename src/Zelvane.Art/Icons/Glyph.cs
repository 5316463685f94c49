namespace Zelvane.Art;

/// <summary>The small pictures of the interface, each on a 128-unit square: badges, coins, marks.</summary>
internal static class Glyph
{
    public const float Size = 128;

    public static Sprite Make(string name, Action<SKCanvas> paint) => new(name, Size, Size, paint);

    /// <summary>A round badge with an ink rim, in a colour lit from above.</summary>
    public static void Disc(SKCanvas canvas, Color color, float radius = 58)
    {
        using var face = Brush.Vertical(64 - radius, 64 + radius, color.Lighter(0.3f), color.Darker(0.3f));
        using var rim = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawCircle(64, 64, radius, face);
        canvas.DrawCircle(64, 64, radius, rim);
        using var sheen = Brush.Stroke(Color.White.WithAlpha(0.35f), 3);
        canvas.DrawArc(new SKRect(64 - radius + 9, 64 - radius + 9, 64 + radius - 9, 64 + radius - 9), 200, 100, false, sheen);
    }

    /// <summary>A shape in a colour with an ink edge, the mark drawn on a badge. The path is disposed once drawn.</summary>
    public static void Mark(SKCanvas canvas, SKPath path, Color color)
    {
        using var fill = Brush.Fill(color);
        using var edge = Brush.Stroke(Palette.Ink, 5);
        canvas.DrawPath(path, edge);
        canvas.DrawPath(path, fill);
        path.Dispose();
    }

    public static void Line(SKCanvas canvas, Color color, float width, params ReadOnlySpan<SKPoint> points)
    {
        using var edge = Brush.Stroke(Palette.Ink, width + 6);
        using var line = Brush.Stroke(color, width);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 1; i < points.Length; i++)
                canvas.DrawLine(points[i - 1], points[i], pass == 0 ? edge : line);
        }
    }

    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }
}
