namespace Zelvane.Engine.Graphics;

public sealed partial class Renderer
{
    /// <summary>A grade's surface unused for this many frames is let go.</summary>
    private const int GradeIdleLifeFrames = 600;

    private readonly SKPaint _gradePaint = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _gradeSurface;
    private long _gradeUsedInFrame;
    private ScreenPass? _gradeInLayer;

    /// <summary>
    /// When the first running pass is a colour filter, the frame is drawn into a surface of its own and laid onto the
    /// window through the filter, so that grading copies nothing: a copy of the window's frame is the slowest thing a
    /// frame can ask of the GPU. The frame is opaque, so it replaces what lies beneath it rather than blending, and the
    /// window is cleared only for its margins, which stay ungraded.
    /// </summary>
    private void BeginGrade(List<ScreenPass> passes)
    {
        _gradeInLayer = null;
        if (FirstRunning(passes) is not { FrameFilter: not null } pass || (Probe is not null && IsSkipped("pass", pass.Object, _clip)))
        {
            if (_frame - _gradeUsedInFrame > GradeIdleLifeFrames)
                DisposeGrade();
            return;
        }

        var window = _viewport.Window;
        if (!_viewport.Area.Contains(SKRect.Create(window.Width, window.Height)))
            ClearScreen();
        if (_gradeSurface is null || _gradeSurface.Canvas.DeviceClipBounds.Size != window)
        {
            _gradeSurface?.Dispose();
            _gradeSurface = CreateSurface(window.Width, window.Height);
        }

        (_painter.Canvas, _isCleared, _gradeUsedInFrame) = (_gradeSurface.Canvas, false, _frame);
        Canvas.Save();
        Canvas.ClipRect(_viewport.Area);
        _gradeInLayer = pass;
    }

    /// <summary>Lays the graded frame onto the window, at the grade's turn among the passes.</summary>
    private bool EndGrade(ScreenPass pass)
    {
        if (pass != _gradeInLayer || Canvas == Surface.Canvas)
            return false;

        ClearScreen();
        Canvas.RestoreToCount(1);
        _painter.Canvas = Surface.Canvas;
        Canvas.ResetMatrix();
        _gradePaint.ColorFilter = pass.FrameFilter;
        using (var frame = _gradeSurface!.Snapshot())
            Canvas.DrawImage(frame, _viewport.Area, _viewport.Area, SKSamplingOptions.Default, _gradePaint);
        (_gradePaint.ColorFilter, _gradeInLayer, _isCleared) = (null, null, true);
        return true;
    }

    private void DisposeGrade()
    {
        _gradeSurface?.Dispose();
        _gradeSurface = null;
    }

    private static ScreenPass? FirstRunning(List<ScreenPass> passes)
    {
        for (var i = 0; i < passes.Count; i++)
        {
            if (passes[i] is { IsRunning: true, Strength: > 0 } pass)
                return pass;
        }

        return null;
    }
}
