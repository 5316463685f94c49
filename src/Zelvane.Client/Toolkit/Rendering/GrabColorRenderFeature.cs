using SkiaSharp;

namespace Zelvane.Client.Toolkit;

/// <summary>Publishes the finished frame as <see cref="ScreenTextures.GrabColor"/>, for effects that bend or tint what lies behind them.</summary>
public sealed class GrabColorRenderFeature(InjectionPoint injectionPoint = InjectionPoint.AfterRenderingPostProcessing)
    : ScreenPass((int)injectionPoint)
{
    protected override void Apply(Painter painter)
    {
        using var frame = painter.Capture();
        if (frame.Subset(SKRectI.Round(painter.Bounds)) is { } visible)
            ScreenTextures.Current.Set(ScreenTextures.GrabColor, visible);
    }
}
