namespace Zelvane.Client.Toolkit;

/// <summary>Pushes a panel that follows the pointer back inside the screen as the pointer nears either side.</summary>
/// <param name="screenLimitX">The left and right limits, as shares of the screen's width.</param>
public sealed class KeepInsideScreenLimit(Vector2 screenLimitX) : Component
{
    private Vector3 _defaultPosition;

    protected override void OnCreate() => _defaultPosition = Object.Position;

    protected override void OnUpdate()
    {
        var x = Input.PointerPosition.X;
        var (left, right) = (screenLimitX.X * Screen.Width, screenLimitX.Y * Screen.Width);
        var shift = x < left ? left - x : x > right ? right - x : 0;
        Object.Position = _defaultPosition + new Vector3(shift, 0, 0);
    }
}
