/*
 * Resolves names such as "Rat/Icon" to sprites for the twelve arena tiers. Find splits the name at
 * its first slash, takes the tier from the row it matches, and returns a Sprite whose callback
 * holds the row's values and calls the painter for that part. The row index matters beyond the
 * lookup: it picks the face in Animals, the raised fingers and a number for the landscape.
 */
namespace Zelvane.Art;

/// <summary>
/// The twelve arena tiers, "Arenas/(tier)/(part)": each its beast, its colour and its place. The parts are the
/// "Icon", a "Banner" to write the tier's name on, the arena's "Background", the "HandGesture" that greets the
/// tier and the "Scroll" it rewards.
/// </summary>
public static class ArenaTiers
{
    private static readonly (string Name, float Hue, Place Place, Hour Hour)[] Table =
    [
        ("Rat", 30, Place.Village, Hour.Dusk),
        ("Hare", 100, Place.Fields, Hour.Dawn),
        ("Boar", 345, Place.Bamboo, Hour.Dusk),
        ("Ram", 60, Place.Peaks, Hour.Day),
        ("Bird", 195, Place.Cliffs, Hour.Dawn),
        ("Dog", 25, Place.Market, Hour.Night),
        ("Monkey", 140, Place.Pines, Hour.Day),
        ("Ox", 210, Place.Bridge, Hour.Dusk),
        ("Snake", 280, Place.Marsh, Hour.Night),
        ("Horse", 15, Place.Lake, Hour.Dawn),
        ("Tiger", 35, Place.Temple, Hour.Dusk),
        ("Dragon", 250, Place.Snow, Hour.Storm),
    ];

    internal static object? Find(string rest)
    {
        var slash = rest.IndexOf('/');
        // Without a slash the lookup is skipped and -1 leads to the null return. For "Hare/Icon"
        // slash is 4, the tier 1 and the part "Icon". Case must match, and a further slash stays
        // in the part, which then fits no case.
        var tier = slash < 0 ? -1 : Array.FindIndex(Table, t => t.Name == rest[..slash]);
        if (tier < 0)
            return null;

        var (_, hue, place, hour) = Table[tier];
        var color = Color.Hsl(hue, 0.7f, 0.55f);
        var path = "Arenas/" + rest;
        return rest[(slash + 1)..] switch
        {
            "Icon" => Glyph.Make(path, canvas => Icon(canvas, tier, color)),
            "Banner" => new Sprite(path, 512, 128, canvas => Banner(canvas, color)),
            "Background" => new Sprite(path, 540, 960, canvas => Scene(canvas, new Landscape(place, hour, hue, tier * 97 + 11))),
            "HandGesture" => Glyph.Make(path, canvas => Hand(canvas, tier, color)),
            "Scroll" => Glyph.Make(path, canvas => Scroll(canvas, color)),
            _ => null,
        };
    }

    private static void Icon(SKCanvas canvas, int tier, Color color)
    {
        RankIcons.Paint(canvas, color.Lighter(0.3f), color.Darker(0.3f), 0);
        canvas.Save();
        // Scaling alone would pull the face towards the corner, so it is shifted first: 19.2 + 64
        // * 0.7 = 64 keeps the centre, and 2 more sets it slightly low.
        canvas.Translate(64 - 64 * 0.7f, 64 - 64 * 0.7f + 2);
        canvas.Scale(0.7f);
        Animals.Paint(canvas, tier, Palette.Paper, Palette.Ink);
        canvas.Restore();
    }

    // A plain ribbon: the tier's row sets its icon and name on it.
    private static void Banner(SKCanvas canvas, Color color)
    {
        using var ribbon = Brush.Polygon(new(4, 24), new(508, 24), new(484, 64), new(508, 104), new(4, 104), new(28, 64));
        using var face = Brush.Vertical(24, 104, color.Lighter(0.2f), color.Darker(0.35f));
        using var rim = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawPath(ribbon, face);
        canvas.DrawPath(ribbon, rim);
    }

    private static void Scene(SKCanvas canvas, Landscape land)
    {
        // Painted from back to front, as later layers cover earlier ones; 540 by 960 must agree
        // with the sprite's size in Find.
        land.PaintBackground(canvas, 540, 960, 0.6f);
        land.PaintMidground(canvas, 540, 960);
        land.PaintMist(canvas, 540, 960);
        land.PaintGround(canvas, 540, 960, 270, 820);
    }

    /// <summary>A raised hand whose fingers count the tier, in strokes of ink on the tier's colour.</summary>
    private static void Hand(SKCanvas canvas, int tier, Color color)
    {
        Glyph.Disc(canvas, color);
        using var palm = Brush.Fill(Palette.Ink);
        canvas.DrawRoundRect(42, 60, 44, 44, 14, 14, palm);
        using var finger = Brush.Stroke(Palette.Ink, 11);
        // The count starts again after five: tier 0 raises one, 4 raises five, 5 raises one and 11
        // raises two.
        var raised = tier % 5 + 1;
        for (var i = 0; i < 4; i++)
        {
            var x = 48 + i * 11;
            // Raised tips follow an arch, at y 33.5, 28.5, 28.5 and 33.5; a folded finger stops at
            // 56, just above the palm's edge at 60.
            canvas.DrawLine(x, 66, x, i < raised ? 26 + Math.Abs(i - 1.5f) * 5 : 56, finger);
        }

        // The thumb is the fifth finger, so it stretches out only when raised is 5.
        canvas.DrawLine(44, 80, raised == 5 ? 24 : 38, raised == 5 ? 60 : 72, finger);
    }

    private static void Scroll(SKCanvas canvas, Color color)
    {
        Glyph.Disc(canvas, color.Darker(0.2f));
        canvas.Save();
        canvas.Translate(12, 12);
        canvas.Scale(0.82f);
        Currencies.Scroll(canvas);
        canvas.Restore();
    }
}
