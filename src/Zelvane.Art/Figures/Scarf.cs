namespace Zelvane.Art;

/// <summary>The figure's accent: a scarf whose tails fly behind it, and a sash round its waist.</summary>
internal static class Scarf
{
    private const int Steps = 14;

    public static void PaintTails(SKCanvas canvas, in Skeleton s, Inks inks, float windSeconds)
    {
        var start = s.Neck - s.Up * 1.5f;
        Tail(canvas, start, length: 44, width: 5.5f, phase: windSeconds * 5, lift: 0, inks.IsRim ? inks.Body : inks.Accent.Darker(0.25f));
        Tail(canvas, start, length: 54, width: 6.5f, phase: windSeconds * 5 + 1.7f, lift: -7, inks.Accent);
        var sash = s.Hip + s.Up * 3;
        Tail(canvas, sash - s.Ahead * 3, length: 18, width: 3.5f, phase: windSeconds * 6 + 0.6f, lift: 2, inks.Accent);
    }

    public static void PaintWraps(SKCanvas canvas, in Skeleton s, Inks inks)
    {
        var b = s.Body;
        using var wrap = Brush.Stroke(inks.Accent, 4.2f);
        var neck = s.Neck - s.Up * 1.5f;
        canvas.DrawLine(Figure.P(neck - s.Ahead * 3.2f), Figure.P(neck + s.Ahead * 3.4f), wrap);
        wrap.StrokeWidth = 3.6f;
        var sash = s.Hip + s.Up * 3;
        canvas.DrawLine(Figure.P(sash - s.Ahead * (b.WaistWidth * 0.55f)),
            Figure.P(sash + s.Ahead * (b.WaistWidth * 0.55f + b.Belly * 0.6f)), wrap);
    }

    /// <summary>A ribbon that waves as it trails behind, thinning to its tip.</summary>
    private static void Tail(SKCanvas canvas, Vector2 start, float length, float width, float phase, float lift, Color color)
    {
        Span<SKPoint> edge = stackalloc SKPoint[Steps * 2];
        for (var i = 0; i < Steps; i++)
        {
            var t = i / (Steps - 1f);
            var wave = MathF.Sin(t * 5 + phase) * 4 * t;
            var center = start + new Vector2(-length * t, lift * t + wave);
            var half = width * (1 - t * 0.75f) / 2;
            edge[i] = new SKPoint(center.X, center.Y - half);
            edge[Steps * 2 - 1 - i] = new SKPoint(center.X, center.Y + half);
        }

        using var paint = Brush.Fill(color);
        using var path = Brush.Polygon(edge);
        canvas.DrawPath(path, paint);
    }
}
