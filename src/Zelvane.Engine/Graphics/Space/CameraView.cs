namespace Zelvane.Engine.Graphics;

/// <summary>Shows what a camera sees in a rectangle of the interface: the whole screen, or a panel.</summary>
public sealed class CameraView : Graphic
{
    private readonly Camera _camera;

    public CameraView(Camera camera) => (_camera, camera.View) = (camera, this);

    /// <summary>
    /// A still picture behind all that the camera sees, covering the view: kept in one picture with the ground, it
    /// costs no draw of its own, where a picture under the view would cover every pixel once more.
    /// </summary>
    public Sprite? Backdrop { get; init; }

    protected internal override void Draw(Painter painter)
    {
        if (!_camera.IsRunning || _camera.GetAbove<WorldSpace>() is not { } space)
            return;

        var depth = painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        painter.Renderer.DrawWorld(_camera, space.Object, Object.ArrangedRect, Backdrop);
        painter.Canvas.RestoreToCount(depth);
    }
}
