/*
 * Pairs numbered names with a table of hues and mark painters. Names is generated from the table's
 * length, so a name's position in the list is also its row in the table. Find turns a name into
 * that position and returns a sprite that paints the shared shield first and the row's own mark
 * over it.
 */
namespace Zelvane.Art;

/// <summary>"Clans/Emblem01" to "Emblem12": a shield in a colour of its own with a mark cut from paper.</summary>
public static class Emblems
{
    /// <summary>
    /// A row's position is its identity: moving or inserting one changes the picture behind
    /// existing names, while adding at the end only brings a new name.
    /// </summary>
    private static readonly (float Hue, Action<SKCanvas> Mark)[] Table =
    [
        (5, c => Glyph.Mark(c, Brush.Star(new SKPoint(64, 60), 28, 11, 5), Palette.Paper)),
        (210, c => Glyph.Mark(c, Glyph.Path(p => { p.AddCircle(64, 58, 26); }), Palette.Paper)),
        (45, c => Glyph.Mark(c, Brush.Polygon(new(30, 86), new(54, 40), new(66, 60), new(78, 46), new(98, 86)), Palette.Paper)),
        (130, c => { Glyph.Line(c, Palette.Paper, 7, new(46, 92), new(46, 30)); Glyph.Line(c, Palette.Paper, 7, new(66, 96), new(66, 36)); Glyph.Line(c, Palette.Paper, 7, new(86, 92), new(86, 30)); }),
        (275, c => Glyph.Mark(c, Glyph.Path(p => { p.AddCircle(64, 58, 26); p.AddCircle(76, 50, 22); p.FillType = SKPathFillType.EvenOdd; }), Palette.Paper)),
        (190, c => Glyph.Line(c, Palette.Paper, 7, new(32, 64), new(44, 52), new(56, 64), new(68, 52), new(80, 64), new(92, 52))),
        (20, c => Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(64, 26); p.QuadTo(92, 58, 78, 88); p.QuadTo(64, 98, 50, 88); p.QuadTo(36, 58, 64, 26); p.Close(); }), Palette.Gold)),
        (340, c => { Glyph.Line(c, Palette.Paper, 8, new(38, 88), new(90, 36)); Glyph.Line(c, Palette.Paper, 8, new(38, 36), new(90, 88)); }),
        (160, c => Glyph.Mark(c, Brush.Polygon(new(28, 66), new(64, 34), new(74, 62), new(100, 52), new(72, 86), new(44, 80)), Palette.Paper)),
        (60, c => Glyph.Mark(c, Glyph.Path(p => p.AddArc(new SKRect(28, 30, 100, 102), 200, 140)), Palette.Paper)),
        (240, c => Glyph.Mark(c, Glyph.Path(p => p.AddOval(new SKRect(46, 34, 82, 86))), Palette.Gold)),
        (300, c => { Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(26, 60); p.QuadTo(64, 30, 102, 60); p.QuadTo(64, 90, 26, 60); p.Close(); }), Palette.Paper); using var eye = Brush.Fill(Palette.Ink); c.DrawCircle(64, 60, 10, eye); }),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Table, whose length it
    /// reads. Numbers are padded to two digits: row 0 is "Emblem01".
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = Enumerable.Range(1, Table.Length).Select(i => $"Emblem{i:00}").ToArray();

    internal static object? Find(string name)
    {
        // The interface has no IndexOf, hence the cast back to an array. Were Names held in
        // another kind of collection, the test would fail and every lookup would give null.
        var index = Names is string[] names ? Array.IndexOf(names, name) : -1;
        if (index < 0)
            return null;

        // "Emblem03" is index 2, whose hue is 45.
        var (hue, mark) = Table[index];
        return Glyph.Make("Clans/" + name, canvas =>
        {
            using var shield = Glyph.Path(p => { p.MoveTo(64, 6); p.LineTo(116, 22); p.QuadTo(112, 92, 64, 122); p.QuadTo(16, 92, 12, 22); p.Close(); });
            using var face = Brush.Vertical(6, 122, Color.Hsl(hue, 0.6f, 0.5f), Color.Hsl(hue, 0.6f, 0.25f));
            using var rim = Brush.Stroke(Palette.Ink, 6);
            canvas.DrawPath(shield, face);
            // The rim is centred on the shield's outline, so its inner half covers the edge of the
            // face and must follow it.
            canvas.DrawPath(shield, rim);
            mark(canvas);
        });
    }
}
