namespace Zelvane.Client.Toolkit;

/// <summary>An idle sway: the object leans through a few angles, in turn.</summary>
public sealed class RotateRandom() : IdleCycle<Vector3>(
    [new(5, 5, 0), new(-5, 5, 0), new(-5, -5, 0), new(5, -5, 0)], 0.5f, Ease.Linear)
{
    private Quaternion _initialRotation;

    public void ResetRotation(bool restart) => Reset(restart);

    protected override void Remember() => _initialRotation = Object.WorldRotation;

    protected override void Restore() => Object.WorldRotation = _initialRotation;

    protected override Tween MoveTo(Vector3 pose) => this.TurnTo(pose, Duration);
}
