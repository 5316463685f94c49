/*
 * Finds the sprite for an interface icon by name, from a table of small painting callbacks. Find
 * tries the table first and wraps the callback with Glyph.Make; names that start with "Keywords/"
 * or "Rewards/" lose that prefix and go on to KeywordIcons or RewardIcons. The callbacks draw on a
 * 128-unit square with the Glyph helpers, Person and Sword.
 */
namespace Zelvane.Art;

/// <summary>"Icons/(name)": money, the footer's tabs and the marks that buttons carry, drawn in paper to be tinted.</summary>
internal static class InterfaceIcons
{
    private static readonly Color P = Palette.Paper;

    /// <summary>
    /// Glyph.Mark disposes the path it gets, so a callback builds its paths anew on each run and
    /// must not keep one in a field. Glyph.Line joins consecutive points, which is why Close and
    /// Plus take two calls: one call with four points would add a stroke between the bars. Later
    /// marks cover earlier ones, so the larger person of Friends stands in front. Keys must match
    /// in case.
    /// </summary>
    private static readonly Dictionary<string, Action<SKCanvas>> Table = new(StringComparer.Ordinal)
    {
        ["Mirt"] = Currencies.Mirt,
        ["Shard"] = Currencies.Shard,
        ["Scroll"] = Currencies.Scroll,
        ["Xp"] = Currencies.Xp,
        ["Close"] = c => { Glyph.Line(c, P, 16, new(34, 34), new(94, 94)); Glyph.Line(c, P, 16, new(94, 34), new(34, 94)); },
        ["Back"] = c => Glyph.Line(c, P, 16, new(80, 26), new(42, 64), new(80, 102)),
        ["Check"] = c => Glyph.Line(c, P, 16, new(26, 66), new(52, 92), new(102, 36)),
        ["Plus"] = c => { Glyph.Line(c, P, 16, new(64, 26), new(64, 102)); Glyph.Line(c, P, 16, new(26, 64), new(102, 64)); },
        ["Search"] = c => { using var ring = Brush.Stroke(P, 12); c.DrawCircle(56, 56, 28, ring); Glyph.Line(c, P, 14, new(78, 78), new(104, 104)); },
        ["Lock"] = c => { using var shackle = Brush.Stroke(P, 11); c.DrawArc(new SKRect(40, 22, 88, 78), 180, 180, false, shackle); c.DrawLine(40, 50, 40, 62, shackle); c.DrawLine(88, 50, 88, 62, shackle); Glyph.Mark(c, Glyph.Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(28, 58, 100, 110), 10))), P); },
        ["Settings"] = c => { Glyph.Mark(c, Brush.Star(new SKPoint(64, 64), 50, 36, 8), P); using var hole = Brush.Fill(Palette.Ink); c.DrawCircle(64, 64, 15, hole); },
        ["Friends"] = c => { Person(c, 44, 0.8f); Person(c, 80, 1); },
        ["Info"] = c => { Glyph.Line(c, P, 14, new(64, 58), new(64, 100)); using var dot = Brush.Fill(P); c.DrawCircle(64, 32, 10, dot); },
        ["Shop"] = c => { Glyph.Mark(c, Brush.Polygon(new(18, 52), new(28, 22), new(100, 22), new(110, 52)), P); Glyph.Mark(c, Glyph.Path(p => { p.AddRect(new SKRect(28, 58, 100, 108)); }), P); using var door = Brush.Fill(Palette.Ink); c.DrawRect(54, 74, 20, 34, door); },
        ["Scrolls"] = Currencies.Scroll,
        ["Arena"] = c => { Sword(c, 45); Sword(c, -45); },
        ["Cards"] = c => { c.Save(); c.RotateDegrees(-14, 64, 64); Glyph.Mark(c, Glyph.Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(26, 22, 86, 106), 8))), P.Darker(0.2f)); c.Restore(); c.Save(); c.RotateDegrees(10, 64, 64); Glyph.Mark(c, Glyph.Path(p => p.AddRoundRect(new SKRoundRect(new SKRect(44, 22, 104, 106), 8))), P); c.Restore(); },
        ["Missions"] = c => { Glyph.Line(c, P, 9, new(36, 112), new(36, 18)); Glyph.Mark(c, Brush.Polygon(new(40, 20), new(100, 34), new(40, 66)), Palette.Red); },
        ["Story"] = c => Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(14, 30); p.QuadTo(40, 20, 64, 34); p.QuadTo(88, 20, 114, 30); p.LineTo(114, 100); p.QuadTo(88, 90, 64, 104); p.QuadTo(40, 90, 14, 100); p.Close(); }), P),
        ["Trophy"] = c => { Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(34, 22); p.LineTo(94, 22); p.QuadTo(94, 76, 64, 80); p.QuadTo(34, 76, 34, 22); p.Close(); p.AddRect(new SKRect(56, 78, 72, 96)); p.AddRoundRect(new SKRoundRect(new SKRect(40, 96, 88, 110), 4)); }), Palette.Gold); },
        ["Clan"] = c => Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(64, 16); p.LineTo(104, 30); p.QuadTo(102, 90, 64, 112); p.QuadTo(26, 90, 24, 30); p.Close(); }), P),
        ["Chat"] = c => Glyph.Mark(c, Glyph.Path(p => { p.AddRoundRect(new SKRoundRect(new SKRect(16, 24, 112, 88), 22)); p.MoveTo(36, 84); p.LineTo(30, 110); p.LineTo(60, 86); p.Close(); }), P),
        ["FastForward"] = c => { Glyph.Mark(c, Brush.Polygon(new(16, 30), new(62, 64), new(16, 98)), P); Glyph.Mark(c, Brush.Polygon(new(62, 30), new(108, 64), new(62, 98)), P); },
        ["Timer"] = c => { using var ring = Brush.Stroke(P, 11); c.DrawCircle(64, 68, 40, ring); Glyph.Line(c, P, 9, new(64, 68), new(64, 44)); Glyph.Line(c, P, 9, new(64, 68), new(82, 78)); },
    };

    /// <summary>
    /// Holds the table's own keys only; names under "Keywords/" and "Rewards/", which Find also
    /// accepts, are not listed.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    public static Sprite? Find(string name)
    {
        // A new Sprite is made on every call here, while KeywordIcons.Find hands out one shared
        // badge per keyword.
        if (Table.TryGetValue(name, out var paint))
            return Glyph.Make("Icons/" + name, paint);
        if (name.StartsWith("Keywords/", StringComparison.Ordinal))
            return KeywordIcons.Find(name["Keywords/".Length..]);
        // A name with no key and neither prefix gives null, as does an unknown keyword.
        return name.StartsWith("Rewards/", StringComparison.Ordinal) ? RewardIcons.Find(name["Rewards/".Length..]) : null;
    }

    private static void Person(SKCanvas canvas, float x, float size)
    {
        var head = Glyph.Path(p => p.AddCircle(x, 50 - 4 * size, 16 * size));
        Glyph.Mark(canvas, head, P);
        // The shoulders are the upper half of an oval: for size 1 at x 80 they run from x 50 to
        // 110, with the top at y 72 and the flat base at 102. The top does not scale, while the
        // head ends at 50 + 12 * size, which leaves a gap of 10 units at size 1 and 12.4 at 0.8.
        var body = Glyph.Path(p => p.AddArc(new SKRect(x - 30 * size, 72, x + 30 * size, 72 + 60 * size), 180, 180));
        Glyph.Mark(canvas, body, P);
    }

    private static void Sword(SKCanvas canvas, float degrees)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, 64, 64);
        // The sword is drawn upright on x 64 and turned as a whole. The guard goes over the
        // blade's tapered end, and the grip, from y 94, over the guard.
        Glyph.Mark(canvas, Brush.Polygon(new(58, 12), new(70, 12), new(70, 86), new(64, 96), new(58, 86)), P);
        Glyph.Line(canvas, Palette.Gold, 8, new(46, 90), new(82, 90));
        Glyph.Line(canvas, P, 8, new(64, 94), new(64, 116));
        canvas.Restore();
    }
}
