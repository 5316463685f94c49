using SkiaSharp;

namespace Zelvane.Engine.Tests.Speed;

internal static class Alike
{
    /// <summary>Drawing onto a picture first and then onto the screen may round an edge's pixel differently.</summary>
    public static void Assert(SKImage expected, SKImage actual) =>
        Xunit.Assert.InRange(Compare(expected, actual).WorstChannel, 0, 2);

    /// <summary>A recording drawn on another thread may round a few pixels of a smoothed curve differently.</summary>
    public static void AssertRecorded(SKImage expected, SKImage actual)
    {
        var (channel, _, mean) = Compare(expected, actual);
        Xunit.Assert.True(mean < 0.01 && channel <= 8, $"mean {mean:0.####}, worst channel {channel}");
    }

    /// <summary>A picture laid on in perspective is sampled twice, so its edges and text may be a little softer.</summary>
    public static void AssertClose(SKImage expected, SKImage actual)
    {
        var (_, worst, mean) = Compare(expected, actual);
        Xunit.Assert.True(mean < 0.3 && worst < 200, $"mean {mean:0.###}, worst {worst}");
    }

    /// <summary>The largest difference of one channel, of one pixel's three, and the mean of the latter.</summary>
    private static (int WorstChannel, int WorstPixel, double MeanPixel) Compare(SKImage expected, SKImage actual)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var (channel, pixel, total) = (0, 0, 0L);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                var (red, green, blue) = (Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue));
                channel = Math.Max(channel, Math.Max(red, Math.Max(green, blue)));
                pixel = Math.Max(pixel, red + green + blue);
                total += red + green + blue;
            }
        }

        return (channel, pixel, total / (double)(a.Width * a.Height));
    }
}
