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

    /// <summary>
    /// How many of the tree's looks are kept: more than one for a tree that goes round a loop of looks, such as an
    /// animated card, which then costs a picture a frame once it has gone round once.
    /// </summary>
    public int KeptLooks { get; set; } = 1;

    /// <summary>Pictures of the tree's other looks, the one longest unseen first.</summary>
    internal List<SparePicture>? Spares { get; private set; }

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

    /// <summary>
    /// Where the picture's top left lies in the tree's picture as it was drawn: a baked picture is cut down to the
    /// pixels that show, as the reach kept around a tree is mostly clear, and clear pixels cost to lay on all the same.
    /// </summary>
    internal SKPointI Inset { get; set; }

    /// <summary>From the object to the picture's pixels, as it was when the picture was made.</summary>
    internal Matrix4x4 Placed { get; set; }

    /// <summary>The object's place on the screen in the last frame that drew it, to tell a moving tree from a still one.</summary>
    internal Vector2 LastCorner { get; set; }

    /// <summary>The placing in the last frame that drew the tree, to tell a tree that grows or turns from one at rest.</summary>
    internal Matrix4x4 LastPlaced { get; set; }

    internal int Look { get; set; }

    /// <summary>The look in the last frame that drew the tree, made or not, to tell a changing tree from one at rest.</summary>
    internal int LastLook { get; set; }

    /// <summary>How many frames in a row the tree has looked the same.</summary>
    internal int StillFrames { get; set; }

    /// <summary>Where the picture has anything to show, and whether it hides what is behind it.</summary>
    internal PictureCover Cover { get; set; }

    internal bool IsOpaque => Cover.IsOpaque;

    /// <summary>Whether the screen's edge cut the picture when it was made.</summary>
    internal bool IsCut { get; set; }

    internal long UsedInFrame { get; set; }

    /// <summary>What is pictured, for a picture that the renderer keeps of a layer or a camera's ground, not of its own tree.</summary>
    internal Component? Of { get; init; }

    /// <summary>Whether what was pictured is gone for good, so that nothing will show its picture again.</summary>
    internal bool IsOrphaned => IsDestroyed || Of is { IsDestroyed: true };

    internal long Bytes
    {
        get
        {
            var bytes = Picture is null ? 0 : 4L * Picture.Width * Picture.Height;
            for (var i = 0; Spares is not null && i < Spares.Count; i++)
                bytes += 4L * Spares[i].Picture.Width * Spares[i].Picture.Height;
            return bytes;
        }
    }

    /// <summary>
    /// Lets the current picture go, or keeps it among the spares if the tree keeps several looks; the spares longest
    /// unseen go when there are more than it keeps.
    /// </summary>
    internal void PutAway()
    {
        if (Picture is not null && KeptLooks > 1)
            (Spares ??= []).Add(new SparePicture(Picture, Look, Placed, Origin, Inset, Cover, IsCut));
        else
            Picture?.Dispose();

        Picture = null;
        while (Spares is { Count: > 0 } && Spares.Count > KeptLooks - 1)
        {
            Spares[0].Picture.Dispose();
            Spares.RemoveAt(0);
        }
    }

    /// <summary>Makes the spare picture at <paramref name="index"/> the current one.</summary>
    internal void UseSpare(int index)
    {
        var spare = Spares![index];
        Spares.RemoveAt(index);
        PutAway();
        (Picture, Look, Placed, Origin, Inset, Cover, IsCut) = spare;
    }

    internal void Forget()
    {
        Picture?.Dispose();
        Surface?.Dispose();
        Baking?.Abandon();
        for (var i = 0; Spares is not null && i < Spares.Count; i++)
            Spares[i].Picture.Dispose();
        Spares?.Clear();
        (Picture, Surface, Baking) = (null, null, null);
    }

    internal readonly record struct SparePicture(
        SKImage Picture, int Look, Matrix4x4 Placed, SKPointI Origin, SKPointI Inset, PictureCover Cover, bool IsCut);
}
