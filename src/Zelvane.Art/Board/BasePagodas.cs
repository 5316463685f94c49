/*
 * Builds six sprites once, when the class is first used: two sides by three health levels. Callers
 * look one up by side and level, and each sprite holds a callback that draws its own side and
 * level. The drawing goes back to front, with the glow, the pagoda and its rim light first and the
 * damage marks last, so the order of the calls decides what covers what.
 */
namespace Zelvane.Art;

/// <summary>
/// A side's base: a pagoda on its hex, in the side's colour. It is drawn at each health level, so that a hit shows at
/// once: two levels whole, a cracked roof and smoke at one, fire at none.
/// </summary>
public static class BasePagodas
{
    public const float Width = 300;
    public const float Height = 360;

    /// <summary>Health levels from 0 (fallen) to this.</summary>
    public const int FullHealth = 2;

    /// <summary>
    /// Row 0 is the own side and row 1 the enemy, and within a row the index equals the health
    /// level, which the lookup relies on.
    /// </summary>
    private static readonly Sprite[][] Levels =
    [
        [.. Enumerable.Range(0, FullHealth + 1).Select(level => Make(own: true, level))],
        [.. Enumerable.Range(0, FullHealth + 1).Select(level => Make(own: false, level))],
    ];

    /// <summary>
    /// A level out of range is clamped rather than refused: -1 gives the fallen base and 5 the
    /// whole one.
    /// </summary>
    public static Sprite Of(bool own, int level) => Levels[own ? 0 : 1][Math.Clamp(level, 0, FullHealth)];

    private static Sprite Make(bool own, int level) =>
        new($"Board/Base/{(own ? "Own" : "Enemy")}/{level}", Width, Height, canvas => Paint(canvas, own, level));

    private static void Paint(SKCanvas canvas, bool own, int level)
    {
        var side = own ? Palette.Blue : Palette.Red;
        using (var glow = Brush.Radial(new SKPoint(Width / 2, Height * 0.8f), Width * 0.55f, side.WithAlpha(0.55f)))
            canvas.DrawCircle(Width / 2, Height * 0.8f, Width * 0.55f, glow);
        var body = Color.Lerp(Palette.Ink, side, 0.18f);
        Props.Pagoda(canvas, Width / 2, Height - 20, 250, body, level > 0 ? Palette.Gold : Palette.Red.Darker(0.3f));

        // Rim light along the roofs' upper edges.
        using var rim = Brush.Stroke(side.Lighter(0.3f).WithAlpha(0.8f), 4);
        for (var tier = 0; tier < 3; tier++)
        {
            // Repeats the base line and the 250 given to the pagoda above, so these must change
            // together. With the 8 added below, the three lines fall at y 261, 151 and 41.
            var y = Height - 20 - (tier + 1) * 250 * 0.34f - tier * 25 - 2;
            var half = 250 * (1 - tier * 0.2f) * 0.62f;
            canvas.DrawLine(Width / 2 - half * 0.9f, y + 8, Width / 2 + half * 0.9f, y + 8, rim);
        }

        // Level 2 gets no marks, level 1 one crack and smoke, level 0 two cracks and flames but no
        // smoke.
        if (level < FullHealth)
            Cracks(canvas, level == 0 ? 2 : 1);
        if (level == FullHealth - 1)
            Smoke(canvas);
        if (level == 0)
            Flames(canvas);
    }

    private static void Cracks(SKCanvas canvas, int count)
    {
        using var crack = Brush.Stroke(Palette.Paper.WithAlpha(0.85f), 5);
        for (var i = 0; i < count; i++)
        {
            var x = Width * (0.42f + i * 0.16f);
            canvas.DrawLine(x, Height * 0.3f, x + 14, Height * 0.42f, crack);
            canvas.DrawLine(x + 14, Height * 0.42f, x - 8, Height * 0.52f, crack);
            canvas.DrawLine(x - 8, Height * 0.52f, x + 10, Height * 0.66f, crack);
        }
    }

    private static void Smoke(SKCanvas canvas)
    {
        using var smoke = Brush.Blurred(Palette.Mist.WithAlpha(0.5f), 12);
        canvas.DrawCircle(Width * 0.62f, Height * 0.18f, 34, smoke);
        canvas.DrawCircle(Width * 0.7f, Height * 0.08f, 26, smoke);
    }

    private static void Flames(SKCanvas canvas)
    {
        using var outer = Brush.Blurred(Palette.Red.WithAlpha(0.9f), 6);
        using var inner = Brush.Blurred(Palette.Gold, 4);
        for (var i = 0; i < 4; i++)
        {
            var x = Width * (0.3f + i * 0.14f);
            // Heights alternate between 70 and 110, so neighbouring flames differ.
            var h = 70 + (i % 2) * 40;
            using var flame = Glyph.Path(p =>
            {
                p.MoveTo(x - 26, Height * 0.55f);
                p.QuadTo(x - 20, Height * 0.55f - h * 0.6f, x, Height * 0.55f - h);
                p.QuadTo(x + 20, Height * 0.55f - h * 0.6f, x + 26, Height * 0.55f);
                p.Close();
            });
            canvas.DrawPath(flame, outer);
            canvas.Save();
            // Scaling about the flame's foot keeps the inner flame on the same base line; a 70
            // high flame gets a 42 high core.
            canvas.Scale(0.55f, 0.6f, x, Height * 0.55f);
            canvas.DrawPath(flame, inner);
            canvas.Restore();
        }
    }
}
