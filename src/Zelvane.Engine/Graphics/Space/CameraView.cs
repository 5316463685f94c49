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

    /// <summary>
    /// 1 shows the world in its own colours, 0 in greys, between them partly drained. Only the view is drained: what
    /// the interface draws over it keeps its colours.
    /// </summary>
    public float Saturation { get; set; } = 1;

    private SKPaint? _drain;
    private float _drainedTo = 1;

    protected internal override void Draw(Painter painter)
    {
        if (!_camera.IsRunning || _camera.GetAbove<WorldSpace>() is not { } space)
            return;

        var drain = Drain();
        if (drain is not null)
        {
            // A layer is laid down whole at its end, and the frame's clear would end it early: the clear comes first,
            // and the view is aimed again, since the clear takes the canvas back to the screen's own state.
            painter.Renderer.ClearScreen();
            painter.Aim(Object.ArrangedRect, painter.LocalToPixels, painter.Alpha);
        }

        var depth = painter.Canvas.Save();
        painter.Canvas.ClipRect(painter.Bounds);
        if (drain is not null)
            painter.Canvas.SaveLayer(painter.Bounds, drain);

        painter.Renderer.DrawWorld(_camera, space.Object, Object.ArrangedRect, Backdrop);
        painter.Canvas.RestoreToCount(depth);
    }

    protected override void OnDestroy()
    {
        _drain?.ColorFilter?.Dispose();
        _drain?.Dispose();
        _drain = null;
    }

    /// <summary>The paint that drains the view's colours to its saturation; none at full colour.</summary>
    private SKPaint? Drain()
    {
        var saturation = Math.Clamp(Saturation, 0, 1);
        if (saturation >= 1)
            return null;
        _drain ??= new SKPaint();
        if (_drain.ColorFilter is null || _drainedTo != saturation)
        {
            _drain.ColorFilter?.Dispose();
            _drain.ColorFilter = SKColorFilter.CreateColorMatrix(Grey(saturation));
            _drainedTo = saturation;
        }

        return _drain;
    }

    private static float[] Grey(float saturation)
    {
        var (r, g, b) = (0.2126f * (1 - saturation), 0.7152f * (1 - saturation), 0.0722f * (1 - saturation));
        return
        [
            r + saturation, g, b, 0, 0,
            r, g + saturation, b, 0, 0,
            r, g, b + saturation, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }
}
