using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Runs the finished frame through a chain of materials, each taking what the one before made. Without materials the
/// frame passes untouched. On small machines the chain runs at half size, in a corner of the frame that the result
/// then covers.
/// </summary>
public sealed class BlackWhiteOnRenderImage() : ScreenPass((int)InjectionPoint.AfterRenderingPostProcessing)
{
    public List<Material> BlackWhiteMaterials { get; } = [];

    public bool OptimizeForMobile { get; init; } = true;

    protected override void Apply(Painter painter)
    {
        if (BlackWhiteMaterials.Count == 0)
            return;

        var area = painter.Bounds;
        var divisor = OptimizeForMobile ? 2 : 1;
        var scratch = SKRect.Create(area.Left, area.Top, (int)area.Width / divisor, (int)area.Height / divisor);
        var source = Capture(painter, area);
        foreach (var material in BlackWhiteMaterials)
        {
            material.Draw(painter, source, scratch, painter.Fill(Color.White));
            source.Dispose();
            source = Capture(painter, scratch);
        }

        painter.Canvas.DrawImage(source, area, Painter.Smooth, painter.Fill(Color.White));
        source.Dispose();
    }

    private static SKImage Capture(Painter painter, SKRect area)
    {
        var frame = painter.Capture();
        if (frame.Subset(SKRectI.Round(area)) is not { } part)
            return frame;

        frame.Dispose();
        return part;
    }
}
