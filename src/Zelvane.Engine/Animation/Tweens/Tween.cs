using System.Runtime.CompilerServices;

namespace Zelvane.Engine.Animation;

/// <summary>
/// A change spread over time. It plays from the frame after it is made, and ends with its object.
/// A routine can yield it and a task can await it.
/// </summary>
public abstract partial class Tween : IWait
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private TaskCompletionSource? _ended;
    private double _elapsed;
    private long _playedInFrame;

    private protected Tween(Node owner, float seconds, Ease ease)
    {
        (Owner, PassSeconds, Curve) = (owner.Object, Math.Max(0, seconds), ease);
        Play();
    }

    /// <summary>The tween has completed or was killed.</summary>
    public bool IsDone { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>How fast the tween's own time runs.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The length of all its loops, without its delay.</summary>
    public float Seconds => (float)TotalSeconds;

    /// <summary>Ends when the tween completes or is killed.</summary>
    public Task Task => IsDone ? Task.CompletedTask : (_ended ??= new TaskCompletionSource()).Task;

    internal SceneObject Owner { get; }

    internal float DelaySeconds { get; set; }

    internal bool UsesRealTime { get; set; }

    /// <summary>Whether a sequence moves the tween, in place of the frame loop.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Whether the runner's list holds the tween; it leaves the list at the end of a step.</summary>
    internal bool IsScheduled { get; set; }

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops the tween where it is, or first jumps to its end and raises what is due on the way.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;

        if (complete && Passes != int.MaxValue && !_isSeeking && !Owner.IsDestroyed)
        {
            Seek(TotalSeconds);
            return;
        }

        OnKilled();
        MarkDone()?.SetResult();
    }

    public void Complete() => Kill(complete: true);

    /// <summary>Plays again from the start, delay included, between the same values as the first time.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    internal void Step()
    {
        if (Owner.IsDestroyed)
            Kill();
        if (IsDone || IsPaused || IsNested || _playedInFrame == Time.Frame)
            return;

        _elapsed += (UsesRealTime ? Time.RealDelta : Time.Delta) * Speed;
        if (_elapsed >= DelaySeconds - Tolerance)
            Seek(_elapsed - DelaySeconds);
    }

    private protected virtual void OnKilled()
    {
    }

    private void Play()
    {
        (_elapsed, _playedInFrame, IsDone, IsPaused) = (0, Time.Frame, false, false);
        TweenRunner.Current.Schedule(this);
    }

    /// <summary>Hands over those who wait, so that a callback which restarts the tween does not keep them.</summary>
    private TaskCompletionSource? MarkDone()
    {
        var waiting = _ended;
        (IsDone, _ended) = (true, null);
        return waiting;
    }
}
