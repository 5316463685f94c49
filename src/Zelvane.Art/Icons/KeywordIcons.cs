namespace Zelvane.Art;

/// <summary>One badge for each skill keyword, of its own shape and colour, so that a skill reads without its text.</summary>
public static class KeywordIcons
{
    /// <summary>Each keyword, its colour, and the mark drawn on its badge.</summary>
    private static readonly Dictionary<string, (Color Color, Action<SKCanvas> Mark)> Table = new(StringComparer.Ordinal)
    {
        ["Sorvel"] = (Palette.Gold, c => Chevrons(c, up: true)),
        ["Weaken"] = (Palette.Red, c => Chevrons(c, up: false)),
        ["Push"] = (Color.Hex(0x6fa8dc), c => Glyph.Line(c, Palette.Paper, 10, new(40, 36), new(64, 64), new(40, 92), new(40, 92))),
        ["Pin"] = (Palette.Violet, c => Glyph.Line(c, Palette.Paper, 8, new(64, 26), new(64, 104))),
        ["Rush"] = (Color.Hex(0xff9a3d), c => Glyph.Line(c, Palette.Paper, 8, new(28, 46), new(60, 46), new(28, 64), new(84, 64), new(28, 82), new(60, 82))),
        ["Slow"] = (Color.Hex(0x8a6a45), Spiral),
        ["Summon"] = (Palette.Paper.Darker(0.25f), c => Glyph.Mark(c, Brush.Polygon(new(24, 70), new(64, 30), new(74, 66), new(104, 54), new(70, 92), new(40, 82)), Palette.Paper)),
        ["Teleport"] = (Palette.Blue, c => { Ring(c, 44, 48, 16); Ring(c, 84, 80, 16); }
        ),
        ["Inspire"] = (Palette.Gold, c => Glyph.Mark(c, Brush.Star(new SKPoint(64, 66), 40, 14, 8), Palette.Paper)),
        ["Defend"] = (Palette.Blue, c => Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(64, 24); p.LineTo(100, 38); p.QuadTo(98, 88, 64, 106); p.QuadTo(30, 88, 28, 38); p.Close(); }), Palette.Paper)),
        ["Drain"] = (Color.Hex(0xc54bff), c => Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(64, 22); p.QuadTo(98, 66, 88, 84); p.ArcTo(new SKRect(40, 60, 88, 108), 0, 180, false); p.QuadTo(30, 66, 64, 22); p.Close(); }), Palette.Paper)),
        ["Banish"] = (Color.Hex(0x5b3d8a), c => { Ring(c, 64, 64, 30); Glyph.Line(c, Palette.Paper, 8, new(42, 86), new(86, 42)); }
        ),
        ["Freeze"] = (Color.Hex(0x9fe0ff), Flake),
        ["Veil"] = (Palette.Mist, c => Glyph.Mark(c, Glyph.Path(p => { p.AddCircle(48, 70, 20); p.AddCircle(70, 58, 24); p.AddCircle(88, 74, 16); p.AddRect(new SKRect(40, 70, 92, 90)); }), Palette.Paper)),
        ["Dodge"] = (Palette.Green, c => Glyph.Line(c, Palette.Paper, 9, new(30, 84), new(50, 44), new(78, 44), new(98, 84))),
        ["Mimic"] = (Color.Hex(0xe07ab8), c => { Glyph.Mark(c, Glyph.Path(p => p.AddArc(new SKRect(30, 30, 98, 98), 90, 180)), Palette.Paper); Glyph.Mark(c, Glyph.Path(p => p.AddArc(new SKRect(30, 30, 98, 98), 270, 180)), Palette.Ink); }
        ),
        ["Mark"] = (Palette.Red, c => { Ring(c, 64, 64, 32); Ring(c, 64, 64, 12); }
        ),
        ["Scout"] = (Palette.Gold.Darker(0.15f), c => { Glyph.Mark(c, Glyph.Path(p => { p.MoveTo(22, 64); p.QuadTo(64, 24, 106, 64); p.QuadTo(64, 104, 22, 64); p.Close(); }), Palette.Paper); using var pupil = Brush.Fill(Palette.Ink); c.DrawCircle(64, 64, 13, pupil); }
        ),
        ["Energy"] = (Palette.Blue, c => Glyph.Mark(c, Brush.Polygon(new(72, 20), new(38, 70), new(62, 70), new(54, 108), new(90, 54), new(66, 54)), Palette.Gold.Lighter(0.3f))),
        ["Shift"] = (Palette.Green.Darker(0.2f), c => { Glyph.Line(c, Palette.Paper, 8, new(28, 50), new(100, 50)); Glyph.Line(c, Palette.Paper, 8, new(28, 80), new(100, 80)); }
        ),
    };

    /// <summary>One badge for each, so that the text's icon and the library's are one picture, baked once.</summary>
    private static readonly Dictionary<string, Sprite> Badges = Table.ToDictionary(entry => entry.Key,
        entry => Glyph.Make("Icons/Keywords/" + entry.Key, canvas =>
        {
            Glyph.Disc(canvas, entry.Value.Color);
            entry.Value.Mark(canvas);
        }), StringComparer.Ordinal);

    /// <summary>The keyword's colour, for its effects and its text; a keyword we do not know is paper.</summary>
    public static Color ColorOf(string keyword) => Table.TryGetValue(keyword, out var entry) ? entry.Color : Palette.Paper;

    /// <summary>
    /// "TextStyles/(keyword)": a keyword in a skill's text is set in bold in its colour, after its badge; so
    /// "&lt;style=Push&gt;&lt;/style&gt;" alone shows just the badge. "&lt;style=Keyword&gt;" stresses a word of the game
    /// and "&lt;style=SorvelUI&gt;" a card's charge, both in bold in a deep shade, for the teacher's lines on parchment.
    /// </summary>
    internal static InlineStyle? Style(string keyword) => keyword switch
    {
        "Keyword" => new InlineStyle(Tone.Red.Dark, IsBold: true),
        "SorvelUI" => new InlineStyle(Tone.Orange.Dark, IsBold: true),
        _ => Table.TryGetValue(keyword, out var entry)
            ? new InlineStyle(entry.Color.Lighter(0.35f), IsBold: true, Icon: Find(keyword))
            : null,
    };

    internal static Sprite? Find(string keyword) => Badges.GetValueOrDefault(keyword);

    private static void Chevrons(SKCanvas canvas, bool up)
    {
        var s = up ? 1 : -1;
        Glyph.Line(canvas, Palette.Paper, 9, new(36, 64 - s * 8), new(64, 64 - s * 34), new(92, 64 - s * 8));
        Glyph.Line(canvas, Palette.Paper, 9, new(36, 64 + s * 22), new(64, 64 - s * 4), new(92, 64 + s * 22));
    }

    private static void Ring(SKCanvas canvas, float x, float y, float radius)
    {
        using var edge = Brush.Stroke(Palette.Ink, 14);
        using var ring = Brush.Stroke(Palette.Paper, 7);
        canvas.DrawCircle(x, y, radius, edge);
        canvas.DrawCircle(x, y, radius, ring);
    }

    private static void Spiral(SKCanvas canvas)
    {
        var points = new SKPoint[40];
        for (var i = 0; i < points.Length; i++)
            points[i] = Brush.At(new SKPoint(64, 64), 4 + i * 0.95f, i * 24);
        Glyph.Line(canvas, Palette.Paper, 7, points);
    }

    private static void Flake(SKCanvas canvas)
    {
        for (var arm = 0; arm < 3; arm++)
            Glyph.Line(canvas, Palette.Paper, 7, Brush.At(new SKPoint(64, 64), 40, arm * 60), Brush.At(new SKPoint(64, 64), 40, arm * 60 + 180));
    }
}
