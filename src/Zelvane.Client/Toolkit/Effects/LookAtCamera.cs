namespace Zelvane.Client.Toolkit;

/// <summary>Keeps a flat effect facing the same way as the camera, so it never shows its edge.</summary>
public sealed class LookAtCamera : Component
{
    private Camera? _camera;

    protected override void OnStart() => _camera = Camera.Main;

    protected override void OnUpdate()
    {
        if (_camera is not { IsRunning: true })
            _camera = Camera.Main;
        if (_camera is not null)
            Object.WorldRotation = Rotations.Looking(_camera.Object.Forward);
    }
}
