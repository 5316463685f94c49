namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Scales an object to <see cref="Scale"/>; looping, it goes back to <see cref="From"/> and again, for ever.</summary>
public sealed class TweenScale : TweenComponent<SceneObject>
{
    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 From { get; set; } = Vector3.One;

    /// <summary>Waits before a single scale; a loop does not wait.</summary>
    public float Delay { get; set; }

    public bool Loop { get; set; }

    public override void ApplyFrom() => Own.Scale = From;

    public override void ApplyEnd() => Own.Scale = Scale;

    protected override Tween AnimateInternal() => Loop
        ? Own.Sequence().Then(Own.ScaleTo(Scale, Time)).Then(Own.ScaleTo(From, Time)).Loop()
        : Own.ScaleTo(Scale, Time).Delay(Delay);
}
