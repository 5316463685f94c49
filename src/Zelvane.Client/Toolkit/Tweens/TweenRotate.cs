namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>
/// Turns an object to <see cref="EulerAngles"/> the whole way round, however far that is. Looping, it turns by them
/// from wherever it stood, again and again: a full turn spins for ever.
/// </summary>
public sealed class TweenRotate : TweenComponent<SceneObject>
{
    public Vector3 EulerAngles { get; set; }

    public bool IsLocal { get; set; } = true;

    public Vector3 From { get; set; }

    public bool Loop { get; set; }

    public override void ApplyFrom() => SetAngles(From);

    public override void ApplyEnd() => SetAngles(EulerAngles);

    /// <summary>Jumps to the end, then turns back to <see cref="From"/> the shortest way.</summary>
    public override Tween Reverse()
    {
        ApplyEnd();
        return IsLocal ? Own.TurnTo(From, Time) : Own.TurnWorldTo(From, Time);
    }

    protected override Tween AnimateInternal()
    {
        if (!Loop)
            return IsLocal ? Own.SpinTo(EulerAngles, Time) : Own.SpinWorldTo(EulerAngles, Time);

        var by = EulerAngles;
        return new ValueTween<Vector3>(Own, Angles, SetAngles, by, Time, static (start, turn, t) => start + turn * t).Loop();
    }

    private Vector3 Angles() => IsLocal ? Own.Angles : Own.WorldRotation.ToAngles();

    private void SetAngles(Vector3 degrees)
    {
        if (IsLocal)
            Own.Angles = degrees;
        else
            Own.WorldRotation = Rotations.FromAngles(degrees);
    }
}
