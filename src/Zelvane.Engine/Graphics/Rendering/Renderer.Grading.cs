namespace Zelvane.Engine.Graphics;

public sealed partial class Renderer
{
    /// <summary>A grade's surface unused for this many frames is let go.</summary>
    private const int GradeIdleLifeFrames = 600;

    private readonly SKPaint _gradePaint = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPictureRecorder _recorder = new();
    private SKSurface? _gradeSurface;
    private long _gradeUsedInFrame;
    private ScreenPass? _gradeInLayer;

    /// <summary>
    /// When the first running pass is a colour filter, the frame is drawn into a surface of its own and laid onto the
    /// window through the filter, so that grading never reads the window back: a copy of the window's frame is the
    /// slowest thing a frame can ask of the GPU. The frame is opaque, so it replaces what lies beneath it rather than
    /// blending, and the window is cleared only for its margins, which stay ungraded.
    /// </summary>
    private void BeginGrade(List<ScreenPass> passes)
    {
        _gradeInLayer = null;
        if (FirstRunning(passes) is not { FrameFilter: not null } pass || (Probe is not null && IsSkipped("pass", pass.Object, _clip)))
        {
            if (_frame - _gradeUsedInFrame > GradeIdleLifeFrames)
                ReleaseGradeSurface();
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

        // The window's canvas is still clipped to the screen, so the margins of the grade's surface stay off it.
        _gradePaint.ColorFilter = pass.FrameFilter;
        _gradeSurface!.Draw(Canvas, 0, 0, _gradePaint);
        (_gradePaint.ColorFilter, _gradeInLayer, _isCleared) = (null, null, true);
        return true;
    }

    private void ReleaseGradeSurface()
    {
        _gradeSurface?.Dispose();
        _gradeSurface = null;
    }

    private void DisposeGrade()
    {
        ReleaseGradeSurface();
        _gradePaint.Dispose();
        _recorder.Dispose();
    }

    /// <summary>
    /// When the first running pass keeps a copy of the frame and a later one hides the screen, the frame is drawn
    /// straight into the copy at the copy's size, and the screen gets only the passes from the one that hides it: a
    /// frame drawn onto the screen, copied from it and scaled down costs the GPU several times over. Answers whether
    /// it was; <paramref name="hiding"/> is then the pass that the screen starts from.
    /// </summary>
    private bool DrawIntoCopy(Display display, ref int hiding)
    {
        var passes = display.Passes;
        if (FirstRunning(passes) is not { KeepsCopy: true } copier)
            return false;

        var hider = -1;
        for (var i = passes.IndexOf(copier) + 1; i < passes.Count; i++)
        {
            if (passes[i] is { IsRunning: true, Strength: > 0, HidesFrame: true })
                hider = i;
        }

        var area = _viewport.Area;
        if (hider < 0 || (Probe is not null && (IsSkipped("pass", copier.Object, area) || IsSkipped("pass", passes[hider].Object, area))))
            return false;

        _painter.AimAtScreen(area, _viewport.Scale);
        if (copier.FrameTarget(_painter) is not { } target)
            return false;

        // The frame is recorded in the screen's pixels, so that what it keeps and snaps to pixels stays as ever, and
        // played into the copy scaled.
        ClearScreen();
        var screen = _painter.Canvas;
        (_painter.Canvas, _isCleared) = (_recorder.BeginRecording(SKRect.Create(_viewport.Window.Width, _viewport.Window.Height)), false);
        Canvas.Save();
        Canvas.ClipRect(area);
        DrawCanvases(display, _viewport);
        ClearScreen();
        Canvas.RestoreToCount(1);
        (_painter.Canvas, _isCleared) = (screen, true);
        using (var frame = _recorder.EndRecording())
        {
            var copy = target.Canvas;
            var size = copy.DeviceClipBounds.Size;
            copy.Save();
            copy.ResetMatrix();
            copy.Scale(size.Width / area.Width, size.Height / area.Height);
            copy.Translate(-area.Left, -area.Top);
            copy.DrawPicture(frame);
            copy.Restore();
        }

        Log.Guard(copier, static pass => pass.TakeFrame());
        hiding = hider;
        return true;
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
