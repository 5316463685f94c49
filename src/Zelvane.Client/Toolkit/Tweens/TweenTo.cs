namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>
/// Takes an object to another's place, scale and turn, all at once: a card flying into its slot. The destination is
/// read when the tween is made.
/// </summary>
public sealed class TweenTo : TweenComponent<SceneObject>
{
    public SceneObject? TargetTo { get; set; }

    /// <summary>Where <see cref="ApplyFrom"/> puts the component's own object; without it there is no start state.</summary>
    public SceneObject? TargetFrom { get; set; }

    public bool UseScale { get; set; } = true;

    public bool UsePosition { get; set; } = true;

    public bool UseRotation { get; set; } = true;

    public override void ApplyFrom()
    {
        if (TargetFrom is not null)
            Copy(TargetFrom, Object);
    }

    public override void ApplyEnd()
    {
        if (TargetTo is not null)
            Copy(TargetTo, Own);
    }

    /// <summary>Plays the move alone: no tween is completed first, and the component's ease and events stay out of it.</summary>
    public void TriggetAnimation() => AnimateInternal();

    protected override Tween AnimateInternal()
    {
        var sequence = Own.Sequence();
        if (TargetTo is not { } to)
            return sequence;

        if (UsePosition)
            sequence.At(0, Own.MoveWorldTo(to.WorldPosition, Time));
        if (UseScale)
            sequence.At(0, Own.ScaleTo(to.Scale, Time));
        if (UseRotation)
            sequence.At(0, Own.TurnWorldTo(to.WorldRotation, Time));
        return sequence;
    }

    private void Copy(SceneObject from, SceneObject onto)
    {
        if (UsePosition)
            onto.WorldPosition = from.WorldPosition;
        if (UseScale)
            onto.Scale = from.Scale;
        if (UseRotation)
            onto.WorldRotation = from.WorldRotation;
    }
}
