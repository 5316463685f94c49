namespace Zelvane.Engine;

/// <summary>
/// One running game: its clock, scenes, input and frame loop. A host makes it with
/// <see cref="Hosting.Runtimes.Start"/>, feeds it input, steps it and draws it.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly FrameContext _context = new();

    internal Runtime(RuntimeOptions options, IPointerRoute pointer, IFrameStep tweens)
    {
        Options = options;
        Clock = new FrameClock(options.Clock);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Input = new InputState(pointer);
        Tweens = tweens;
        Enter();
    }

    /// <summary>The game that this thread runs.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No game runs on this thread.");

    public RuntimeOptions Options { get; }

    /// <summary>The game's one source of chance; a seed makes a whole run repeatable.</summary>
    public Random Random { get; }

    public InputState Input { get; }

    /// <summary>True while a task is waiting for the next frame to continue.</summary>
    public bool HasPendingTasks => _context.HasPending;

    /// <summary>Raised when the window gains (true) or loses (false) the keyboard.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? PauseChanged;

    internal static Runtime? CurrentOrNull => _current;

    internal FrameClock Clock { get; }

    internal SceneHost Scenes { get; } = new();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal IFrameStep Tweens { get; }

    /// <summary>
    /// Runs the tasks that wait for the loop now, between frames and without moving the clock: for a host that keeps
    /// its clock still until the messages under way have been answered.
    /// </summary>
    public void RunPendingTasks()
    {
        Enter();
        _context.RunPending();
    }

    /// <summary>Makes this the game of the calling thread, to which its tasks return.</summary>
    public void Enter()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>This game's one instance of a type, made on first use: the home of what would otherwise be static.</summary>
    public T Service<T>() where T : class, new()
    {
        if (!_services.TryGetValue(typeof(T), out var service))
            _services[typeof(T)] = service = new T();
        return (T)service;
    }

    /// <summary>Advances the game by the time that has passed since the last step.</summary>
    public void Step()
    {
        Enter();
        Clock.Advance();
        Scenes.ActivatePending();
        _context.RunPending();
        Lifecycle.StartPending();
        Log.Guard(Input, static input => input.BeginFrame());
        Lifecycle.StartPending();
        Lifecycle.Update();
        Tweens.Step();
        Routines.Resume(endOfFrame: false);
        Lifecycle.StartPending();
        Lifecycle.LateUpdate();
        Routines.Resume(endOfFrame: true);
        Lifecycle.StartPending();
        Lifecycle.DestroyPending();
        Options.Preferences.Save();
    }

    public void SetFocused(bool focused) => Log.Guard(() => FocusChanged?.Invoke(focused));

    public void SetPaused(bool paused) => Log.Guard(() => PauseChanged?.Invoke(paused));

    public void Dispose()
    {
        Enter();
        Scenes.DestroyAll();
        foreach (var service in _services.Values.OfType<IDisposable>().ToList())
            Log.Guard(service.Dispose);
        Options.Preferences.Save();
        SynchronizationContext.SetSynchronizationContext(null);
        _current = null;
    }
}
