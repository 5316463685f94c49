using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Hosting;

namespace Zelvane.Testing;

/// <summary>
/// The headless host: runs a game on the test's own thread and a driven clock, and draws only when asked to.
/// An error in the log fails the test in the frame in which it was written.
/// </summary>
public partial class Stage : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly Action<TimeSpan> _advance;
    private readonly string _album;
    private readonly SynchronizationContext? _testContext = SynchronizationContext.Current;
    private readonly List<string> _errors = [];
    private readonly List<string> _allowedErrors = [];
    private Renderer? _renderer;

    public Stage(StageOptions? options = null)
    {
        options ??= new StageOptions();
        var ownClock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        (var clock, _advance) = options.Clock ?? (ownClock, ownClock.Advance);
        _album = options.Album;
        Runtime = Runtimes.Start(new RuntimeOptions
        {
            Platform = Platform,
            Resources = options.Resources,
            Preferences = options.Preferences,
            Clock = clock,
            Seed = options.Seed,
            Log = Record,
        });
    }

    public Runtime Runtime { get; }

    public HeadlessPlatform Platform { get; } = new();

    /// <summary>Every line that the game has logged.</summary>
    public List<string> Log { get; } = [];

    /// <summary>The lines that the game logged as warnings.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Lets errors that contain this text pass, in a test that provokes them.</summary>
    public void AllowError(string containing) => _allowedErrors.Add(containing);

    /// <summary>Puts a tree into the open scene and lets it start.</summary>
    public T Add<T>(T root) where T : Node
    {
        Scenes.Add(root);
        Step();
        return root;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Settle();
            _advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / FramesPerSecond + 1));
            Settle();
            Runtime.Step();
            FailOnErrors();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails when it does not within the game time given.</summary>
    public void Until(Func<bool> condition, float withinSeconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > withinSeconds * FramesPerSecond)
                Fail($"Waited {withinSeconds} s in vain for {what}");
            Step();
        }
    }

    /// <summary>Runs frames until a task of the game has ended. Tests use this in place of await, to stay on one thread.</summary>
    public void Finish(Task task, float withinSeconds = 20)
    {
        Until(() => task.IsCompleted, withinSeconds, "a task");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task, float)"/>
    public T Finish<T>(Task<T> task, float withinSeconds = 20)
    {
        Finish((Task)task, withinSeconds);
        return task.Result;
    }

    /// <summary>Draws the current frame.</summary>
    public SKImage Draw(int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType));
        _renderer ??= new Renderer(gpu: null, bakeInBackground: false);
        _renderer.Draw(surface, new Viewport(new SKSizeI(width, height)));
        FailOnErrors();
        return surface.Snapshot();
    }

    /// <summary>Draws the current frame onto a surface that the caller keeps, as a window does frame after frame.</summary>
    public void DrawOnto(SKSurface surface)
    {
        _renderer ??= new Renderer(gpu: null, bakeInBackground: false);
        var info = surface.Canvas.DeviceClipBounds;
        _renderer.Draw(surface, new Viewport(new SKSizeI(info.Width, info.Height)));
        FailOnErrors();
    }

    /// <summary>Saves the current frame as artifacts/screens/(album)/(name).png.</summary>
    public void Picture(string name, int width = 540, int height = 960)
    {
        using var picture = Draw(width, height);
        Artifacts.Save(picture, _album, name);
    }

    /// <summary>The colour that the current frame has at a point of the screen.</summary>
    public SKColor ColorAt(float x, float y)
    {
        using var picture = Draw();
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor((int)(x / 2), (int)((Screen.Height - y) / 2));
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        _renderer?.Dispose();
        SynchronizationContext.SetSynchronizationContext(_testContext);
        GC.SuppressFinalize(this);
        if (_errors.Count > 0)
            throw new StageException($"The game logged an error as it ended: {_errors[0]}");
    }

    /// <summary>Waits for whatever is under way on other threads, so that the clock never moves past it.</summary>
    protected virtual void Settle()
    {
    }

    /// <summary>Fails the test, leaving a picture of the screen to look at.</summary>
    protected void Fail(string message)
    {
        _errors.Clear();
        Picture("failure");
        throw new StageException($"{message}\nSee artifacts/screens/{_album}/failure.png. The log ends:\n"
            + string.Join('\n', Log.TakeLast(8)));
    }

    private void FailOnErrors()
    {
        if (_errors is not [var first, ..])
            return;

        _errors.Clear();
        throw new StageException($"The game logged an error: {first}");
    }

    private void Record(LogLevel level, string message)
    {
        Log.Add(message);
        if (level == LogLevel.Warning)
            Warnings.Add(message);
        if (level == LogLevel.Error && !_allowedErrors.Exists(message.Contains))
            _errors.Add(message);
    }
}

public sealed class StageException(string message) : Exception(message);
