namespace Zelvane.Client.Toolkit;

/// <summary>An idle wobble: the object squashes and stretches through a few scales, in turn.</summary>
public sealed class ScaleRandom() : IdleCycle<Vector3>(
    [new(1.05f, 1.05f, 1), new(0.95f, 0.95f, 1), new(1.1f, 0.9f, 1), new(0.9f, 1.1f, 1)], 0.5f, Ease.InOutSine)
{
    private Vector3 _initialScale;

    public void ResetScale(bool restart) => Reset(restart);

    protected override void Remember() => _initialScale = Object.Scale;

    protected override void Restore() => Object.Scale = _initialScale;

    protected override Tween MoveTo(Vector3 pose) => this.ScaleTo(pose, Duration);
}
