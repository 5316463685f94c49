namespace Zelvane.Art;

/// <summary>
/// Paints a card's art from its line of data: the whole picture, or one layer of it. A layer has the card's size,
/// so the layers stack by laying them over one another.
/// </summary>
public static class CardPictures
{
    public const float Width = 300;
    public const float Height = 420;

    /// <summary>How far the frame's rim reaches in; the mask and the background stop at it.</summary>
    public const float FrameRim = 9;

    /// <summary>The whole picture, every layer but the mask, at <paramref name="detail"/> times the natural size.</summary>
    public static Sprite Whole(string name, CardArt art, float detail = 1) =>
        new(name, Width * detail, Height * detail, canvas =>
        {
            canvas.Scale(detail);
            foreach (var layer in (ReadOnlySpan<CardLayer>)
                [CardLayer.Background, CardLayer.Midground, CardLayer.SecondMidground, CardLayer.Flat, CardLayer.Foreground])
                Paint(canvas, art, layer, phase: 0);
        });

    public static Sprite Layer(string name, CardArt art, CardLayer layer) =>
        new(name, Width, Height, canvas => Paint(canvas, art, layer, phase: 0));

    /// <summary>The picture of one layer at a moment of its loop, <paramref name="phase"/> from 0 to 1.</summary>
    public static void Paint(SKCanvas canvas, CardArt art, CardLayer layer, float phase)
    {
        var depth = canvas.Save();
        PaintLayer(canvas, art, layer, phase);
        canvas.RestoreToCount(depth);
    }

    private static void PaintLayer(SKCanvas canvas, CardArt art, CardLayer layer, float phase)
    {
        var land = art.Landscape;
        var richness = (int)art.Rarity / 3f;
        var sky = land.Sky;
        var feet = new SKPoint(Width * 0.47f, Height * 0.83f);
        var scale = ScaleFor(art.Figure, feet.Y);
        switch (layer)
        {
            case CardLayer.Background:
                land.PaintBackground(canvas, Width, Height, richness);
                break;
            case CardLayer.Midground:
                land.PaintMidground(canvas, Width, Height);
                break;
            case CardLayer.SecondMidground:
                canvas.Translate(MathF.Sin(phase * MathF.Tau) * 6, 0);
                land.PaintMist(canvas, Width, Height);
                break;
            case CardLayer.Flat:
                land.PaintGround(canvas, Width, Height, feet.X, feet.Y);
                Rock.Paint(canvas, land, feet, scale * Figure.Height * 0.7f);
                OnFeet(canvas, feet, scale);
                art.Element.PaintBehind(canvas, art.Figure, art.Accent, richness);
                art.Figure.Paint(canvas, sky.Light, LightFrom(feet, scale), windSeconds: phase * MathF.Tau / 5);
                break;
            case CardLayer.OutOfFrame:
                OnFeet(canvas, feet, scale);
                art.Figure.PaintWeapon(canvas, sky.Light, LightFrom(feet, scale));
                break;
            case CardLayer.Foreground:
                Foreground(canvas, art, sky, richness);
                OnFeet(canvas, feet, scale);
                art.Element.Paint(canvas, art.Accent, 0.35f + richness * 0.65f, art.Seed, phase);
                break;
            case CardLayer.Mask:
                using (var white = Brush.Fill(Color.White))
                    canvas.DrawRoundRect(FrameRim, FrameRim, Width - FrameRim * 2, Height - FrameRim * 2, 16, 16, white);
                break;
        }
    }

    /// <summary>As large as the card allows, but with the head and its headgear inside the frame.</summary>
    private static float ScaleFor(Figure figure, float feetY)
    {
        var reach = -figure.HeadTop + 16;
        return Math.Min(Height * 0.64f / Figure.Height, (feetY - Height * 0.1f) / reach);
    }

    private static void OnFeet(SKCanvas canvas, SKPoint feet, float scale)
    {
        canvas.Translate(feet.X, feet.Y);
        canvas.Scale(scale);
    }

    /// <summary>The rim lights the side that faces the sun, which hangs behind the figure's head.</summary>
    private static float LightFrom(SKPoint feet, float scale)
    {
        var toSun = new Vector2(Width * 0.6f - feet.X, Height * 0.34f - (feet.Y - 80 * scale));
        return MathF.Atan2(toSun.X, -toSun.Y) * 180 / MathF.PI;
    }

    /// <summary>Rarer cards have leaves in front and, for the rarest, motes of gold.</summary>
    private static void Foreground(SKCanvas canvas, CardArt art, Sky sky, float richness)
    {
        if (richness <= 0)
            return;

        using var leaf = Brush.Fill(Palette.Ink);
        var random = new Random(art.Seed + 5);
        var leaves = (int)(richness * 6);
        for (var i = 0; i < leaves; i++)
        {
            var left = i % 2 == 0;
            var x = left ? (float)random.NextDouble() * 40 : Width - (float)random.NextDouble() * 40;
            Props.Leaf(canvas, leaf, x, Height * (0.72f + (float)random.NextDouble() * 0.2f), 34 + (float)random.NextDouble() * 20,
                left ? 50 + i * 8 : -50 - i * 8);
        }

        if (art.Rarity != Rarity.Legendary)
            return;

        using var mote = Brush.Fill(Palette.Gold.Lighter(0.3f).WithAlpha(0.9f));
        for (var i = 0; i < 16; i++)
            canvas.DrawCircle((float)random.NextDouble() * Width, (float)random.NextDouble() * Height * 0.75f, 1 + (float)random.NextDouble() * 1.6f, mote);
        using var wash = Brush.Vertical(0, Height, sky.Light.WithAlpha(0.12f), Color.Clear, Color.Clear);
        canvas.DrawRect(0, 0, Width, Height, wash);
    }
}
