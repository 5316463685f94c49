namespace Zelvane.Client.Toolkit;

/// <summary>
/// Tells whether a camera has kept still since it was last looked at, its view unshifted by a shake: a copy of a
/// still frame can wait.
/// </summary>
internal sealed class CameraStillness
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector2 _shift;

    /// <summary>Whether it moved less than a thousandth of a unit and turned less than a tenth of a degree.</summary>
    public bool IsStill(Camera camera)
    {
        var (position, rotation) = (camera.Object.WorldPosition, camera.Object.WorldRotation);
        var dot = MathF.Abs(Quaternion.Dot(_rotation, rotation));
        var turnedDegrees = dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(Math.Min(dot, 1)));
        return Vector3.Distance(position, _position) < 0.001f && turnedDegrees < 0.1f && camera.ViewShift == _shift;
    }

    /// <summary>Forgets where the camera was, so that it is next seen as having moved.</summary>
    public void Forget() => _position = new Vector3(float.NaN);

    public void Remember(Camera camera) =>
        (_position, _rotation, _shift) = (camera.Object.WorldPosition, camera.Object.WorldRotation, camera.ViewShift);
}
