namespace Zelvane.Art;

/// <summary>
/// The figure's accent: a scarf knotted at the neck whose tails fly behind it in layers, and a sash round the waist
/// with a knot at the back and two short tails.
/// </summary>
internal static class Scarf
{
    private const int Steps = 16;

    public static void PaintTails(SKCanvas canvas, in Skeleton s, Inks inks, float windSeconds)
    {
        var start = s.Neck - s.Up * 1.5f - s.Ahead * 1.5f;
        var phase = windSeconds * 5;

        // Back to front: a shadowed tail under, the long main tail, and a short lit one that rides on top.
        Tail(canvas, start, length: 46, width: 7, phase, lift: 4, inks, shade: -0.3f);
        Tail(canvas, start, length: 58, width: 8.5f, phase + 1.7f, lift: -6, inks, shade: 0);
        Tail(canvas, start - s.Up, length: 34, width: 4.5f, phase + 3.1f, lift: -12, inks, shade: 0.12f);
        var knot = SashKnot(s);
        Tail(canvas, knot, length: 22, width: 4.6f, windSeconds * 6 + 0.6f, lift: 7, inks, shade: -0.2f);
        Tail(canvas, knot, length: 17, width: 4, windSeconds * 6 + 2.2f, lift: 1, inks, shade: 0);
    }

    public static void PaintWraps(SKCanvas canvas, in Skeleton s, Inks inks)
    {
        var b = s.Body;
        using var wrap = Brush.Stroke(inks.Accent, 4.6f);
        var neck = s.Neck - s.Up * 1.5f;
        canvas.DrawLine(Figure.P(neck - s.Ahead * 3.4f), Figure.P(neck + s.Ahead * 3.6f), wrap);

        // The sash is a broad band across the belt, with a fold of shadow through its middle.
        var sash = s.Waist - s.Up * 1.2f;
        var back = sash - s.Ahead * (b.WaistWidth * 0.6f);
        var front = sash + s.Ahead * (b.WaistWidth * 0.58f + b.Belly * 0.9f);
        wrap.StrokeWidth = 5.4f;
        canvas.DrawLine(Figure.P(back), Figure.P(front), wrap);
        if (!inks.IsRim)
        {
            using var fold = Brush.Stroke(inks.Accent.Darker(0.35f), 1);
            canvas.DrawLine(Figure.P(back + s.Up * 0.4f), Figure.P(front - s.Up * 0.6f), fold);
        }

        using var knot = Brush.Fill(inks.IsRim ? inks.Body : inks.Accent.Darker(0.1f));
        var at = SashKnot(s);
        canvas.DrawCircle(at.X, at.Y, 3.1f, knot);
    }

    private static Vector2 SashKnot(in Skeleton s) => s.Waist - s.Up * 1.2f - s.Ahead * (s.Body.WaistWidth * 0.6f);

    /// <summary>
    /// A ribbon that waves as it trails behind, twisting so that it narrows and widens, and ending in a cut fork. Its
    /// upper edge catches the light.
    /// </summary>
    private static void Tail(SKCanvas canvas, Vector2 start, float length, float width, float phase, float lift, Inks inks,
        float shade)
    {
        Span<SKPoint> edge = stackalloc SKPoint[Steps * 2 + 1];
        Span<SKPoint> lit = stackalloc SKPoint[Steps * 2];
        for (var i = 0; i < Steps; i++)
        {
            var t = i / (Steps - 1f);
            var wave = MathF.Sin(t * 5 + phase) * 4.5f * t;
            var center = start + new Vector2(-length * t, lift * t + wave);
            var twist = 0.62f + 0.38f * MathF.Abs(MathF.Cos(t * 3.4f + phase * 0.7f));
            var half = width * (1 - t * 0.55f) * twist / 2;
            edge[i] = new SKPoint(center.X, center.Y - half);
            edge[Steps * 2 - i] = new SKPoint(center.X, center.Y + half);
            lit[i] = edge[i];
            lit[Steps * 2 - 1 - i] = new SKPoint(center.X, center.Y - half * 0.35f);
        }

        // The fork: the tip's middle cuts back into the ribbon.
        var tip = start + new Vector2(-length * 0.93f, lift * 0.93f + MathF.Sin(0.93f * 5 + phase) * 4.5f * 0.93f);
        edge[Steps] = new SKPoint(tip.X, tip.Y);
        var color = inks.IsRim ? inks.Body : shade < 0 ? inks.Accent.Darker(-shade) : inks.Accent.Lighter(shade);
        using var paint = Brush.Fill(color);
        using var path = Brush.Polygon(edge);
        canvas.DrawPath(path, paint);
        if (inks.IsRim)
            return;

        using var light = Brush.Fill(color.Lighter(0.16f));
        using var strip = Brush.Polygon(lit);
        canvas.DrawPath(strip, light);
    }
}
