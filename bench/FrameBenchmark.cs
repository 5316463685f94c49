namespace Zelvane.Bench;

/// <summary>What a frame costs before the game adds anything: a cleared screen in the benchmark's OpenGL window.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        yield return new Figure("frame.bare", BenchWindow.Shared.Bare.Median, "ms");
    }
}
