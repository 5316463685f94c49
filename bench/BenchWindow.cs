using System.Diagnostics;
using SDL;
using SkiaSharp;
using Zelvane.Desktop;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Testing;
using Zelvane.Window;
using static SDL.SDL3;

namespace Zelvane.Bench;

/// <summary>
/// The one window that every frame figure is drawn in, on OpenGL at 540 × 960, and the bare frame that each is
/// compared with. A frame is timed from its step to the end of its drawing, the GPU flushed synchronously; the swap
/// that shows it is not timed.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int BareWarmUpFrames = 30;
    private const int BareFrames = 300;

    /// <summary>A warm-up that waits for its pictures to be baked is played over at most so many times.</summary>
    private const int WarmUpRounds = 20;

    /// <summary>Frames taken apart by their parts are so many times as many as those measured, since each part has few.</summary>
    private const int GroupsFrames = 6;

    private static readonly Lazy<BenchWindow> Opened = new(Open);

    private readonly SdlWindow _window;
    private readonly GRContext _gpu;
    private readonly FramePacer _pacer;

    private BenchWindow(SdlWindow window, GRContext gpu) => (_window, _gpu, _pacer) = (window, gpu, new FramePacer(window.RefreshHz));

    /// <summary>The window of this run, opened at the first use and closed as the process ends.</summary>
    public static BenchWindow Shared => Opened.Value;

    /// <summary>
    /// A cleared screen through the real renderer, measured once a run as the window opens, before any game runs in
    /// it, so that every figure is compared with the same frame.
    /// </summary>
    public FrameRun Bare { get; private set; } = null!;

    /// <summary>
    /// Steps and draws the running game frame after frame, paced to the display as the game's own loop is, so that
    /// pictures baked on other threads arrive after as many frames as they would for a player.
    /// </summary>
    /// <param name="picture">Keeps a picture of the script's chosen frame as artifacts/screens/bench/(picture).png.</param>
    /// <remarks>With <see cref="DrawGroups.IsOn"/>, the frames are many more, each part of the picture left out of some,
    /// and the figures are not the real ones: what is printed beside them is.</remarks>
    public FrameRun Measure(Runtime runtime, FrameScript script, string picture)
    {
        runtime.Enter();
        using var renderer = new Renderer(_gpu, bakeInBackground: true);
        var groups = DrawGroups.IsOn ? new DrawGroups() : null;
        renderer.Probe = groups;
        if (groups is not null)
            script = script with { TimedFrames = script.TimedFrames * GroupsFrames };
        var milliseconds = new double[script.TimedFrames];
        var bytes = new long[script.TimedFrames];
        var rounds = 1;
        for (var frame = -script.WarmUpFrames; frame < script.TimedFrames; frame++)
        {
            Pump();
            script.Before?.Invoke(frame);
            groups?.Before(frame);
            var (allocatedAt, startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            script.During?.Invoke(frame);
            runtime.Step();
            var surface = Begin(out var pixels);
            groups?.Started();
            renderer.Draw(surface, new Viewport(pixels));
            groups?.Recorded();
            _gpu.Flush(submit: true, synchronous: true);
            if (frame >= 0)
            {
                milliseconds[frame] = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
                bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - allocatedAt;
                groups?.Ended(script.IsTick?.Invoke(frame) == true, milliseconds[frame]);
            }

            var isLast = frame == script.TimedFrames - 1 || (frame >= 0 && script.IsOver?.Invoke() == true);
            if (frame == script.PictureFrame || (isLast && frame < script.PictureFrame))
                Save(surface, picture);
            _window.Presenter.Present();
            _pacer.Wait();
            if (isLast)
            {
                Console.Write(groups?.Report(picture));
                return new FrameRun(milliseconds[..(frame + 1)], bytes[..(frame + 1)]);
            }

            if (frame == -1 && script.WarmsUntilComplete && !renderer.IsLastFrameComplete)
            {
                if (rounds++ < WarmUpRounds)
                    frame = -script.WarmUpFrames - 1;
                else
                    Console.Error.WriteLine($"{picture}: still baking pictures after {WarmUpRounds} warm-ups; timed as it is.");
            }
        }

        return new FrameRun(milliseconds, bytes);
    }

    public void Dispose() => _window.Dispose();

    private static BenchWindow Open()
    {
        SdlWindow window;
        try
        {
            window = SdlWindow.Open(new WindowSize(Width, Height), software: false, log: (_, _) => { });
        }
        catch (ProgramFailure failure)
        {
            throw new InvalidOperationException(
                $"{failure.Message} The frame figures are drawn in a window: run them under xvfb-run where there is no display.");
        }

        if (window.Presenter.Gpu is not { } gpu)
        {
            window.Dispose();
            throw new InvalidOperationException("The frame figures are drawn with OpenGL, and this display has none.");
        }

        var bench = new BenchWindow(window, gpu);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => bench.Dispose();
        using (var stage = new Stage())
            bench.Bare = bench.Measure(stage.Runtime, new FrameScript(BareWarmUpFrames, BareFrames), "bare");
        return bench;
    }

    private SKSurface Begin(out SKSizeI pixels)
    {
        var surface = _window.Presenter.Begin(out pixels)!;
        if (pixels.Width != Width || pixels.Height != Height)
            throw new InvalidOperationException($"The window draws {pixels.Width} × {pixels.Height} pixels, not {Width} × {Height}.");
        return surface;
    }

    /// <summary>The desktop's events are taken and dropped, so that the window stays answering and nothing plays.</summary>
    private static void Pump()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(SDL_EventType.SDL_EVENT_FIRST, SDL_EventType.SDL_EVENT_LAST);
    }

    private static void Save(SKSurface surface, string name)
    {
        using var shot = surface.Snapshot();
        using var pixels = shot.ToRasterImage(ensurePixelData: true);
        Artifacts.Save(pixels, "bench", name);
    }
}
