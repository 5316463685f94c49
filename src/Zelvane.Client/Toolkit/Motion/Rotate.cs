namespace Zelvane.Client.Toolkit;

/// <summary>Spins its object about its own axes, for ever.</summary>
public sealed class Rotate(Vector3 eulerRotation) : Component
{
    /// <summary>Degrees a second about each axis.</summary>
    public Vector3 EulerRotation { get; set; } = eulerRotation;

    protected override void OnUpdate() =>
        Object.Rotation *= Rotations.FromAngles(EulerRotation * Time.Delta);
}
