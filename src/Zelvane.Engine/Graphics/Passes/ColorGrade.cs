namespace Zelvane.Engine.Graphics;

/// <summary>Regrades the finished frame: saturation, brightness, contrast and a tint, as for a dream or a defeat.</summary>
public sealed class ColorGrade(int order = 0) : ScreenPass(order), IDisposable
{
    private (float, float, float, Color, float) _madeFor;
    private SKColorFilter? _filter;

    /// <summary>0 is grey, 1 leaves colours as they are.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Added to every channel, from -1 to 1.</summary>
    public float Brightness { get; set; }

    /// <summary>1 leaves the contrast as it is; more spreads the channels from the middle grey.</summary>
    public float Contrast { get; set; } = 1;

    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Dispose() => _filter?.Dispose();

    protected internal override SKColorFilter FrameFilter => Filter();

    protected internal override void Apply(Painter painter)
    {
        using var frame = painter.Capture();
        var paint = painter.Fill(Color.White);
        paint.ColorFilter = Filter();
        painter.Canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default, paint);
        paint.ColorFilter = null;
    }

    private SKColorFilter Filter()
    {
        var wanted = (Saturation, Brightness, Contrast, Tint, Strength);
        if (_filter is not null && _madeFor == wanted)
            return _filter;

        _filter?.Dispose();
        _madeFor = wanted;
        return _filter = SKColorFilter.CreateColorMatrix(Matrix());
    }

    /// <summary>One colour matrix does it all; at a lower strength it lies between this and no change.</summary>
    private float[] Matrix()
    {
        var s = float.Lerp(1, Saturation, Strength);
        var c = float.Lerp(1, Contrast, Strength);
        var b = Brightness * Strength + (1 - c) / 2;
        var tint = Color.Lerp(Color.White, Tint, Strength);
        var (r, g, bl) = (0.2126f * (1 - s), 0.7152f * (1 - s), 0.0722f * (1 - s));
        var rows = new[] { tint.R, tint.G, tint.B };
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            matrix[row * 5] = (r + (row == 0 ? s : 0)) * c * rows[row];
            matrix[row * 5 + 1] = (g + (row == 1 ? s : 0)) * c * rows[row];
            matrix[row * 5 + 2] = (bl + (row == 2 ? s : 0)) * c * rows[row];
            matrix[row * 5 + 4] = b * rows[row];
        }

        matrix[18] = 1;
        return matrix;
    }
}
