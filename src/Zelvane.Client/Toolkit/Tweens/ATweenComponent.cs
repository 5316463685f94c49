namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>
/// A small animator that a template puts on an object: it takes one property from a start to an end, by itself when
/// it starts or is enabled, or when code or a control asks. It keeps only the tween it made last.
/// </summary>
public abstract class ATweenComponent : Component
{
    private Tween? _tween;

    /// <summary>Raised when the tween starts playing.</summary>
    public event Action<ATweenComponent>? Started;

    /// <summary>Raised when the tween completes, and by <see cref="GoToEnd"/> and <see cref="Kill"/>.</summary>
    public event Action<ATweenComponent>? Ended;

    /// <summary>The tween's length in seconds.</summary>
    public float Time { get; set; }

    /// <summary>Animates when the component starts, unless <see cref="PlayOnEnable"/> does it instead.</summary>
    public bool AutoStart { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Destroys the component's own object once the tween has completed: a floating number, a burst.</summary>
    public bool AutoDestroySceneObject { get; set; }

    /// <summary>Given to every tween the component makes, in place of whatever ease the tween had.</summary>
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Completes the previous tween, then makes and plays a new one.</summary>
    public virtual Tween Animate()
    {
        _tween?.Kill(complete: true);
        var tween = _tween = AnimateInternal();
        return tween.Ease(Ease).OnStart(() => Started?.Invoke(this)).OnComplete(HandleEnd);
    }

    /// <summary>Animates, for a control's event that has nothing to do with the tween.</summary>
    public void TriggerAnimation() => Animate();

    /// <summary>Animates, and ends when the tween completes or is killed.</summary>
    public Task StartTask() => Animate().Task;

    /// <summary>Puts the target in its end state at once, as though the tween had completed. A running tween goes on.</summary>
    public void GoToEnd()
    {
        HandleEnd();
        ApplyEnd();
    }

    /// <summary>Stops the tween, first at its end when <paramref name="complete"/>, and puts the target in its end state.</summary>
    public void Kill(bool complete)
    {
        _tween?.Kill(complete);
        HandleEnd();
        ApplyEnd();
    }

    /// <summary>Puts the target in its end state at once.</summary>
    public abstract void ApplyEnd();

    /// <summary>Puts the target in its start state at once; not every component has one.</summary>
    public virtual void ApplyFrom()
    {
    }

    protected abstract Tween AnimateInternal();

    protected override void OnStart()
    {
        if (AutoStart && !PlayOnEnable)
            Animate();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Animate();
    }

    private void HandleEnd()
    {
        Ended?.Invoke(this);
        if (AutoDestroySceneObject)
            Object.Destroy();
    }
}
