using SkiaSharp;

namespace Zelvane.Engine.Tests.Speed;

internal static class Alike
{
    /// <summary>Drawing onto a picture first and then onto the screen may round an edge's pixel differently.</summary>
    public static void Assert(SKImage expected, SKImage actual)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        }

        Xunit.Assert.InRange(worst, 0, 2);
    }

    /// <summary>A picture laid on in perspective is sampled twice, so its edges and text may be a little softer.</summary>
    public static void AssertClose(SKImage expected, SKImage actual)
    {
        using var a = expected.PeekPixels();
        using var b = actual.PeekPixels();
        var (total, worst) = (0L, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                var difference = Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
                (total, worst) = (total + difference, Math.Max(worst, difference));
            }
        }

        var mean = total / (double)(a.Width * a.Height);
        Xunit.Assert.True(mean < 0.3 && worst < 200, $"mean {mean:0.###}, worst {worst}");
    }
}
