namespace Zelvane.Engine.Graphics;

/// <summary>Darkens the screen towards its edges, to draw the eye to the middle.</summary>
public sealed class Vignette(int order = 0) : ScreenPass(order), IDisposable
{
    private (SKRect Area, Color Color, float Reach) _madeFor;
    private SKShader? _shader;

    public Color Color { get; set; } = Color.Black.WithAlpha(0.75f);

    /// <summary>Where the darkening begins, as a share of the way from the middle to a corner.</summary>
    public float Reach { get; set; } = 0.45f;

    public void Dispose() => _shader?.Dispose();

    protected internal override void Apply(Painter painter)
    {
        var area = painter.Bounds;
        if (_shader is null || _madeFor != (area, Color, Reach))
        {
            _shader?.Dispose();
            var radius = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) / 2;
            _shader = SKShader.CreateRadialGradient(new SKPoint(area.MidX, area.MidY), radius,
                [SKColors.Transparent, SKColors.Transparent, Color], [0, Reach, 1], SKShaderTileMode.Clamp);
            _madeFor = (area, Color, Reach);
        }

        var paint = painter.Fill(Color.White.WithAlpha(Strength));
        paint.Shader = _shader;
        painter.Canvas.DrawRect(area, paint);
        paint.Shader = null;
    }
}
