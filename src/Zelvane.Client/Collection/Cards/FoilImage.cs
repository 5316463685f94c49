using SkiaSharp;

namespace Zelvane.Client.Collection.Cards;

/// <summary>
/// A card layer that may wear foil: rainbow bands and a bright streak, laid on where its shine mask is opaque, that
/// slide across the picture as the card tilts. The foiled picture is painted once, from plain gradients, and painted
/// again only when the tilt, the picture or the size changes: a still page of foil cards costs what a flat one does.
/// </summary>
public sealed class FoilImage : Image
{
    private const int RainbowStops = 9;

    /// <summary>The direction in which the bands run across the card, in shares of its width and height.</summary>
    private static readonly Vector2 Across = new(0.9f, 0.55f);

    private static readonly SKColor[] Rainbow = MakeRainbow();
    private static readonly float[] RainbowAt = MakeStops(RainbowStops);
    private static readonly SKColor[] Streak = [SKColors.Transparent, new SKColor(115, 115, 115), SKColors.Transparent];
    private static readonly float[] StreakAt = [0.34f, 0.5f, 0.66f];

    private readonly SKPaint _add = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint _plain = new();
    private readonly SKPaint _bands = new() { BlendMode = SKBlendMode.SrcIn };
    private SKImage? _shine;
    private (Vector2 Tilt, SKSizeI Pixels, Sprite? Picture, Sprite? Mask) _shineFor;

    /// <summary>Where the foil shines; null leaves the picture plain.</summary>
    public Sprite? ShineMask { get; set; }

    /// <summary>The card's tilt, each axis from -1 to 1.</summary>
    public Vector2 Tilt { get; set; }

    protected override bool DescribeLook(ref HashCode look)
    {
        look.Add(ShineMask);
        look.Add(Tilt);
        return base.DescribeLook(ref look);
    }

    protected override void Draw(Painter painter)
    {
        if (ShineMask is null || Sprite is null)
        {
            base.Draw(painter);
            return;
        }

        var area = painter.Bounds;
        var pixels = new SKSizeI(Math.Max(1, (int)MathF.Round(area.Width * painter.PixelScale)), Math.Max(1, (int)MathF.Round(area.Height * painter.PixelScale)));
        // A recording is drawn on another thread, which cannot reach a picture on the GPU.
        if (_shine is null || _shineFor != (Tilt, pixels, Sprite, ShineMask) || (painter.IsRecording && _shine.IsTextureBacked))
            Paint(painter, pixels);

        _plain.Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(painter.Alpha * Color.A, 0, 1)));
        painter.Canvas.DrawImage(_shine, area, Painter.Smooth, _plain);
    }

    protected override void OnDestroy()
    {
        _shine?.Dispose();
        _add.Dispose();
        _plain.Dispose();
        _bands.Dispose();
    }

    /// <summary>Bands where x × 0.9 + y × 0.55, plus the tilt's share, is constant: a rainbow every 1 / 1.4, a streak every 1 / 1.2.</summary>
    private void Paint(Painter painter, SKSizeI pixels)
    {
        var shift = Tilt.X * 0.7f + Tilt.Y * 0.45f;
        var toPixels = SKMatrix.CreateScale(pixels.Width, pixels.Height);
        using var rainbow = Bands(1 / 1.4f, shift, Rainbow, RainbowAt, toPixels);
        using var streak = Bands(1 / 1.2f, shift, Streak, StreakAt, toPixels);
        using var both = SKShader.CreateCompose(rainbow, streak, SKBlendMode.Plus);
        using var surface = painter.CreateSurface(pixels.Width, pixels.Height);
        var canvas = surface.Canvas;
        var whole = SKRect.Create(pixels.Width, pixels.Height);
        canvas.Clear(SKColors.Transparent);
        if (painter.Texture(Sprite!, pixels.Width / Sprite!.Size.X, out var isPictureFinal) is { } picture)
            canvas.DrawImage(picture, whole, Painter.Smooth);

        // The shine is added only where both the mask and the picture are, so a clear corner stays clear.
        canvas.SaveLayer(whole, _add);
        if (painter.Texture(ShineMask!, pixels.Width / ShineMask!.Size.X, out var isMaskFinal) is { } mask)
            canvas.DrawImage(mask, whole, Painter.Smooth);
        _bands.Shader = both;
        canvas.DrawRect(whole, _bands);
        _bands.Shader = null;
        canvas.Restore();
        _shine?.Dispose();
        _shine = surface.Snapshot();
        // Painted while its picture or mask was still being baked, the shine is painted again on the next frame.
        _shineFor = isPictureFinal && isMaskFinal ? (Tilt, pixels, Sprite, ShineMask) : default;
    }

    private static SKShader Bands(float period, float shift, SKColor[] colors, float[] at, SKMatrix toArea)
    {
        var unit = Across / Across.LengthSquared();
        var start = -unit * shift;
        var end = start + unit * period;
        return SKShader.CreateLinearGradient(new SKPoint(start.X, start.Y), new SKPoint(end.X, end.Y), colors, at,
            SKShaderTileMode.Repeat, toArea);
    }

    private static SKColor[] MakeRainbow()
    {
        var colors = new SKColor[RainbowStops];
        for (var i = 0; i < RainbowStops; i++)
        {
            var t = i / (float)(RainbowStops - 1);
            colors[i] = new SKColor(Channel(t, 0), Channel(t, 0.33f), Channel(t, 0.67f));
        }

        return colors;

        static byte Channel(float t, float offset) => (byte)(255 * 0.28f * (0.5f + 0.5f * MathF.Cos(MathF.Tau * (t + offset))));
    }

    private static float[] MakeStops(int count)
    {
        var stops = new float[count];
        for (var i = 0; i < count; i++)
            stops[i] = i / (float)(count - 1);
        return stops;
    }
}
