namespace Zelvane.Engine.Graphics;

/// <summary>Washes the screen with a colour: a hit, a lightning strike, a fade to black.</summary>
public sealed class Flash(Color color, int order = 0) : ScreenPass(order)
{
    public Color Color { get; set; } = color;

    public Blend Blend { get; set; }

    protected internal override void Apply(Painter painter) =>
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(Color.WithAlpha(Color.A * Strength), Blend));
}
