namespace Zelvane.Art;

/// <summary>
/// The parts that weapons share, drawn along +y from the hand: a two-tone blade whose edge catches the light, a
/// wrapped grip, a guard and a shaft with bands.
/// </summary>
internal static class Blade
{
    /// <summary>
    /// A blade from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> wide at its base,
    /// bending toward +x by <paramref name="curve"/> and ending in an angled point. The back is the darker steel; the
    /// cutting edge (toward -x) is a bright strip.
    /// </summary>
    public static void Paint(SKCanvas canvas, Inks inks, float from, float to, float width, float curve)
    {
        using var steel = Brush.Fill(inks.IsRim ? inks.Body : inks.Metal.Darker(0.28f));
        using var shape = Outline(from, to, width, curve, share: 1);
        canvas.DrawPath(shape, steel);
        if (inks.IsRim)
            return;

        using var edge = Brush.Fill(inks.Metal);
        using var bright = Outline(from, to, width, curve, share: 0.45f);
        canvas.DrawPath(bright, edge);
    }

    /// <summary>A grip from <paramref name="from"/> to <paramref name="to"/>, wrapped in crossing cords of the accent.</summary>
    public static void Grip(SKCanvas canvas, Inks inks, float from, float to, float width)
    {
        using var ink = Brush.Fill(inks.Body);
        canvas.DrawRoundRect(-width / 2, from, width, to - from, width * 0.4f, width * 0.4f, ink);
        if (inks.IsRim)
            return;

        using var cord = Brush.Stroke(inks.Accent.Darker(0.15f), width * 0.22f);
        for (var y = from + width * 0.6f; y < to - width * 0.3f; y += width * 0.9f)
        {
            canvas.DrawLine(-width * 0.42f, y, width * 0.42f, y + width * 0.45f, cord);
            canvas.DrawLine(width * 0.42f, y, -width * 0.42f, y + width * 0.45f, cord);
        }
    }

    /// <summary>A disc guard across the axis at <paramref name="at"/>, in the accent with a dark rim.</summary>
    public static void Guard(SKCanvas canvas, Inks inks, float at, float halfWidth, float thickness)
    {
        using var ink = Brush.Fill(inks.Body);
        canvas.DrawOval(0, at, halfWidth + 0.7f, thickness / 2 + 0.6f, ink);
        using var face = Brush.Fill(inks.IsRim ? inks.Body : Palette.Gold);
        canvas.DrawOval(0, at, halfWidth, thickness / 2, face);
    }

    /// <summary>A shaft of wood from <paramref name="from"/> to <paramref name="to"/>, bound with bands at <paramref name="bands"/>.</summary>
    public static void Shaft(SKCanvas canvas, Inks inks, float from, float to, float width, params ReadOnlySpan<float> bands)
    {
        using var wood = Brush.Stroke(inks.Body, width, SKStrokeCap.Butt);
        canvas.DrawLine(0, from, 0, to, wood);
        using var band = Brush.Fill(inks.IsRim ? inks.Body : inks.Accent);
        foreach (var y in bands)
            canvas.DrawRoundRect(-width * 0.72f, y - width * 0.45f, width * 1.44f, width * 0.9f, width * 0.3f, width * 0.3f, band);
    }

    /// <summary>The whole blade (<paramref name="share"/> 1) or the strip of it along the cutting edge.</summary>
    private static SKPath Outline(float from, float to, float width, float curve, float share)
    {
        var length = to - from;
        var shoulder = to - MathF.Min(length * 0.16f, width * 2.4f);
        var back = width / 2;
        var front = -width / 2;
        var inner = front + width * share;
        using var path = new SKPathBuilder();
        path.MoveTo(front, from);
        path.QuadTo(front + curve, (from + shoulder) / 2, front + curve, shoulder);
        path.LineTo(curve * 0.7f + back * 0.4f, to);
        if (share >= 1)
        {
            path.LineTo(back + curve, shoulder);
            path.QuadTo(back + curve, (from + shoulder) / 2, back, from);
        }
        else
        {
            path.LineTo(inner + curve, shoulder - width * 0.3f);
            path.QuadTo(inner + curve, (from + shoulder) / 2, inner, from);
        }

        path.Close();
        return path.Detach();
    }
}
