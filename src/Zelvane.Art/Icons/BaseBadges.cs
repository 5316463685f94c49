namespace Zelvane.Art;

/// <summary>
/// A side's base as the match's header shows it beside the health beads: an ink pagoda rimmed in light on a badge of
/// the side's colour. Whole it glows; hit once, its roofs crack and smoke; at the last it burns on a darkened badge.
/// </summary>
public static class BaseBadges
{
    public const float Width = 104;
    public const float Height = 120;

    private const float PagodaSize = 46;
    private const float GroundY = 102;

    private static readonly SKPoint Middle = new(Width / 2, Height / 2);

    private static readonly Sprite[][] Levels =
    [
        [.. Enumerable.Range(0, BasePagodas.FullHealth + 1).Select(level => Make(own: true, level))],
        [.. Enumerable.Range(0, BasePagodas.FullHealth + 1).Select(level => Make(own: false, level))],
    ];

    public static Sprite Of(bool own, int level) => Levels[own ? 0 : 1][Math.Clamp(level, 0, BasePagodas.FullHealth)];

    private static Sprite Make(bool own, int level) =>
        new($"Hud/Base/{(own ? "Own" : "Enemy")}/{level}", Width, Height, canvas => Paint(canvas, own, level));

    private static void Paint(SKCanvas canvas, bool own, int level)
    {
        var side = own ? Palette.Blue : Palette.Red;
        var whole = level == BasePagodas.FullHealth;
        Badge(canvas, level == 0 ? Color.Lerp(side, Palette.Ink, 0.45f) : side, lit: whole);

        // Behind the tower a light in the windows' colour: gold while it stands, embers once it burns.
        var light = level == 0 ? Palette.Red : Palette.Gold;
        using (var halo = Brush.Radial(new SKPoint(Middle.X, GroundY - 30), 46, light.WithAlpha(whole ? 0.7f : 0.5f)))
            canvas.DrawCircle(Middle.X, GroundY - 30, 46, halo);

        var windows = level switch { 0 => Palette.Red.Lighter(0.2f), 1 => Palette.Gold.Darker(0.15f), _ => Palette.Gold.Lighter(0.25f) };
        RimmedPagoda(canvas, Palette.Paper.WithAlpha(whole ? 0.95f : 0.8f), windows);
        if (level < BasePagodas.FullHealth)
            Cracks(canvas, count: level == 0 ? 2 : 1);
        if (level == BasePagodas.FullHealth - 1)
            Smoke(canvas);
        if (level == 0)
            Flames(canvas);
    }

    /// <summary>A pointed hexagon lit from above, with an ink rim, a drop below it and a sheen along its upper edges.</summary>
    private static void Badge(SKCanvas canvas, Color color, bool lit)
    {
        using var drop = Brush.Regular(new SKPoint(Middle.X, Middle.Y + 3), 57, 6);
        using var hex = Brush.Regular(Middle, 54, 6);
        using var ink = Brush.Fill(Palette.Ink);
        using var face = Brush.Vertical(Middle.Y - 54, Middle.Y + 54, color.Lighter(lit ? 0.4f : 0.25f), color.Darker(0.4f));
        using var rim = Brush.Stroke(Palette.Ink, 6);
        canvas.DrawPath(drop, ink);
        canvas.DrawPath(hex, face);
        canvas.DrawPath(hex, rim);

        using var sheen = Brush.Stroke(Color.White.WithAlpha(lit ? 0.5f : 0.3f), 3);
        using var upper = Glyph.Path(path =>
        {
            path.MoveTo(Brush.At(Middle, 46, -55));
            path.LineTo(Brush.At(Middle, 46, 0));
            path.LineTo(Brush.At(Middle, 46, 55));
        });
        canvas.DrawPath(upper, sheen);
    }

    /// <summary>The tower in ink over a copy of it in light pushed out on every side: the rim a silhouette has at dusk.</summary>
    private static void RimmedPagoda(SKCanvas canvas, Color rim, Color windows)
    {
        for (var i = 0; i < 8; i++)
        {
            var offset = Brush.At(SKPoint.Empty, 3, i * 45);
            Props.Pagoda(canvas, Middle.X + offset.X, GroundY + offset.Y, PagodaSize, rim, rim);
        }

        Props.Pagoda(canvas, Middle.X, GroundY, PagodaSize, Palette.Ink, windows);
    }

    private static void Cracks(SKCanvas canvas, int count)
    {
        using var crack = Brush.Stroke(Palette.Paper, 3);
        for (var i = 0; i < count; i++)
        {
            var x = Middle.X - 6 + i * 13;
            using var line = Glyph.Path(path =>
            {
                path.MoveTo(x - 2, GroundY - 66);
                path.LineTo(x + 5, GroundY - 50);
                path.LineTo(x - 4, GroundY - 34);
                path.LineTo(x + 4, GroundY - 16);
            });
            canvas.DrawPath(line, crack);
        }
    }

    private static void Smoke(SKCanvas canvas)
    {
        using var smoke = Brush.Blurred(Palette.Paper.WithAlpha(0.7f), 4);
        canvas.DrawCircle(Middle.X + 18, GroundY - 72, 11, smoke);
        canvas.DrawCircle(Middle.X + 27, GroundY - 84, 8, smoke);
    }

    /// <summary>Tongues of fire over the roofs, red with a gold heart, and a glow that spills onto the badge.</summary>
    private static void Flames(SKCanvas canvas)
    {
        using var glow = Brush.Blurred(Palette.Red.WithAlpha(0.6f), 9);
        canvas.DrawOval(Middle.X, GroundY - 44, 30, 26, glow);
        using var outer = Brush.Fill(Palette.Red.Lighter(0.1f));
        using var inner = Brush.Fill(Palette.Gold.Lighter(0.2f));
        using var edge = Brush.Stroke(Palette.Ink, 3);
        for (var i = 0; i < 3; i++)
        {
            var x = Middle.X + (i - 1) * 17;
            var tall = i == 1 ? 44 : 32;
            var foot = GroundY - 26 - (i == 1 ? 8 : 0);
            using var flame = Glyph.Path(path =>
            {
                path.MoveTo(x - 10, foot);
                path.QuadTo(x - 11, foot - tall * 0.55f, x + (i - 1) * 3, foot - tall);
                path.QuadTo(x + 11, foot - tall * 0.55f, x + 10, foot);
                path.Close();
            });
            canvas.DrawPath(flame, edge);
            canvas.DrawPath(flame, outer);
            canvas.Save();
            canvas.Scale(0.5f, 0.55f, x, foot);
            canvas.DrawPath(flame, inner);
            canvas.Restore();
        }
    }
}
