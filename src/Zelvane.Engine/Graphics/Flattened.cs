namespace Zelvane.Engine.Graphics;

/// <summary>
/// Draws its object and everything under it as one picture, made at its size on screen and made again only when
/// something under it would look different: a still card of many layers then costs what one picture does. A tree
/// with a graphic that cannot tell when it changes (particles, 3D, a text field), an additive or multiplied blend,
/// or a perspective of its own is drawn live. In a window the picture is recorded on the frame thread and drawn on
/// another, and the last picture, the <see cref="StandIn"/> or the live tree is shown until it is ready.
/// </summary>
public sealed class Flattened : Component
{
    /// <summary>Shown over the object's rectangle while its first picture is being drawn, such as a card's back.</summary>
    public Sprite? StandIn { get; set; }

    /// <summary>The picture being drawn on another thread, if any.</summary>
    internal FlatBake? Baking { get; set; }

    /// <summary>Whether drawing the tree on another thread failed once: it is then drawn on the frame thread.</summary>
    internal bool CannotBake { get; set; }

    /// <summary>The renderer whose list of kept trees holds this one.</summary>
    internal Renderer? KeptBy { get; set; }

    internal SKSurface? Surface { get; set; }

    internal SKImage? Picture { get; set; }

    /// <summary>The whole pixel of the screen at which the picture's top left was put when it was made.</summary>
    internal SKPointI Origin { get; set; }

    /// <summary>From the object to the picture's pixels, as it was when the picture was made.</summary>
    internal Matrix4x4 Placed { get; set; }

    /// <summary>The object's place on the screen in the last frame that drew it, to tell a moving tree from a still one.</summary>
    internal Vector2 LastCorner { get; set; }

    internal int Look { get; set; }

    /// <summary>The look in the last frame that drew the tree, made or not, to tell a changing tree from one at rest.</summary>
    internal int LastLook { get; set; }

    /// <summary>How many frames in a row the tree has looked the same.</summary>
    internal int StillFrames { get; set; }

    internal bool IsOpaque { get; set; }

    /// <summary>Whether the screen's edge cut the picture when it was made.</summary>
    internal bool IsCut { get; set; }

    internal long UsedInFrame { get; set; }

    internal long Bytes => Picture is null ? 0 : 4L * Picture.Width * Picture.Height;

    internal void Forget()
    {
        Picture?.Dispose();
        Surface?.Dispose();
        Baking?.Abandon();
        (Picture, Surface, Baking) = (null, null, null);
    }
}
