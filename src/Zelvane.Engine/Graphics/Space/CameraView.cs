namespace Zelvane.Engine.Graphics;

/// <summary>Shows what a camera sees in a rectangle of the interface: the whole screen, or a panel.</summary>
public sealed class CameraView : Graphic
{
    private readonly Camera _camera;

    public CameraView(Camera camera) => (_camera, camera.View) = (camera, this);

    protected internal override void Draw(Painter painter)
    {
        if (!_camera.IsRunning || _camera.GetAbove<WorldSpace>() is not { } space)
            return;

        var depth = painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        painter.Renderer.DrawWorld(_camera, space.Object, Object.ArrangedRect);
        painter.Canvas.RestoreToCount(depth);
    }
}
