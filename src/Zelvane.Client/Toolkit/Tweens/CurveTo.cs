namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>
/// Moves the component's own object along one cubic Bézier curve to <see cref="EndPosition"/>. Control points left at
/// zero are worked out on the first run, towards <see cref="TweenComponent{T}.Target"/>, and kept for every later run.
/// </summary>
public sealed class CurveTo : TweenComponent<SceneObject>
{
    private const float Zero = 1e-10f;

    public Vector3 EndPosition { get; set; }

    /// <summary>The control point near the start.</summary>
    public Vector3 StartControlPoint { get; set; }

    /// <summary>The control point near the end.</summary>
    public Vector3 EndControlPoint { get; set; }

    /// <summary>Stretches the worked-out start control point, axis by axis.</summary>
    public Vector3 TangentStrength { get; set; } = Vector3.One;

    public override void ApplyEnd() => Object.WorldPosition = EndPosition;

    protected override Tween AnimateInternal()
    {
        if (EndControlPoint.LengthSquared() < Zero)
            EndControlPoint = EndPosition;
        if (StartControlPoint.LengthSquared() < Zero)
            StartControlPoint = (Own.WorldPosition + (EndPosition - Object.WorldPosition)) * TangentStrength;
        return Object.CurveTo(EndPosition, StartControlPoint, EndControlPoint, Time);
    }
}
