namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Slides an object's anchored position to <see cref="End"/>; looping, it goes back to <see cref="From"/> and rests.</summary>
public class TweenAnchoredPosition : TweenComponent<SceneObject>
{
    public Vector2 End { get; set; }

    /// <summary>The start; only x and y count.</summary>
    public Vector3 From { get; set; }

    public float Delay { get; set; }

    public bool Loop { get; set; }

    public override void ApplyFrom() => Own.AnchoredPosition = From.AsVector2();

    public override void ApplyEnd() => Own.AnchoredPosition = End;

    protected override Tween AnimateInternal()
    {
        if (!Loop)
            return Own.SlideTo(End, Time).Delay(Delay);

        var sequence = Own.Sequence().Then(Own.SlideTo(End, Time));
        if (UseFrom)
            sequence.Then(Own.SlideTo(From.AsVector2(), Time));
        return sequence.Wait(Delay).Loop();
    }
}

/// <summary>The same slide, in real time, for screens that move while the game is paused or slowed.</summary>
public sealed class TweenAnchoredPositionLoaded : TweenAnchoredPosition
{
    protected override Tween AnimateInternal() => base.AnimateInternal().InRealTime();
}

/// <summary>Slides an object's anchored position to <see cref="End"/>; looping, it goes there and back for ever.</summary>
public sealed class TweenAnchoredPositionYoyo : TweenComponent<SceneObject>
{
    public Vector2 End { get; set; }

    public Vector2 From { get; set; }

    public float Delay { get; set; }

    public bool Loop { get; set; }

    public override void ApplyFrom() => Own.AnchoredPosition = From;

    public override void ApplyEnd() => Own.AnchoredPosition = End;

    protected override Tween AnimateInternal() => Loop
        ? Own.Sequence().Then(Own.SlideTo(End, Time)).Wait(Delay).Yoyo()
        : Own.SlideTo(End, Time).Delay(Delay);
}

/// <summary>Slides an object's anchored x alone, leaving y to whatever else moves it.</summary>
public sealed class TweenAnchoredX : TweenComponent<SceneObject>
{
    public float From { get; set; }

    public float End { get; set; }

    public override void ApplyEnd() => Own.AnchoredPosition = Own.AnchoredPosition with { X = End };

    protected override Tween AnimateInternal()
    {
        if (UseFrom)
            Own.AnchoredPosition = Own.AnchoredPosition with { X = From };
        return Own.SlideXTo(End, Time);
    }
}
