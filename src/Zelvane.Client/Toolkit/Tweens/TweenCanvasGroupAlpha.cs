namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Fades an object and everything under it, always from <see cref="From"/>.</summary>
public sealed class TweenCanvasGroupAlpha : TweenComponent<SceneObject>
{
    /// <summary>The alpha at the end.</summary>
    public float Alpha { get; set; }

    public float From { get; set; }

    public float Delay { get; set; }

    public override void ApplyFrom() => Own.Alpha = From;

    public override void ApplyEnd() => Own.Alpha = Alpha;

    protected override Tween AnimateInternal()
    {
        ApplyFrom();
        return Own.FadeTo(Alpha, Time).Delay(Delay);
    }
}

/// <summary>Fades an object to <see cref="Alpha"/> and back, for ever: a pulse.</summary>
public sealed class TweenCanvasGroupAlphaYoyo : TweenComponent<SceneObject>
{
    public float Alpha { get; set; }

    public float From { get; set; }

    public override void ApplyFrom() => Own.Alpha = From;

    public override void ApplyEnd() => Own.Alpha = Alpha;

    protected override Tween AnimateInternal() => Own.FadeTo(Alpha, Time).Yoyo();
}
