namespace Zelvane.Art;

/// <summary>Everything an avatar is dressed in: its body, stance, headgear, what it holds, its band's colour and its sky.</summary>
public sealed record AvatarLook(Build Build, Pose Pose, Headgear Headgear, Weapon Weapon, Color Band, Place Place, Hour Hour)
{
    public const float FigureWidth = 320;
    public const float FigureHeight = 440;
    public const float BackdropWidth = 540;
    public const float BackdropHeight = 640;

    public static AvatarLook Plain { get; } = new(Build.Slim, Pose.Stand, Headgear.Crop, Weapon.None, Palette.Red, Place.Peaks, Hour.Dusk);

    /// <summary>The figure alone, feet at the bottom centre, so that it can turn in front of its backdrop.</summary>
    /// <param name="facingAway">The back of the paper figure: the same cut, its ink unlit and its eyes unseen.</param>
    public Sprite Figure(string name, bool facingAway = false) =>
        new(name, FigureWidth, FigureHeight, canvas => PaintFigure(canvas, facingAway));

    public Sprite Backdrop(string name) => new(name, BackdropWidth, BackdropHeight, PaintBackdrop);

    private void PaintFigure(SKCanvas canvas, bool facingAway)
    {
        var figure = new Figure(Pose, Build, Headgear, Weapon, Band);
        var light = facingAway ? Palette.PanelEdge : Sky.Of(Hour, 300).Light;
        var scale = FigureHeight * 0.68f / Art.Figure.Height;
        canvas.Translate(FigureWidth * 0.45f, FigureHeight * 0.96f);
        canvas.Scale(scale);
        figure.Paint(canvas, light);
        if (!facingAway)
            return;

        // The back of the cut: the lit rim and the eyes belong to the front, so a plain ink wash covers them.
        using var wash = Brush.Fill(Palette.Ink.WithAlpha(0.55f));
        canvas.DrawCircle(0, figure.HeadTop + 10, 14, wash);
    }

    private void PaintBackdrop(SKCanvas canvas)
    {
        var landscape = new Landscape(Place, Hour, 300, 7);
        landscape.PaintBackground(canvas, BackdropWidth, BackdropHeight, richness: 0.6f);
        landscape.PaintMidground(canvas, BackdropWidth, BackdropHeight);
        landscape.PaintMist(canvas, BackdropWidth, BackdropHeight);
        landscape.PaintGround(canvas, BackdropWidth, BackdropHeight, BackdropWidth * 0.5f, BackdropHeight * 0.86f);
    }
}
