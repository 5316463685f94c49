using SkiaSharp;

namespace Zelvane.Client.Tutorial.Overlay;

/// <summary>The overlay's own marks: the arrow, the finger, the ring round a hole and the dimmer that holds the holes.</summary>
internal static class PromptPictures
{
    public const float DimmerAlpha = 0.74f;

    /// <summary>A gold arrow pointing down; its tip is the bottom centre.</summary>
    public static readonly Sprite Arrow = new("PromptArrow", 110, 140, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(55, 136);
        builder.LineTo(6, 74);
        builder.LineTo(34, 74);
        builder.LineTo(34, 6);
        builder.LineTo(76, 6);
        builder.LineTo(76, 74);
        builder.LineTo(104, 74);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Gold };
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, ink);
    });

    /// <summary>A paper hand whose fingertip, at the top left, is the point it touches.</summary>
    public static readonly Sprite Finger = new("PromptFinger", 120, 170, canvas =>
    {
        // Every piece's outline first and every fill over them, so that only the hand's outer edge stays inked.
        SKRect[] pieces = [SKRect.Create(12, 10, 30, 98), SKRect.Create(24, 72, 84, 86), SKRect.Create(44, 58, 26, 58),
            SKRect.Create(68, 64, 24, 54), SKRect.Create(88, 74, 22, 48)];
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Paper };
        foreach (var piece in pieces)
            canvas.DrawRoundRect(SKRect.Inflate(piece, 7, 7), 22, 22, ink);
        foreach (var piece in pieces)
            canvas.DrawRoundRect(piece, 16, 16, fill);
    });

    /// <summary>A gold ring round a round hole.</summary>
    public static readonly Sprite Ring = new("PromptRing", 128, 128, canvas =>
    {
        using var glow = new SKPaint { IsAntialias = true, Color = Palette.Gold.WithAlpha(0.35f), Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        canvas.DrawCircle(64, 64, 55, glow);
        canvas.DrawCircle(64, 64, 55, ring);
    });

    /// <summary>The tap effect under a finger that holds still.</summary>
    public static readonly Sprite Ripple = new("PromptRipple", 128, 128, canvas =>
    {
        using var ring = new SKPaint { IsAntialias = true, Color = Palette.Paper.WithAlpha(0.8f), Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        canvas.DrawCircle(64, 64, 40, ring);
    });

    /// <summary>The little mark that says a tap goes on.</summary>
    public static readonly Sprite Continue = new("PromptContinue", 44, 32, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(4, 4);
        builder.LineTo(40, 4);
        builder.LineTo(22, 28);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Red };
        canvas.DrawPath(path, fill);
    });

    /// <summary>
    /// The whole screen darkened but for the holes. The holes are screen rectangles (y up); round ones are the circle
    /// that their rectangle's longer side spans.
    /// </summary>
    public static Sprite Dimmer(IReadOnlyList<Rect> holes, bool rectangular, Color color) =>
        new("PromptDimmer", Screen.Width, Screen.Height, canvas =>
        {
            using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            builder.AddRect(SKRect.Create(Screen.Width, Screen.Height));
            foreach (var hole in holes)
            {
                var top = Screen.Height - hole.Max.Y;
                if (rectangular)
                    builder.AddRoundRect(SKRect.Create(hole.Min.X, top, hole.Width, hole.Height), 18, 18);
                else
                    builder.AddCircle(hole.Center.X, Screen.Height - hole.Center.Y, MathF.Max(hole.Width, hole.Height) / 2);
            }

            using var shade = builder.Detach();
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            canvas.DrawPath(shade, paint);
        })
        { IsTransient = true };
}
