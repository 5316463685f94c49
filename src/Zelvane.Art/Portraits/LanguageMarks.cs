/*
 * Turns a two-letter code into a small picture: it looks the code up in a fixed colour table and
 * returns a sprite whose callback paints the tag, the lettering and the rim, in that order. A code
 * missing from the table gives null. The lookup is ordinal, so "EN" finds nothing although the
 * letters are drawn in capitals.
 */
namespace Zelvane.Art;

/// <summary>"Languages/(code)": a tag of the language's own colours that carries its two-letter code.</summary>
public static class LanguageMarks
{
    private static readonly Dictionary<string, (uint Top, uint Bottom)> Table = new(StringComparer.Ordinal)
    {
        ["en"] = (0x3f6fd8, 0xe5483c),
        ["fr"] = (0x3f6fd8, 0xf6ecd6),
        ["de"] = (0x12101f, 0xf5b93f),
        ["es"] = (0xe5483c, 0xf5b93f),
        ["it"] = (0x3f9d35, 0xe5483c),
        ["pt"] = (0x3f9d35, 0xf5b93f),
        ["ru"] = (0xf6ecd6, 0x3f6fd8),
        ["ja"] = (0xf6ecd6, 0xe5483c),
        ["ko"] = (0xf6ecd6, 0x3f6fd8),
        ["zh"] = (0xe5483c, 0xf5b93f),
        ["tr"] = (0xe5483c, 0xf6ecd6),
        ["pl"] = (0xf6ecd6, 0xe5483c),
    };

    public static IReadOnlyCollection<string> Codes => Table.Keys;

    internal static object? Find(string code) => Table.TryGetValue(code, out var colours)
        ? new Sprite("Languages/" + code, 128, 88, canvas =>
        {
            var tag = new SKRoundRect(SKRect.Create(4, 4, 120, 80), 16);
            // Each colour is passed twice, so both ends of the tag stay flat and the blend is kept
            // to the middle.
            using var face = Brush.Vertical(4, 84, Color.Hex(colours.Top), Color.Hex(colours.Top), Color.Hex(colours.Bottom), Color.Hex(colours.Bottom));
            canvas.DrawRoundRect(tag, face);
            using var font = new SKFont(Typefaces.Display, 44);
            using var ink = Brush.Fill(Palette.Ink);
            using var paper = Brush.Fill(Palette.Paper);
            using var edge = Brush.Stroke(Palette.Ink, 7);
            // The outline goes down first; the paper fill then covers the inner half of the
            // stroke, leaving about 3.5 of its 7 showing around each letter.
            canvas.DrawText(code.ToUpperInvariant(), 64, 60, SKTextAlign.Center, font, edge);
            canvas.DrawText(code.ToUpperInvariant(), 64, 60, SKTextAlign.Center, font, paper);
            using var rim = Brush.Stroke(Palette.Ink, 5);
            canvas.DrawRoundRect(tag, rim);
        })
        : null;
}
