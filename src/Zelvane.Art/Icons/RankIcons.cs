namespace Zelvane.Art;

/// <summary>
/// A rank's icon, named by its milestone's key: "academy_student", or a tier's key such as "dovrin_tier" with an
/// optional number, "kelmar_tier3". A hexagon of the tier's metal carries the number in strokes, or a star.
/// </summary>
public static class RankIcons
{
    private static readonly (string Key, uint Light, uint Dark)[] Tiers =
    [
        ("academy_student", 0xd9c49a, 0x8a6a45),
        ("special_brastu_tier", 0xff8a6a, 0xb0262e),
        ("dovrin_tier", 0xe0a070, 0x8a4a25),
        ("kelmar_tier", 0xd8e6f2, 0x6a7f9a),
        ("brastu_tier", 0xffdf85, 0xf0951f),
        ("orvak_tier", 0xcfa2ff, 0x5b3d8a),
    ];

    public static IReadOnlyList<string> Keys { get; } = Array.ConvertAll(Tiers, tier => tier.Key);

    internal static object? Find(string name)
    {
        foreach (var (key, light, dark) in Tiers)
        {
            if (!name.StartsWith(key, StringComparison.Ordinal))
                continue;

            var rest = name[key.Length..];
            if (rest.Length > 1 || (rest.Length == 1 && rest[0] is < '1' or > '9'))
                return null;

            var level = rest.Length == 0 ? 0 : rest[0] - '0';
            return Glyph.Make(name, canvas => Paint(canvas, Color.Hex(light), Color.Hex(dark), level));
        }

        return null;
    }

    /// <summary>A hexagonal badge in two tones, with <paramref name="level"/> upright strokes, or a star for none.</summary>
    public static void Paint(SKCanvas canvas, Color light, Color dark, int level)
    {
        using var shadow = Brush.Regular(new SKPoint(64, 68), 58, 6);
        using var hex = Brush.Regular(new SKPoint(64, 64), 56, 6);
        using var inner = Brush.Regular(new SKPoint(64, 64), 42, 6);
        using var ink = Brush.Fill(Palette.Ink);
        using var face = Brush.Vertical(8, 120, light, dark);
        using var core = Brush.Vertical(22, 106, dark.Darker(0.3f), dark.Darker(0.55f));
        canvas.DrawPath(shadow, ink);
        canvas.DrawPath(hex, face);
        canvas.DrawPath(inner, core);
        if (level == 0)
        {
            var star = Brush.Star(new SKPoint(64, 66), 28, 12, 5);
            Glyph.Mark(canvas, star, light);
            return;
        }

        var strokes = Math.Min(level, 5);
        for (var i = 0; i < strokes; i++)
        {
            var x = 64 + (i - (strokes - 1) / 2f) * 13;
            Glyph.Line(canvas, light, 7, new(x, 44), new(x, 84));
        }
    }
}
