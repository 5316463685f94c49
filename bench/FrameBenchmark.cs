using System.Diagnostics;
using SkiaSharp;
using Zelvane.Commands;
using Zelvane.Desktop;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Window;

namespace Zelvane.Bench;

/// <summary>
/// What a frame costs before the game adds anything: a cleared screen through the real renderer, at 540 × 960, timed
/// to the end of its drawing. On OpenGL in a window where there is a display, else in memory on the processor.
/// </summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30;
    private const int TimedFrames = 300;
    private static readonly WindowSize Size = new(540, 960);

    public IEnumerable<Figure> Run()
    {
        using var stage = new Stage();
        using var window = TryOpenWindow();
        var gpu = window?.Presenter.Gpu;
        using var renderer = new Renderer(gpu, bakeInBackground: false);
        using var memory = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height, SKImageInfo.PlatformColorType));

        var milliseconds = new double[TimedFrames];
        for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
        {
            var startedAt = Stopwatch.GetTimestamp();
            var pixels = new SKSizeI(Size.Width, Size.Height);
            var surface = window?.Presenter.Begin(out pixels) ?? memory;
            renderer.Draw(surface, new Viewport(pixels));
            if (gpu is not null)
                gpu.Flush(submit: true, synchronous: true);
            else
                surface.Flush();
            if (frame >= 0)
                milliseconds[frame] = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
            window?.Presenter.Present();
        }

        Array.Sort(milliseconds);
        yield return new Figure("frame.bare", milliseconds[TimedFrames / 2], "ms");
        yield return new Figure("frame.bare.opengl", gpu is null ? 0 : 1, "flag");
    }

    private static SdlWindow? TryOpenWindow()
    {
        try
        {
            return SdlWindow.Open(Size, software: false, log: (_, _) => { });
        }
        catch (ProgramFailure)
        {
            return null;
        }
    }
}
