namespace Zelvane.Client.Toolkit;

/// <summary>Pins an element of the interface over a point of the 3D scene, wherever the camera goes.</summary>
public sealed class AnchoredUI : Component
{
    private Camera? _camera;

    /// <summary>The point of the scene to follow.</summary>
    public SceneObject? WorldAnchor { get; set; }

    protected override void OnStart()
    {
        _camera = Camera.Main;
        Object.SetAnchors(Vector2.Zero, Vector2.Zero);
    }

    protected override void OnLateUpdate()
    {
        if (_camera is not { IsRunning: true })
            _camera = Camera.Main;
        if (_camera is null || WorldAnchor is null)
            return;

        Object.AnchoredPosition = _camera.ToScreen(WorldAnchor.WorldPosition);
    }
}
