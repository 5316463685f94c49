namespace Zelvane.Engine.Graphics;

/// <summary>Regrades the finished frame: saturation, brightness, contrast and a tint, as for a dream or a defeat.</summary>
public sealed class ColorGrade(int order = 0) : ScreenPass(order), IDisposable
{
    private (float, float, float, Color, float) _madeFor;
    private SKColorFilter? _filter;
    private SKColor? _wash;

    /// <summary>0 is grey, 1 leaves colours as they are.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Added to every channel, from -1 to 1.</summary>
    public float Brightness { get; set; }

    /// <summary>1 leaves the contrast as it is; more spreads the channels from the middle grey.</summary>
    public float Contrast { get; set; } = 1;

    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Dispose() => _filter?.Dispose();

    protected internal override SKColorFilter? FrameFilter => MakeFilter() is null ? _filter : null;

    /// <summary>A grade that drives every channel past its end, as a wash to white does, leaves nothing of the frame to draw.</summary>
    protected internal override bool HidesFrame => MakeFilter() is not null;

    protected internal override void Apply(Painter painter)
    {
        if (MakeFilter() is { } wash)
        {
            var fill = painter.Fill(Color.White);
            fill.Color = wash;
            painter.Canvas.DrawRect(painter.Bounds, fill);
            return;
        }

        using var frame = painter.Capture();
        var paint = painter.Fill(Color.White);
        paint.ColorFilter = _filter;
        painter.Canvas.DrawImage(frame, 0, 0, SKSamplingOptions.Default, paint);
        paint.ColorFilter = null;
    }

    /// <summary>Makes the filter for the settings of the moment; answers the one colour it gives every pixel, if it does.</summary>
    private SKColor? MakeFilter()
    {
        var wanted = (Saturation, Brightness, Contrast, Tint, Strength);
        if (_filter is not null && _madeFor == wanted)
            return _wash;

        _filter?.Dispose();
        _madeFor = wanted;
        var matrix = Matrix();
        _filter = SKColorFilter.CreateColorMatrix(matrix);
        return _wash = Wash(matrix);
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

    /// <summary>
    /// The colour of an opaque frame once graded, when each channel comes out clamped to 0 or to 1 whatever colour goes
    /// in; null when the frame still shows through.
    /// </summary>
    private static SKColor? Wash(float[] matrix)
    {
        Span<byte> channels = stackalloc byte[3];
        for (var row = 0; row < 3; row++)
        {
            var (lowest, highest) = (matrix[row * 5 + 4], matrix[row * 5 + 4]);
            for (var column = 0; column < 3; column++)
            {
                var weight = matrix[row * 5 + column];
                (lowest, highest) = (lowest + Math.Min(0, weight), highest + Math.Max(0, weight));
            }

            if (lowest >= 1)
                channels[row] = 255;
            else if (highest <= 0)
                channels[row] = 0;
            else
                return null;
        }

        return new SKColor(channels[0], channels[1], channels[2]);
    }
}
