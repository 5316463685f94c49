/*
 * Paints one fixed dusk landscape, 1080 by 1920, from back to front, so that each shape lies over
 * those painted before it. Paint is the callback given to the Dusk sprite and sets the whole
 * order: sky, sun, clouds, then the ridges with a roof and mist between them, and bamboo last. The
 * helpers keep no state and use no randomness; they draw from constants and their arguments
 * straight onto the canvas they are handed.
 */
namespace Zelvane.Art;

/// <summary>The title's scenery: a low sun, ridges that pale with distance, mist, a roof and bamboo, all cut from paper.</summary>
public static class StartScenery
{
    private const float Width = 1080;
    private const float Height = 1920;

    /// <summary>From the farthest ridge to the nearest: its height, its colour, how rough its line is.</summary>
    private static readonly (float Top, uint Color, float Rise, int Seed)[] Ridges =
    [
        (1040, 0xb8637e, 60, 3), (1180, 0x8a4a78, 90, 7), (1340, 0x553363, 120, 11), (1520, 0x2c1f45, 140, 5),
        (1700, 0x12101f, 110, 2),
    ];

    /// <summary>
    /// Static fields initialise in textual order, so Ridges, which Paint reads, is filled before
    /// Paint is handed over here.
    /// </summary>
    public static readonly Sprite Dusk = new("Dusk", Width, Height, Paint);

    private static void Paint(SKCanvas canvas)
    {
        using var sky = new SKPaint();
        // The gradient ends at y 1200 and holds its last colour below. The farthest ridge's crest
        // sinks no lower than about 1096, so the end of the gradient stays hidden.
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1200),
            [Opaque(0x1f1840), Opaque(0x4a2c6a), Opaque(0xa4477a), Opaque(0xf0845c), Opaque(0xf7c06a)],
            [0, 0.3f, 0.58f, 0.85f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Height, sky);

        PaintSun(canvas, new SKPoint(540, 900), 270);
        PaintStreaks(canvas);
        // The table's order is the painting order; sorting it otherwise would lay far ridges over
        // near ones.
        for (var i = 0; i < Ridges.Length; i++)
        {
            var (top, color, rise, seed) = Ridges[i];
            PaintRidge(canvas, top, Opaque(color), rise, seed);
            // Ridge 2 is already painted, so the roof stands in front of it. The next ridge peaks
            // at 1520 - 140 * 0.93, about 1390, and so stays below the roof's foot at 1380.
            if (i == 2)
                PaintRoof(canvas, new SKPoint(250, 1380));
            if (i < Ridges.Length - 1)
                PaintMist(canvas, top + rise * 0.8f);
        }

        PaintBamboo(canvas, 60, 1);
        PaintBamboo(canvas, Width - 70, -1);
    }

    private static void PaintSun(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // A radius of 270 gives a glow of 594. Its first stop, 0.3 or about 178, lies under the
        // disc painted next, so the visible halo is already fading at the sun's rim.
        glow.Shader = SKShader.CreateRadialGradient(centre, radius * 2.2f,
            [Opaque(0xfff0c0).WithAlpha(150), Opaque(0xf7a06a).WithAlpha(60), SKColors.Transparent],
            [0.3f, 0.6f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius * 2.2f, glow);
        using var disc = new SKPaint { IsAntialias = true };
        disc.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - radius), new SKPoint(0, centre.Y + radius),
            [Opaque(0xfff3d0), Opaque(0xfbc27a)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, disc);
    }

    /// <summary>Long clouds that cross the sun, lit from below.</summary>
    private static void PaintStreaks(SKCanvas canvas)
    {
        using var streak = new SKPaint { IsAntialias = true, Color = Opaque(0xf6b0a0).WithAlpha(120) };
        foreach (var (x, y, width) in (ReadOnlySpan<(float, float, float)>)[(120, 760, 420), (560, 820, 380), (320, 940, 520), (700, 1010, 300)])
            canvas.DrawRoundRect(x, y, width, 22, 11, 11, streak);
    }

    /// <summary>A ridge's line is a sum of two slow waves, so that it looks cut by hand and is the same every time.</summary>
    private static void PaintRidge(SKCanvas canvas, float top, SKColor color, float rise, int seed)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, Height);
        // 1080 / 24 is 45 whole steps, so the last crest point lands exactly on the right edge.
        // With a width that 24 does not divide, the crest would stop short and slope to the bottom
        // corner.
        for (var x = 0f; x <= Width; x += 24)
        {
            // The weights 0.6, 0.25 and 0.08 add up to 0.93, so the crest stays within 0.93 * rise
            // of top. The seed only shifts the phases, which gives each ridge its own line.
            var wave = MathF.Sin(x / 170 + seed) * 0.6f + MathF.Sin(x / 67 + seed * 2.3f) * 0.25f + MathF.Sin(x / 29 + seed) * 0.08f;
            builder.LineTo(x, top - rise * wave);
        }

        builder.LineTo(Width, Height);
        builder.Close();
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);

        // The rim of light on the ridge's crest.
        using var rim = new SKPaint { IsAntialias = true, Color = Opaque(0xf7c06a).WithAlpha(70), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        canvas.DrawPath(path, rim);
    }

    private static void PaintMist(SKCanvas canvas, float y)
    {
        using var mist = new SKPaint();
        // The band is as tall as the gradient and transparent at both ends, so it shows no hard
        // edge.
        mist.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 60), new SKPoint(0, y + 60),
            [SKColors.Transparent, Opaque(0xf6ecd6).WithAlpha(46), SKColors.Transparent], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, y - 60, Width, 120, mist);
    }

    /// <summary>A tiered roof on the middle ridge, its windows lit.</summary>
    private static void PaintRoof(SKCanvas canvas, SKPoint foot)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Opaque(0x2a1b3c) };
        using var lamp = new SKPaint { IsAntialias = true, Color = Opaque(0xf5b93f) };
        for (var tier = 0; tier < 3; tier++)
        {
            // Widths run 150, 116, 82, and each body is 70 tall, resting on the top of the one
            // below. The windows start 22 under that top, clear of the eave, which ends at 6.
            var width = 150 - tier * 34f;
            var y = foot.Y - 70 - tier * 70;
            canvas.DrawRect(foot.X - width * 0.32f, y, width * 0.64f, 70, ink);
            using var eave = new SKPathBuilder();
            eave.MoveTo(foot.X - width * 0.7f, y + 6);
            eave.QuadTo(foot.X - width * 0.35f, y - 4, foot.X, y - 34);
            eave.QuadTo(foot.X + width * 0.35f, y - 4, foot.X + width * 0.7f, y + 6);
            eave.Close();
            using var roof = eave.Detach();
            canvas.DrawPath(roof, ink);
            canvas.DrawRect(foot.X - 14, y + 22, 10, 20, lamp);
            canvas.DrawRect(foot.X + 4, y + 22, 10, 20, lamp);
        }

        // The mast's lower end, 240 above the foot, overlaps the top eave's peak at 244, so no gap
        // shows.
        canvas.DrawRect(foot.X - 3, foot.Y - 290, 6, 50, ink);
    }

    /// <summary>Stalks at the screen's edge, leaning inward, with a few leaves.</summary>
    private static void PaintBamboo(SKCanvas canvas, float x, float inward)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Opaque(0x12101f) };
        using var stalk = new SKPaint { IsAntialias = true, Color = Opaque(0x12101f), Style = SKPaintStyle.Stroke, StrokeWidth = 16 };
        for (var i = 0; i < 2; i++)
        {
            var baseX = x + i * 46 * inward;
            var lean = (40 + i * 30) * inward;
            canvas.DrawLine(baseX, Height, baseX + lean, 0, stalk);
            for (var joint = 1; joint < 9; joint++)
            {
                var t = joint / 9f;
                // Here t runs from the top down, while the lean is greatest at the top; hence 1 -
                // t, which keeps each joint on the slanted stalk.
                var (jx, jy) = (baseX + lean * (1 - t), Height * t);
                canvas.DrawRect(jx - 12, jy - 3, 24, 6, ink);
                // Adding i staggers the leaves: joints 3 and 6 on the first stalk, 2, 5 and 8 on
                // the second.
                if ((joint + i) % 3 == 0)
                    PaintLeaf(canvas, new SKPoint(jx, jy), inward, ink);
            }
        }
    }

    /// <summary>
    /// The colours are written without alpha, which SKColor would read as fully transparent; this
    /// sets the top byte, so 0xb8637e becomes 0xffb8637e.
    /// </summary>
    private static SKColor Opaque(uint rgb) => new(rgb | 0xff000000);

    private static void PaintLeaf(SKCanvas canvas, SKPoint at, float inward, SKPaint ink)
    {
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(at);
        leaf.QuadTo(at.X + 60 * inward, at.Y - 40, at.X + 130 * inward, at.Y - 10);
        leaf.QuadTo(at.X + 60 * inward, at.Y + 4, at.X, at.Y);
        leaf.Close();
        using var path = leaf.Detach();
        canvas.DrawPath(path, ink);
    }
}
