namespace Zelvane.Art;

/// <summary>The pictures a tutorial prompt shows beside its text, by the name the lesson gives: "ico_headband".</summary>
public static class TutorialIcons
{
    private static readonly Dictionary<string, Action<SKCanvas>> Table = new(StringComparer.Ordinal)
    {
        ["ico_headband"] = Headband,
    };

    public static IReadOnlyCollection<string> Names => Table.Keys;

    internal static Sprite? Find(string name) => Table.TryGetValue(name, out var paint) ? Glyph.Make(name, paint) : null;

    /// <summary>The rank's headband: a red cloth band tied at the side, its two tails loose, a steel plate at the front.</summary>
    private static void Headband(SKCanvas canvas)
    {
        var cloth = Palette.Red;
        Glyph.Mark(canvas, Glyph.Path(p => { p.MoveTo(96, 62); p.QuadTo(112, 84, 104, 116); p.LineTo(94, 112); p.QuadTo(100, 88, 88, 70); p.Close(); }),
            cloth.Darker(0.25f));
        Glyph.Mark(canvas, Glyph.Path(p => { p.MoveTo(100, 58); p.QuadTo(124, 70, 124, 100); p.LineTo(114, 100); p.QuadTo(112, 78, 94, 68); p.Close(); }),
            cloth.Darker(0.1f));

        using var band = Glyph.Path(p =>
        {
            p.MoveTo(6, 52);
            p.QuadTo(64, 34, 108, 52);
            p.LineTo(106, 76);
            p.QuadTo(64, 60, 8, 78);
            p.Close();
        });
        using var face = Brush.Vertical(36, 80, cloth.Lighter(0.2f), cloth.Darker(0.3f));
        using var edge = Brush.Stroke(Palette.Ink, 5);
        canvas.DrawPath(band, edge);
        canvas.DrawPath(band, face);
        Glyph.Mark(canvas, Glyph.Path(p => p.AddCircle(104, 62, 9)), cloth.Darker(0.2f));

        using var plate = Brush.Vertical(38, 74, Color.Hex(0xe8eef4), Color.Hex(0x7f8a9a));
        var steel = new SKRoundRect(new SKRect(36, 36, 84, 72), 6);
        canvas.DrawRoundRect(steel, edge);
        canvas.DrawRoundRect(steel, plate);
        using var rivet = Brush.Fill(Palette.Ink.WithAlpha(0.6f));
        foreach (var x in (ReadOnlySpan<float>)[42, 78])
        {
            canvas.DrawCircle(x, 42, 2.5f, rivet);
            canvas.DrawCircle(x, 66, 2.5f, rivet);
        }

        // The academy's mark, cut into the plate: a star in the rank's gold.
        Glyph.Mark(canvas, Brush.Star(new SKPoint(60, 54), 13, 6, 5), Palette.Gold);
    }
}
