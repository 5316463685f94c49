namespace Zelvane.Bench;

/// <summary>The times and allocations of the timed frames of one measurement.</summary>
internal sealed class FrameRun
{
    private readonly double[] _sorted;
    private readonly long[] _bytes;

    public FrameRun(double[] milliseconds, long[] bytes)
    {
        _sorted = [.. milliseconds];
        Array.Sort(_sorted);
        _bytes = bytes;
    }

    public double Median => _sorted[_sorted.Length / 2];

    /// <summary>The frame that only one in a hundred is slower than.</summary>
    public double P99 => _sorted[Math.Min(_sorted.Length - 1, (int)Math.Ceiling(_sorted.Length * 0.99) - 1)];

    /// <summary>The slowest frame: a stall that the player sees however short the rest are.</summary>
    public double Max => _sorted[^1];

    /// <summary>Bytes allocated on the frame thread, a frame on average.</summary>
    public double MeanBytes => _bytes.Average();

    /// <summary><c>frame.(name)</c> and how many bare frames of the same window it costs.</summary>
    public IEnumerable<Figure> Figures(string name)
    {
        var bare = BenchWindow.Shared.Bare.Median;
        yield return new Figure($"frame.{name}", Median, "ms");
        yield return new Figure($"frame.{name}.per.bare", Median / Math.Max(bare, 1e-3), "times");
    }

    /// <summary><c>frame.(name)_max</c>, the slowest frame, and how many bare frames of the same window it costs.</summary>
    public IEnumerable<Figure> MaxFigures(string name)
    {
        var bare = BenchWindow.Shared.Bare.Median;
        yield return new Figure($"frame.{name}_max", Max, "ms");
        yield return new Figure($"frame.{name}_max.per.bare", Max / Math.Max(bare, 1e-3), "times");
    }
}
