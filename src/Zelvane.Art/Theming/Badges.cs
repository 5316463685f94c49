namespace Zelvane.Art;

/// <summary>The small shapes that numbers stand on: a card's cost and charge, a level, a tier, and the footer's slabs.</summary>
public static class Badges
{
    /// <summary>The blue drop of energy that a card's cost sits in.</summary>
    public static readonly Sprite CostDrop = new("CostDrop", 96, 112, canvas =>
    {
        using var drop = Glyph.Path(p =>
        {
            p.MoveTo(48, 4);
            p.CubicTo(64, 30, 90, 50, 90, 72);
            p.ArcTo(new SKRect(6, 30, 90, 108), 0, 180, false);
            p.CubicTo(6, 50, 32, 30, 48, 4);
            p.Close();
        });
        Shaped(canvas, drop, Tone.Blue);
    });

    /// <summary>The orange hexagon of a card's charge.</summary>
    public static readonly Sprite ChargeBadge = Charge("ChargeBadge", Tone.Orange);

    /// <summary>The charge hexagon of a card on the board, in the colour of the side that played it.</summary>
    public static readonly Sprite OwnChargeBadge = Charge("OwnChargeBadge", Tone.Blue);

    public static readonly Sprite EnemyChargeBadge = Charge("EnemyChargeBadge", Tone.Red);

    /// <summary>The gold hexagon of a player's level or an arena's tier.</summary>
    public static readonly Sprite Hexagon = new("Hexagon", 100, 100, canvas =>
    {
        using var hex = Brush.Regular(new SKPoint(50, 50), 46, 6);
        Shaped(canvas, hex, Tone.Gold);
    });

    /// <summary>The footer's strip, on which its tabs stand.</summary>
    public static readonly Sprite FooterStrip = new("FooterStrip", 64, 180, canvas =>
    {
        using var fill = Brush.Vertical(0, 180, Palette.PanelLight, Palette.PanelDark);
        canvas.DrawRect(0, 0, 64, 180, fill);
        using var edge = Brush.Fill(Palette.PanelEdge);
        canvas.DrawRect(0, 0, 64, 3, edge);
    })
    { Border = new Insets(0, 4, 0, 4) };

    /// <summary>The raised red slab of the footer's chosen tab: taller than the strip, and slanted like the buttons.</summary>
    public static readonly Sprite FooterChosen = new("FooterChosen", 200, 220, canvas =>
    {
        using var shadow = Brush.Polygon(new(14, 8), new(200, 0), new(196, 220), new(4, 220));
        using var face = Brush.Polygon(new(18, 4), new(194, 0), new(190, 220), new(10, 220));
        using var ink = Brush.Fill(Palette.Ink);
        using var paint = Brush.Vertical(0, 220, Tone.Red.Light, Tone.Red.Dark);
        using var light = Brush.Fill(Color.White.WithAlpha(0.35f));
        canvas.DrawPath(shadow, ink);
        canvas.DrawPath(face, paint);
        canvas.DrawRect(16, 6, 176, 3, light);
    });

    private static Sprite Charge(string name, Tone tone) => new(name, 100, 100, canvas =>
    {
        using var hex = Brush.Regular(new SKPoint(50, 50), 46, 6, 30);
        Shaped(canvas, hex, tone);
    });

    private static void Shaped(SKCanvas canvas, SKPath shape, Tone tone)
    {
        using var shadow = Brush.Fill(Palette.Ink);
        canvas.Save();
        canvas.Translate(0, 4);
        canvas.DrawPath(shape, shadow);
        canvas.Restore();
        using var face = Brush.Vertical(0, 100, tone.Light, tone.Dark);
        using var rim = Brush.Stroke(Palette.Ink, 5);
        canvas.DrawPath(shape, face);
        canvas.DrawPath(shape, rim);
        using var sheen = Brush.Stroke(Color.White.WithAlpha(0.4f), 3);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.Translate(0, 7);
        canvas.DrawPath(shape, sheen);
        canvas.Restore();
    }
}
