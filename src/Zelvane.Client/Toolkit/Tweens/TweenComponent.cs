namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>A tween component that animates one object, or one component of a kind: by default its own.</summary>
public abstract class TweenComponent<T> : ATweenComponent where T : Node
{
    /// <summary>Applies the start values before each animation.</summary>
    public bool UseFrom { get; set; }

    /// <summary>Completes every tween of the target before animating, not only this component's own.</summary>
    public bool KillAllExistingTween { get; set; }

    /// <summary>What is animated. Left empty, it is the component's own object, or the component of kind T on it.</summary>
    public T? Target { get; set; }

    /// <summary>The tween made by the last <see cref="Animate"/>, for whoever waits for it.</summary>
    public Tween? Current { get; private set; }

    /// <summary>The target, found now if it was left empty.</summary>
    protected T Own => Target ??= Object as T ?? this.Get<T>()
        ?? throw new InvalidOperationException($"{GetType().Name} on {Object} has nothing to animate.");

    public override Tween Animate()
    {
        _ = Own;
        if (UseFrom)
            ApplyFrom();
        if (KillAllExistingTween)
            Own.KillTweens(complete: true);
        return Current = base.Animate();
    }

    /// <summary>A tween back to where the component started from; only some components know the way.</summary>
    public virtual Tween? Reverse() => null;

    protected override void OnCreate() => _ = Own;

    protected override void OnStart()
    {
        base.OnStart();
        if (UseFrom)
            ApplyFrom();
    }
}
