namespace Zelvane.Engine.Graphics;

/// <summary>
/// How a tree that is still to be shown is drawn ahead, in a frame where the screen rests rather than in the one that
/// first shows it: the GPU compiles the programs that its pictures need, its texts are shaped and its sprites baked
/// at their sizes. It is drawn onto the window itself, as the GPU compiles anew for another kind of surface, and
/// sent to the GPU before the frame is drawn over it, so that none of it shows.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>A tree drawn while some of its sprites were still being baked is drawn again, at most so many times.</summary>
    private const int MostRehearsals = 4;

    /// <summary>The frames left between two rehearsals of a tree, for its sprites to be baked meanwhile.</summary>
    private const int FramesBetweenRehearsals = 6;

    /// <summary>While a tree is rehearsed, its parts are drawn however faint they are now: one fading in is about to show.</summary>
    private bool _isRehearsing;
    private long _nextRehearsalFrame;

    /// <summary>Draws the first tree waiting for a rehearsal, as if it lay over the screen from its top left.</summary>
    private void Rehearse(List<(SceneObject Tree, int Times)> waiting, Viewport viewport)
    {
        if (waiting.Count == 0 || _frame < _nextRehearsalFrame)
            return;

        // A tree that has come into the scene has been shown: its rehearsal is over.
        var (tree, times) = waiting[0];
        waiting.RemoveAt(0);
        if (!tree.IsDestroyed && !tree.IsActiveInScene && !DrawUnseen(tree, viewport) && times + 1 < MostRehearsals)
        {
            waiting.Add((tree, times + 1));
            _nextRehearsalFrame = _frame + FramesBetweenRehearsals;
        }
    }

    /// <summary>True: every sprite of the tree was there to be drawn.</summary>
    private bool DrawUnseen(SceneObject tree, Viewport viewport)
    {
        // Out of the scene nothing lays the tree out, so its size is asked for, which settles it.
        _ = tree.Size;
        var toPixels = tree.WorldMatrix * Projection.Interface * viewport.ToPixels;
        var bounds = PixelBounds(tree.ArrangedRect, toPixels);
        var area = viewport.Area;
        var placed = toPixels * Matrix4x4.CreateTranslation(area.Left - bounds.Left, area.Top - bounds.Top, 0);
        var (standIns, flatStandIns) = (_textures.HasStandIns, _hadFlatStandIns);
        _textures.HasStandIns = false;
        var depth = Canvas.Save();
        Canvas.ClipRect(area);
        _isRehearsing = true;
        DrawApart(tree, Canvas, new FlatBakeOrder(0, placed, default, viewport.Window, false), 1, isRecording: false);
        _isRehearsing = false;
        Canvas.RestoreToCount(depth);
        var isWhole = !_textures.HasStandIns;
        (_textures.HasStandIns, _hadFlatStandIns) = (standIns, flatStandIns);

        // What a frame drew before it clears would be dropped unsent.
        _gpu?.Flush();
        return isWhole;
    }
}
