using System.Collections;

namespace Zelvane.Engine;

/// <summary>
/// A piece of behaviour on a scene object. It is created when its object is first active in a scene, started before
/// its first frame, and stepped each frame while it is enabled and its object is active.
/// </summary>
public abstract class Component : Node
{
    private SceneObject? _object;
    private List<Action>? _cleanups;
    private bool _hasRoutines;

    /// <summary>The object that carries the component. One that is not on an object yet gets its own.</summary>
    public sealed override SceneObject Object => _object ?? new SceneObject(GetType().Name).With(this);

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAttached => _object is not null;

    public bool IsCreated { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>Whether the frame loop's lists hold the component; it leaves them at the end of a frame.</summary>
    internal bool IsScheduled { get; set; }

    /// <summary>
    /// Runs a routine up to its first wait, or, on an inactive object, from the frame in which that is active.
    /// Routines end when their object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        _hasRoutines = true;
        return Runtime.Current.Routines.Start(this, steps);
    }

    /// <summary>Calls back after some seconds of game time, as a routine.</summary>
    public Routine After(float seconds, Action callback)
    {
        return StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public void StopRoutines()
    {
        if (!_hasRoutines)
            return;

        _hasRoutines = false;
        Runtime.Current.Routines.StopAllOf(this);
    }

    /// <summary>Registers something to undo when the component is destroyed, whether or not it was ever active.</summary>
    public void WhenDestroyed(Action cleanup) => (_cleanups ??= []).Add(cleanup);

    /// <summary>The component was put on its object, which may not be in a scene yet.</summary>
    protected virtual void OnAttach()
    {
    }

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(SceneObject owner)
    {
        if (_object is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {_object}.");

        _object = owner;
        OnAttach();
        Refresh();
    }

    /// <summary>Raises whichever callbacks a change of the object's or the component's state calls for.</summary>
    internal void Refresh()
    {
        if (_object is null || IsDestroyed)
            return;

        if (_object.IsActiveInScene && !IsCreated)
        {
            IsCreated = true;
            Log.Guard(this, static component => component.OnCreate());
        }

        if (!_object.IsActiveInScene && IsCreated)
            StopRoutines();

        var running = Enabled && _object.IsActiveInScene;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
            Runtime.Current.Lifecycle.Schedule(this);
        Log.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Start()
    {
        IsStarted = true;
        Log.Guard(this, static component => component.OnStart());
    }

    internal void Update() => Log.Guard(this, static component => component.OnUpdate());

    internal void LateUpdate() => Log.Guard(this, static component => component.OnLateUpdate());

    internal void TearDown()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        if (IsCreated)
            Log.Guard(this, static component => component.OnDestroy());
        _cleanups?.ForEach(Log.Guard);
        _cleanups = null;
    }
}
