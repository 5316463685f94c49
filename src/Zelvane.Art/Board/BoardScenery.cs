/*
 * Holds two full-screen sprites, one for the scene behind the board and one for the bamboo and the
 * darkened edges. The backdrop is layered from far to near: sky, buildings and pines, water, shore
 * strip, moonlight, mist, then lily pads, so moving a step changes what it hides. Colours for the
 * silhouettes, shore and moonlight come from the landscape's sky, which ties them to it. Random
 * placement uses fixed seeds, so each painting gives the same picture.
 */
namespace Zelvane.Art;

/// <summary>
/// The still pictures around the match board: a moonlit sky over temple roofs, the pond the hexes stand in, and the
/// bamboo that frames it. Each fills the 1080 × 1920 screen and is baked once.
/// </summary>
public static class BoardScenery
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>Where the far shore meets the water, from the top of the screen.</summary>
    public const float ShoreY = 470;

    private static readonly Landscape Dusk = new(Place.Temple, Hour.Night, 250, 11);

    public static readonly Sprite Backdrop = new("Board/Backdrop", Width, Height, PaintBackdrop);

    public static readonly Sprite Bamboo = new("Board/Bamboo", Width, Height, PaintBamboo);

    private static void PaintBackdrop(SKCanvas canvas)
    {
        canvas.Save();
        // The landscape is painted 681.5 high but cut off at y 510, and the restore lifts the clip
        // so that the water can be drawn below it.
        canvas.ClipRect(new SKRect(0, 0, Width, ShoreY + 40));
        Dusk.PaintBackground(canvas, Width, ShoreY * 1.45f);
        canvas.Restore();

        var sky = Dusk.Sky;
        Props.Pagoda(canvas, 300, ShoreY + 6, 150, sky.Ridge(0.45f), Palette.Gold.WithAlpha(0.8f), tiers: 4);
        Props.Pagoda(canvas, 820, ShoreY + 4, 190, sky.Ridge(0.35f), Palette.Gold.WithAlpha(0.85f), tiers: 3);
        Props.Pine(canvas, 560, ShoreY + 8, 120, sky.Ridge(0.4f));
        Props.Pine(canvas, 980, ShoreY + 6, 90, sky.Ridge(0.5f));

        // Painted after the buildings and pines, which are placed 4 to 8 below the shore line, so
        // the water and the shore strip cover their feet.
        using (var water = Brush.Vertical(ShoreY, Height, Color.Hex(0x2a3a6a), Color.Hex(0x16234a), Color.Hex(0x0c1430)))
            canvas.DrawRect(0, ShoreY, Width, Height - ShoreY, water);
        using (var shore = Brush.Fill(sky.Ridge(0.25f)))
            canvas.DrawRect(0, ShoreY - 2, Width, 14, shore);

        // The moon's path on the water, broken into ripples.
        using (var glint = Brush.Fill(sky.Light.WithAlpha(0.22f)))
        {
            var random = new Random(5);
            for (var i = 0; i < 26; i++)
            {
                // The square spreads the ripples towards the viewer: the first lies at y 494, the
                // next at 495.7, the last at 1556.5. They also grow wider and thicker on the way.
                var y = ShoreY + 24 + i * i * 1.7f;
                var half = 30 + i * 5 + (float)random.NextDouble() * 30;
                canvas.DrawRoundRect(700 - half + (float)random.NextDouble() * 40, y, half * 2, 4 + i * 0.25f, 3, 3, glint);
            }
        }

        using (var mist = Brush.Vertical(ShoreY - 60, ShoreY + 120, Palette.Mist.WithAlpha(0), Palette.Mist.WithAlpha(0.22f), Palette.Mist.WithAlpha(0)))
            canvas.DrawRect(0, ShoreY - 60, Width, 180, mist);

        LilyPads(canvas);
    }

    private static void LilyPads(SKCanvas canvas)
    {
        // Each draw advances this generator, so adding or reordering one moves all the pads that
        // follow.
        var random = new Random(23);
        using var pad = Brush.Fill(Color.Hex(0x2f6b4f));
        using var rim = Brush.Stroke(Color.Hex(0x5fae7a), 3);
        using var bloom = Brush.Fill(Color.Hex(0xf0a8c8));
        for (var i = 0; i < 22; i++)
        {
            var edge = random.Next(2) == 0;
            // Keeps pad centres within 150 of either side, leaving the middle of the pond free.
            var x = edge ? (float)random.NextDouble() * 150 : Width - (float)random.NextDouble() * 150;
            var y = ShoreY + 120 + (float)random.NextDouble() * (Height - ShoreY - 200);
            // Grows with nearness: 15 at y 590, about 46 at y 1840.
            var size = 12 + (y - ShoreY) / 40f;
            var rect = new SKRect(x - size, y - size * 0.45f, x + size, y + size * 0.45f);
            // The sweep stops 40 degrees short of a full turn, which leaves the notch in the leaf.
            canvas.DrawArc(rect, 20, 320, true, pad);
            canvas.DrawArc(rect, 20, 320, true, rim);
            if (i % 4 == 0)
                canvas.DrawCircle(x, y - size * 0.2f, size * 0.25f, bloom);
        }
    }

    private static void PaintBamboo(SKCanvas canvas)
    {
        var near = Color.Hex(0x0b0a16);
        var far = Color.Hex(0x1d1b38);
        (float X, float Lean, float Width, Color Color)[] stalks =
        [
            (24, 30, 20, far), (70, -20, 26, near), (120, 50, 16, far),
            (Width - 26, -30, 20, far), (Width - 72, 24, 26, near), (Width - 128, -46, 16, far),
        ];
        // Stalks start 20 below the screen, so their lower ends stay out of sight.
        foreach (var (x, lean, width, color) in stalks)
            Props.Bamboo(canvas, x, Height + 20, 120, width, lean, color);

        // A soft vignette, so the eye stays on the lanes.
        using var shade = Brush.Linear(new SKPoint(0, 0), new SKPoint(Width, 0),
            Palette.Ink.WithAlpha(0.55f), Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.55f));
        canvas.DrawRect(0, 0, Width, Height, shade);
    }
}
