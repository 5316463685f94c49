/*
 * Draws the coin, gem, scroll, star and card pictures on a 128-unit square. InterfaceIcons puts
 * some of the painters in its table, and ArenaTiers reuses Scroll at a smaller scale. Gem is
 * shared: Shard calls it with a fixed colour and Token shrinks it onto a coin. Painters that move
 * the canvas save and restore it, so callers can go on drawing in their own coordinates.
 */
namespace Zelvane.Art;

/// <summary>The game's money and treasures: the Mirt coin, the shard gem, the scroll, and what rewards are made of.</summary>
internal static class Currencies
{
    public static void Mirt(SKCanvas canvas)
    {
        Glyph.Disc(canvas, Palette.Gold, 54);
        using var inner = Brush.Stroke(Palette.Gold.Darker(0.35f), 4);
        canvas.DrawCircle(64, 64, 40, inner);
        using var hole = Brush.Fill(Palette.Ink);
        canvas.DrawRoundRect(52, 52, 24, 24, 4, 4, hole);
    }

    public static void Shard(SKCanvas canvas) => Gem(canvas, Color.Hex(0xb07cff));

    public static void Gem(SKCanvas canvas, Color color)
    {
        using var gem = Brush.Polygon(new(64, 8), new(108, 52), new(64, 120), new(20, 52));
        using var face = Brush.Vertical(8, 120, color.Lighter(0.4f), color.Darker(0.35f));
        using var edge = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawPath(gem, face);
        using var facet = Brush.Polygon(new(64, 8), new(82, 52), new(64, 120), new(46, 52));
        using var light = Brush.Fill(Color.White.WithAlpha(0.28f));
        canvas.DrawPath(facet, light);
        using var girdle = Brush.Stroke(Palette.Ink.WithAlpha(0.5f), 2.5f);
        canvas.DrawLine(20, 52, 108, 52, girdle);
        // The edge comes last to cover the ends of the girdle, which run right up to the outline
        // at x 20 and 108.
        canvas.DrawPath(gem, edge);
    }

    /// <summary>A rolled scroll, sealed in red: what a booster is to the player.</summary>
    public static void Scroll(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 64, 64);
        using var paper = Brush.Vertical(40, 88, Palette.Paper, Color.Hex(0xd9c49a));
        using var edge = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawRoundRect(22, 44, 84, 40, 10, 10, paper);
        canvas.DrawRoundRect(22, 44, 84, 40, 10, 10, edge);
        using var roll = Brush.Fill(Color.Hex(0x8a5a3a));
        // The rolls span 12 to 24 and 104 to 116, so they overlap the paper's ends at 22 and 106
        // by 2 units and must be drawn after it.
        foreach (var x in (ReadOnlySpan<float>)[12, 104])
        {
            canvas.DrawRoundRect(x, 36, 12, 56, 5, 5, roll);
            canvas.DrawRoundRect(x, 36, 12, 56, 5, 5, edge);
        }

        using var seal = Brush.Fill(Palette.Red);
        canvas.DrawRect(58, 44, 12, 40, seal);
        canvas.DrawCircle(64, 64, 12, seal);
        canvas.DrawCircle(64, 64, 12, edge);
        canvas.Restore();
    }

    public static void Xp(SKCanvas canvas)
    {
        Glyph.Disc(canvas, Palette.Blue);
        // Not held in a using, because Glyph.Mark disposes the path.
        var star = Brush.Star(new SKPoint(64, 66), 38, 16, 5);
        Glyph.Mark(canvas, star, Palette.Paper);
    }

    public static void Card(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-12, 64, 64);
        // 0.13 is half of the 0.26 scale, which puts the middle of the card on (64, 64); change
        // the two together.
        canvas.Translate(64 - CardPictures.Width * 0.13f, 64 - CardPictures.Height * 0.13f);
        canvas.Scale(0.26f);
        CardFrames.Back.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>An upgrade token: a gem in the rarity's colour on a gold coin.</summary>
    public static Action<SKCanvas> Token(Rarity rarity) => canvas =>
    {
        Glyph.Disc(canvas, Palette.Gold.Darker(0.1f), 56);
        canvas.Save();
        // 25.6 + 64 * 0.6 = 64, so the gem stays centred on the coin.
        canvas.Translate(64 - 64 * 0.6f, 64 - 64 * 0.6f);
        canvas.Scale(0.6f);
        Gem(canvas, CardFrames.ColorOf(rarity));
        canvas.Restore();
    };
}
