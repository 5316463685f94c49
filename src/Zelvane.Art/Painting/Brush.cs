namespace Zelvane.Art;

/// <summary>The paints that every picture is made with. Each is new, for the caller to dispose.</summary>
internal static class Brush
{
    public static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = color };

    public static SKPaint Stroke(Color color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A blend from one point to another.</summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, params Color[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, Array.ConvertAll(colors, c => (SKColor)c), SKShaderTileMode.Clamp),
    };

    public static SKPaint Vertical(float top, float bottom, params Color[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    /// <summary>A colour that fades out from a centre.</summary>
    public static SKPaint Radial(SKPoint center, float radius, Color color, float falloff = 1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius,
            [color, color.WithAlpha(color.A * 0.45f * falloff), color.WithAlpha(0)], [0, 0.35f, 1], SKShaderTileMode.Clamp),
    };

    /// <summary>A soft edge, for glows and shadows: cheaper than any filter on the whole picture.</summary>
    public static SKPaint Blurred(Color color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKPath Polygon(params ReadOnlySpan<SKPoint> corners)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(corners[0]);
        for (var i = 1; i < corners.Length; i++)
            path.LineTo(corners[i]);
        path.Close();
        return path.Detach();
    }

    /// <summary>A regular shape with so many corners, the first at the top.</summary>
    public static SKPath Regular(SKPoint center, float radius, int corners, float turnDegrees = 0)
    {
        Span<SKPoint> points = stackalloc SKPoint[corners];
        for (var i = 0; i < corners; i++)
            points[i] = At(center, radius, turnDegrees + i * 360f / corners);
        return Polygon(points);
    }

    /// <summary>A star of so many points between two radii.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points, float turnDegrees = 0)
    {
        Span<SKPoint> corners = stackalloc SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = At(center, i % 2 == 0 ? outer : inner, turnDegrees + i * 180f / points);
        return Polygon(corners);
    }

    /// <summary>The point at a distance and a heading from a centre; 0 degrees is straight up, 90 to the right.</summary>
    public static SKPoint At(SKPoint center, float radius, float degrees)
    {
        var radians = degrees * MathF.PI / 180;
        return new SKPoint(center.X + radius * MathF.Sin(radians), center.Y - radius * MathF.Cos(radians));
    }
}
