namespace Zelvane.Engine.Graphics;

public sealed partial class Renderer
{
    private readonly SKPaint _gradePaint = new();
    private ScreenPass? _gradeInLayer;
    private int _gradeLayerDepth;

    /// <summary>
    /// When the first running pass is a colour filter, the frame is drawn into a layer that goes through it, so that
    /// grading copies nothing: a copy of the window's frame is the slowest thing a frame can ask of the GPU.
    /// </summary>
    private void BeginGrade(List<ScreenPass> passes)
    {
        _gradeInLayer = null;
        if (FirstRunning(passes) is not { FrameFilter: { } filter } pass)
            return;
        if (Probe is not null && IsSkipped("pass", pass.Object, _clip))
            return;

        // The layer holds the frame only: the window is cleared and its margins drawn beneath it, ungraded as ever.
        ClearScreen();
        _gradePaint.ColorFilter = filter;
        _gradeLayerDepth = Canvas.SaveLayer(_gradePaint);
        Canvas.Clear(Void);
        _gradeInLayer = pass;
    }

    /// <summary>Lays the graded frame onto the window, at the grade's turn among the passes.</summary>
    private bool EndGrade(ScreenPass pass)
    {
        if (pass != _gradeInLayer)
            return false;

        Canvas.RestoreToCount(_gradeLayerDepth);
        _gradePaint.ColorFilter = null;
        _gradeInLayer = null;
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
