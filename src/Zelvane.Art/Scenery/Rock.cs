namespace Zelvane.Art;

/// <summary>
/// The outcrop a hero stands on: a flat-topped slab of dark stone with two facets, its top edge lit by the sky.
/// Its shape varies with the landscape's seed, so that no two cards share a rock.
/// </summary>
internal static class Rock
{
    /// <param name="feet">Where the figure's feet stand: the middle of the rock's top.</param>
    /// <param name="span">The rock's width; its depth follows from it.</param>
    public static void Paint(SKCanvas canvas, in Landscape land, SKPoint feet, float span)
    {
        var sky = land.Sky;
        var random = new Random(land.Seed * 31 + 7);
        float Jitter(float most) => ((float)random.NextDouble() - 0.5f) * 2 * most;
        var (x, y, w) = (feet.X, feet.Y, span / 2);
        var depth = span * 0.42f;
        ReadOnlySpan<SKPoint> top =
        [
            new(x - w * 1.1f, y + depth * 0.55f), new(x - w * 0.82f, y + depth * (0.12f + Jitter(0.05f))),
            new(x - w * 0.5f, y + 1.5f), new(x + w * 0.45f, y + 1),
            new(x + w * (0.78f + Jitter(0.06f)), y + depth * 0.1f), new(x + w * 1.15f, y + depth * 0.6f),
        ];
        using var path = new SKPathBuilder();
        path.MoveTo(x - w * 1.25f, y + depth);
        foreach (var corner in top)
            path.LineTo(corner);
        path.LineTo(x + w * 1.3f, y + depth);
        path.Close();
        using var shape = path.Detach();
        using var stone = Brush.Fill(Color.Lerp(sky.Ground.Darker(0.5f), Palette.Ink, 0.4f));
        canvas.DrawPath(shape, stone);

        // A facet of stone that turns toward the light, then the lit edge along the top.
        using var facet = Brush.Polygon(top[3], top[4], top[5], new(x + w * (0.3f + Jitter(0.1f)), y + depth * 0.8f));
        using var lit = Brush.Fill(sky.Ground.Lighter(0.08f).WithAlpha(0.3f));
        canvas.DrawPath(facet, lit);
        using var crack = Brush.Stroke(Palette.Ink.WithAlpha(0.6f), span * 0.012f);
        canvas.DrawLine(top[1], new SKPoint(x - w * (0.55f + Jitter(0.1f)), y + depth * 0.75f), crack);
        using var rim = Brush.Stroke(sky.Light.WithAlpha(0.55f), span * 0.014f);
        using var edge = new SKPathBuilder();
        edge.MoveTo(top[1]);
        for (var i = 2; i < top.Length - 1; i++)
            edge.LineTo(top[i]);
        using var line = edge.Detach();
        canvas.DrawPath(line, rim);
    }
}
