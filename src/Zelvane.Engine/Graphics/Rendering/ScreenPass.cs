namespace Zelvane.Engine.Graphics;

/// <summary>
/// An effect over the whole finished frame: a grade, a vignette, a flash, a blur. Passes run by their order while
/// their component is running, so that a pass ends with the scene that put it up. To write one, override
/// <see cref="Apply"/>: the painter's canvas is in pixels, its bounds are the screen, and <see cref="Painter.Capture"/>
/// gives what has been drawn so far.
/// </summary>
public abstract class ScreenPass(int order = 0) : Component
{
    /// <summary>A higher order runs later, over the passes before it.</summary>
    public int Order => order;

    /// <summary>How much of the effect shows, from 0 to 1. A pass at 0 is skipped.</summary>
    public float Strength { get; set; } = 1;

    /// <summary>
    /// A pass that is no more than a colour filter names it here: when it is the first pass running, the frame is laid
    /// onto the screen through it as it is finished, and <see cref="Apply"/> is left for when another pass comes before it.
    /// </summary>
    protected internal virtual SKColorFilter? FrameFilter => null;

    /// <summary>
    /// Whether the pass covers every pixel of the screen with its own, hiding all that was drawn before it: when it
    /// does, and no pass before it keeps a copy of the frame, the frame beneath it is not drawn at all.
    /// </summary>
    protected internal virtual bool HidesFrame => false;

    /// <summary>Whether the pass keeps a copy of what has been drawn this frame, for later frames to show.</summary>
    protected internal virtual bool KeepsCopy => false;

    /// <summary>
    /// Where a pass that keeps a copy wants the frame drawn, scaled to the surface, when it is the first pass running and
    /// a later one hides the screen: the frame is then drawn there and not onto the screen, which spares copying it and
    /// drawing it twice, and <see cref="TakeFrame"/> is called in place of <see cref="Apply"/>. Null: Apply copies it.
    /// </summary>
    protected internal virtual SKSurface? FrameTarget(Painter painter) => null;

    /// <summary>Takes the frame that was drawn into <see cref="FrameTarget"/>.</summary>
    protected internal virtual void TakeFrame()
    {
    }

    protected internal abstract void Apply(Painter painter);

    protected override void OnEnable()
    {
        var passes = Display.Current.Passes;
        passes.Insert(passes.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnDisable() => Display.Current.Passes.Remove(this);
}
