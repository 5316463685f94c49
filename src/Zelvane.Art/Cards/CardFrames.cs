/*
 * Paints the card frames, open in the middle where the art shows, and the card back, all at the
 * size CardPictures gives, so that a frame can be laid over a card's picture without scaling. The
 * two arrays hold a sprite per rarity; Of picks from them, and Make binds rarity and upgrade into
 * the callback that runs PaintFrame. PaintFrame works from the bottom up: name plate, ring,
 * outlines, gem, then Corners and Upgrade where they apply. PaintBack stands apart and takes no
 * rarity.
 */
namespace Zelvane.Art;

/// <summary>The frames that a card's art sits in, by rarity and by whether the card is upgraded, and the card back.</summary>
public static class CardFrames
{
    /// <summary>
    /// Enum.GetValues sorts by value and Of indexes with the number, so the two agree only while
    /// Rarity counts up from 0 without gaps or duplicates.
    /// </summary>
    private static readonly Sprite[] Plain = Array.ConvertAll(Enum.GetValues<Rarity>(), rarity => Make(rarity, upgraded: false));
    private static readonly Sprite[] Upgraded = Array.ConvertAll(Enum.GetValues<Rarity>(), rarity => Make(rarity, upgraded: true));

    /// <summary>The back of every card: what an unrevealed card and the opponent's hand show.</summary>
    public static readonly Sprite Back = new("Cards/Back", CardPictures.Width, CardPictures.Height, PaintBack);

    /// <summary>
    /// A rarity outside the enum throws here, whereas ColorOf gives it the common colour.
    /// </summary>
    public static Sprite Of(Rarity rarity, bool upgraded = false) => (upgraded ? Upgraded : Plain)[(int)rarity];

    /// <summary>The colour that tells a rarity: the name plate's tint and the frame's rim.</summary>
    public static Color ColorOf(Rarity rarity) => rarity switch
    {
        Rarity.Rare => Palette.Rare,
        Rarity.Epic => Palette.Epic,
        Rarity.Legendary => Palette.Legendary,
        _ => Palette.Common,
    };

    private static Sprite Make(Rarity rarity, bool upgraded) => new(
        $"Frames/{(upgraded ? "Upgraded/" : "")}{rarity}", CardPictures.Width, CardPictures.Height,
        canvas => PaintFrame(canvas, rarity, upgraded));

    private static void PaintFrame(SKCanvas canvas, Rarity rarity, bool upgraded)
    {
        const float w = CardPictures.Width, h = CardPictures.Height, rim = CardPictures.FrameRim;
        var color = ColorOf(rarity);
        // The same rectangle and radius that CardPictures paints for the mask layer, 9 to 291 by 9
        // to 411; change one alone and masked art no longer meets the frame.
        var window = new SKRoundRect(new SKRect(rim, rim, w - rim, h - rim), 16);
        var outer = new SKRoundRect(new SKRect(1, 1, w - 1, h - 1), 22);

        // The name sits on a dusk that rises from the frame's foot.
        using (var plate = Brush.Vertical(h * 0.72f, h * 0.86f, Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.88f)))
        {
            canvas.Save();
            canvas.ClipRoundRect(window, antialias: true);
            canvas.DrawRect(0, h * 0.72f, w, h * 0.28f, plate);
            canvas.Restore();
        }

        using (var ring = Brush.Vertical(0, h, color.Lighter(0.35f), color, color.Darker(0.45f)))
        {
            canvas.Save();
            // Clipping the window out leaves the centre unpainted, so the art shows through.
            // Restore has to come before the outlines, or the window's own would lose its inner
            // half.
            canvas.ClipRoundRect(window, SKClipOperation.Difference, antialias: true);
            canvas.DrawRoundRect(outer, ring);
            canvas.Restore();
        }

        using var ink = Brush.Stroke(Palette.Ink, 2.5f);
        canvas.DrawRoundRect(outer, ink);
        canvas.DrawRoundRect(window, ink);
        using var thread = Brush.Stroke(color.Lighter(0.5f).WithAlpha(0.6f), 1.2f);
        // Runs halfway between the two outlines: inset 5 between 1 and 9, radius 19 between 22 and
        // 16.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(rim - 4, rim - 4, w - rim + 4, h - rim + 4), 19), thread);

        // The rarity's gem under the name; the rarer, the more it is set about.
        using var gem = Brush.Fill(color.Lighter(0.15f));
        using var gemEdge = Brush.Stroke(Palette.Ink, 2);
        // Each step in the rarity's number adds 1.5 to the gem: 9 at 0, 12 at 2.
        var size = 9 + (int)rarity * 1.5f;
        using var diamond = Brush.Regular(new SKPoint(w / 2, h - rim / 2 - 1), size, 4);
        canvas.DrawPath(diamond, gem);
        canvas.DrawPath(diamond, gemEdge);
        if (rarity >= Rarity.Epic)
            Corners(canvas, w, h, color, rarity == Rarity.Legendary ? 20 : 13);
        if (upgraded)
            Upgrade(canvas, w, h, color);
    }

    private static void Corners(SKCanvas canvas, float w, float h, Color color, float size)
    {
        using var fill = Brush.Fill(color.Lighter(0.3f));
        using var edge = Brush.Stroke(Palette.Ink, 2);
        // Moving to the corner before turning lets one shape, drawn for the top left, point
        // inwards at all four.
        foreach (var (x, y, turn) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0), (w, 0, 90), (w, h, 180), (0, h, 270)])
        {
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(turn);
            // At size 20 the arms reach 44 along both edges, with the notch between them at 18.
            using var corner = Brush.Polygon(new(2, 2), new(size * 2.2f, 2), new(size * 0.9f, size * 0.9f), new(2, size * 2.2f));
            canvas.DrawPath(corner, fill);
            canvas.DrawPath(corner, edge);
            canvas.Restore();
        }
    }

    /// <summary>An upgraded card wears a second, golden thread and a crest of three pips.</summary>
    private static void Upgrade(SKCanvas canvas, float w, float h, Color color)
    {
        using var gold = Brush.Stroke(Palette.Gold, 3);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(4, 4, w - 4, h - 4), 20), gold);
        using var plate = Brush.Fill(Palette.Ink);
        canvas.DrawRoundRect(w / 2 - 42, 1, 84, 24, 12, 12, plate);
        using var pip = Brush.Fill(Palette.Gold.Lighter(0.3f));
        // The pips stand at x 125, 150 and 175, on a plate that spans 108 to 192.
        for (var i = -1; i <= 1; i++)
        {
            using var star = Brush.Star(new SKPoint(w / 2 + i * 25, 13), 10, 4.2f, 5);
            canvas.DrawPath(star, pip);
        }
    }

    private static void PaintBack(SKCanvas canvas)
    {
        const float w = CardPictures.Width, h = CardPictures.Height;
        var outer = new SKRoundRect(new SKRect(1, 1, w - 1, h - 1), 22);
        using (var face = Brush.Vertical(0, h, Palette.PanelLight, Palette.PanelDark))
            canvas.DrawRoundRect(outer, face);
        canvas.Save();
        canvas.ClipRoundRect(outer, antialias: true);
        using var pattern = Brush.Stroke(Palette.PanelEdge.WithAlpha(0.5f), 1.5f);
        // Radii run 30, 56 and on to 394; the clip cuts off what reaches past the card.
        for (var r = 30f; r < h; r += 26)
        {
            using var ring = Brush.Regular(new SKPoint(w / 2, h / 2), r, 4);
            canvas.DrawPath(ring, pattern);
        }

        canvas.Restore();
        var center = new SKPoint(w / 2, h / 2);
        using (var halo = Brush.Radial(center, 110, Palette.Gold.WithAlpha(0.35f)))
            canvas.DrawCircle(center, 110, halo);
        using var sun = Brush.Vertical(center.Y - 58, center.Y + 58, Palette.Gold.Lighter(0.4f), Palette.Gold.Darker(0.2f));
        canvas.DrawCircle(center, 58, sun);
        using var ink = Brush.Fill(Palette.Ink);
        using var blade = Brush.Stroke(Palette.Ink, 9);
        canvas.DrawLine(center.X - 40, center.Y + 40, center.X + 40, center.Y - 40, blade);
        canvas.DrawLine(center.X - 40, center.Y - 40, center.X + 40, center.Y + 40, blade);
        using var mountains = Brush.Polygon(new(center.X - 58, center.Y + 20), new(center.X - 20, center.Y - 14),
            new(center.X, center.Y + 4), new(center.X + 24, center.Y - 22), new(center.X + 58, center.Y + 20), new(center.X, center.Y + 58));
        canvas.Save();
        // A radius of half the side makes this a circle, the sun's own. The mountains' outer
        // points lie about 61 from the centre, past its 58, and would stick out without the clip.
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(center.X - 58, center.Y - 58, 116, 116), 58));
        canvas.DrawPath(mountains, ink);
        canvas.Restore();
        using var edge = Brush.Stroke(Palette.Gold, 6);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(8, 8, w - 8, h - 8), 17), edge);
        using var line = Brush.Stroke(Palette.Ink, 2.5f);
        canvas.DrawRoundRect(outer, line);
    }
}
