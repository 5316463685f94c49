namespace Zelvane.Engine.Graphics;

/// <summary>Softens the whole frame behind a popup. It blurs at a quarter of the size, which costs a sixteenth.</summary>
public sealed class Blur(int order = 0) : ScreenPass(order), IDisposable
{
    private const int Reduction = 4;

    private SKSurface? _small;
    private SKImageFilter? _filter;
    private float _filterRadius;

    /// <summary>How far the blur spreads, in pixels of the window.</summary>
    public float Radius { get; set; } = 24;

    public void Dispose()
    {
        _small?.Dispose();
        _filter?.Dispose();
    }

    protected internal override void Apply(Painter painter)
    {
        var area = painter.Bounds;
        var (width, height) = ((int)MathF.Ceiling(area.Width / Reduction), (int)MathF.Ceiling(area.Height / Reduction));
        if (_small is null || _small.Canvas.DeviceClipBounds.Width != width || _small.Canvas.DeviceClipBounds.Height != height)
        {
            _small?.Dispose();
            _small = painter.CreateSurface(width, height);
        }

        // The blur is measured where it is drawn from, before the surface scales it down.
        var radius = Radius * Strength;
        if (_filter is null || _filterRadius != radius)
        {
            _filter?.Dispose();
            (_filter, _filterRadius) = (SKImageFilter.CreateBlur(radius, radius, SKShaderTileMode.Clamp), radius);
        }

        using (var frame = painter.Capture())
        {
            var paint = painter.Fill(Color.White);
            paint.ImageFilter = _filter;
            _small.Canvas.Clear(SKColors.Transparent);
            _small.Canvas.SetMatrix(SKMatrix.CreateScaleTranslation(1f / Reduction, 1f / Reduction, -area.Left / Reduction, -area.Top / Reduction));
            _small.Canvas.DrawImage(frame, 0, 0, Painter.Smooth, paint);
            paint.ImageFilter = null;
        }

        using var blurred = _small.Snapshot();
        painter.Canvas.DrawImage(blurred, area, Painter.Smooth, painter.Fill(Color.White));
    }
}
