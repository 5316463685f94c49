using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Tests.Speed;

/// <summary>A filled rectangle that counts how often it is really drawn, and that can refuse to describe its look.</summary>
internal sealed class CountingGraphic : Graphic
{
    public int Draws { get; private set; }

    public bool Describes { get; set; } = true;

    protected override bool DescribeLook(ref HashCode look) => Describes;

    protected override void Draw(Painter painter)
    {
        Draws++;
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(Color, Blend));
    }
}
