using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Zelvane.Engine.Graphics;

/// <summary>How the renderer keeps each <see cref="Flattened"/> tree as one picture, within a memory limit.</summary>
public sealed partial class Renderer
{
    private const long FlatMemoryLimitBytes = 48 << 20;
    private const int FlatIdleLifeFrames = 600;
    private const long LargestFlatPixels = 1 << 21;

    /// <summary>Where frames are paced, trees that would be made after this much of one are drawn live instead.</summary>
    private static readonly TimeSpan FlatFrameBudget = TimeSpan.FromMilliseconds(4);

    private readonly List<Flattened> _flats = [];
    private readonly ConditionalWeakTable<Canvas, Flattened> _canvasFlats = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKRect _screen;

    /// <summary>While a picture is made, the kept trees inside it are drawn live: the one picture holds them all.</summary>
    private int _makingDepth;
    private long _flatBytes;
    private long _frame;
    private TimeSpan _flatSpent;

    /// <summary>Whether a kept tree showed another picture this frame while its own was being drawn.</summary>
    private bool _hadFlatStandIns;

    /// <summary>
    /// Every layer of the interface is kept as a picture while it holds still. One drawn live clears the window with its
    /// first graphic, so that a board whose opaque ground covers the window spares the clear.
    /// </summary>
    private void DrawCanvas(Canvas canvas, in Matrix4x4 toPixels)
    {
        var flat = _canvasFlats.GetValue(canvas, static canvas => new Flattened { Of = canvas });
        if (DrawFlat(canvas.Object, flat, toPixels, canvas.InheritedAlpha))
            return;

        DrawTree(canvas.Object, toPixels, canvas.InheritedAlpha);
    }

    private bool IsOverBudget => _isPaced && _flatSpent >= FlatFrameBudget;

    private void BeginFlats(SKRect screen)
    {
        (_screen, _hadFlatStandIns) = (screen, false);
        (_frame, _flatSpent) = (_frame + 1, TimeSpan.Zero);
        // Over the limit, the pictures longest unseen go until a tenth is free again. Those of a destroyed tree or layer
        // go at once: however few frames are drawn, the scenes left behind must not fill the limit.
        var isFull = _flatBytes > FlatMemoryLimitBytes;
        if (isFull)
            _flats.Sort(static (a, b) => b.UsedInFrame.CompareTo(a.UsedInFrame));

        for (var i = _flats.Count - 1; i >= 0; i--)
        {
            var flat = _flats[i];
            var idleFrames = _frame - flat.UsedInFrame;
            var makesRoom = isFull && _flatBytes > FlatMemoryLimitBytes * 0.9 && idleFrames > 1;
            if (idleFrames <= FlatIdleLifeFrames && !makesRoom && !flat.IsOrphaned)
                continue;

            _flatBytes -= flat.Bytes;
            flat.Forget();
            flat.KeptBy = null;
            _flats.RemoveAt(i);
        }
    }

    private void Keep(Flattened flat)
    {
        if (flat.KeptBy != this)
            _flats.Add(flat);
        flat.KeptBy = this;
    }

    private void DisposeFlats()
    {
        _copy.Dispose();
        _bakeRecorder.Dispose();
        foreach (var flat in _flats)
        {
            flat.Forget();
            flat.KeptBy = null;
        }

        _flats.Clear();
    }

    /// <summary>Draws a flattened tree from its picture, made anew when it would look different. False: draw it live.</summary>
    private bool DrawFlat(SceneObject at, Flattened flat, in Matrix4x4 toPixels, float alpha)
    {
        if (IsLeaning(toPixels))
            return DrawLeaningFlat(at, flat, toPixels, alpha);

        var (look, bounds) = (default(HashCode), SKRect.Empty);
        if (!Describe(at, toPixels, alpha, Unclipped, ref look, ref bounds))
            return false;

        // A tree larger than the screen, such as a layer with pages beside it, keeps only what is on the screen, and
        // then must not be moved to bring in the rest.
        var isCut = bounds.Width * bounds.Height > LargestFlatPixels;
        if (isCut)
            bounds.Intersect(_screen);
        if (bounds.IsEmpty)
            return true;

        // Pictures snap to whole pixels by rounding halves to even: a tree looks the same moved by an even number only.
        var origin = new SKPointI(EvenBelow(bounds.Left), EvenBelow(bounds.Top));
        var size = new SKSizeI((int)MathF.Ceiling(bounds.Right) - origin.X, (int)MathF.Ceiling(bounds.Bottom) - origin.Y);
        if ((long)size.Width * size.Height > LargestFlatPixels)
            return false;

        var placed = toPixels;
        (placed.M41, placed.M42) = (placed.M41 - origin.X, placed.M42 - origin.Y);
        var corner = new Vector2(toPixels.M41, toPixels.M42);
        var isMoving = corner != flat.LastCorner;
        var lookCode = look.ToHashCode();
        var isCurrent = Fits(flat, lookCode, placed, corner, isMoving, out var whole)
            || (TakeSpare(flat, lookCode, placed) && Fits(flat, lookCode, placed, corner, isMoving, out whole));
        var isFirstSeen = flat.LastLook == 0;
        var isReshaped = !isFirstSeen && !IsSameShape(flat.LastPlaced, placed);
        var isChanging = !isFirstSeen && (lookCode != flat.LastLook || isReshaped);
        flat.StillFrames = lookCode == flat.LastLook ? flat.StillFrames + 1 : 0;
        (flat.LastCorner, flat.LastLook, flat.LastPlaced) = (corner, lookCode, placed);
        if (!isCurrent && _isPaced && !flat.CannotBake)
        {
            flat.UsedInFrame = _frame;
            if (TakeBaked(flat))
                isCurrent = Fits(flat, lookCode, placed, corner, isMoving, out whole);
            if (!isCurrent)
            {
                BakeWhenResting(at, flat, new FlatBakeOrder(lookCode, placed, origin, size, isCut), alpha, isReshaped);

                // The same tree a little off its place is shown until its exact picture comes, and a loop's last
                // picture until its next.
                var isNear = flat.Picture is not null && !flat.IsCut && (flat.Look == lookCode || flat.KeptLooks > 1)
                    && IsSameShape(flat.Placed, placed);
                if (!isNear)
                    return !isChanging && DrawStandIn(at, flat, toPixels, alpha);

                _hadFlatStandIns = true;
            }
        }
        else if (!isCurrent)
        {
            // A tree that changed lately is likely to change again: it is drawn live until it rests.
            if ((flat.StillFrames < 2 && flat.Picture is not null) || IsOverBudget)
                return false;

            Make(at, flat, new FlatBakeOrder(lookCode, placed, origin, size, isCut), alpha);
            whole = default;
        }

        flat.UsedInFrame = _frame;
        var (x, y) = (flat.Origin.X + flat.Inset.X + whole.X, flat.Origin.Y + flat.Inset.Y + whole.Y);
        ClearScreen(flat.IsOpaque ? SKRect.Create(x, y, flat.Picture!.Width, flat.Picture.Height) : null);
        if (Probe is not null && IsSkipped("kept", at, SKRect.Create(x, y, flat.Picture!.Width, flat.Picture.Height)))
            return true;

        Canvas.ResetMatrix();
        if (flat.Cover.Bands is not { } bands)
        {
            Canvas.DrawImage(flat.Picture, x, y, SKSamplingOptions.Default, flat.IsOpaque ? _copy : null);
            return true;
        }

        foreach (var band in bands)
        {
            var part = SKRect.Create(band.Left, band.Top, band.Width, band.Height);
            Canvas.DrawImage(flat.Picture, part, SKRect.Create(x + part.Left, y + part.Top, part.Width, part.Height), SKSamplingOptions.Default);
        }

        return true;
    }

    /// <summary>Brings out a kept picture of the tree's look, such as the next of a loop. False: there is none.</summary>
    private bool TakeSpare(Flattened flat, int look, in Matrix4x4 placed)
    {
        for (var i = 0; flat.Spares is not null && i < flat.Spares.Count; i++)
        {
            var spare = flat.Spares[i];
            if (spare.Look == look && !spare.IsCut && IsSameShape(spare.Placed, placed))
            {
                _flatBytes -= flat.Bytes;
                flat.UseSpare(i);
                _flatBytes += flat.Bytes;
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the flat's picture shows the tree as it now is, and how many whole pixels it must be moved by.</summary>
    private static bool Fits(Flattened flat, int look, in Matrix4x4 placed, Vector2 corner, bool isMoving, out SKPointI whole)
    {
        var shift = corner - new Vector2(flat.Origin.X + flat.Placed.M41, flat.Origin.Y + flat.Placed.M42);
        whole = new SKPointI((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));

        // A tree on the move is shown a whole pixel off at most; once it rests, it is made again exactly where it is.
        var isExact = shift.X == whole.X && shift.Y == whole.Y && whole.X % 2 == 0 && whole.Y % 2 == 0;
        var isPlaced = flat.IsCut ? isExact && whole == default : isExact || isMoving;
        return flat.Picture is not null && flat.Look == look && IsSameShape(flat.Placed, placed) && isPlaced;
    }

    private void Make(SceneObject at, Flattened flat, in FlatBakeOrder order, float alpha)
    {
        var startedAt = Stopwatch.GetTimestamp();
        var surface = Prepare(flat, order.Size);
        (flat.Origin, flat.Look, flat.IsCut) = (order.Origin, order.Look, order.IsCut);
        surface.Canvas.Clear(SKColors.Transparent);
        var isWhole = DrawApart(at, surface.Canvas, order, alpha, isRecording: false);
        Finish(flat, surface, order.Placed, isWhole);
        _flatSpent += Stopwatch.GetElapsedTime(startedAt);
    }

    /// <summary>
    /// Draws the tree onto a canvas of its own, for a kept picture, with the kept trees inside it drawn live: the one
    /// picture holds them all. True: every sprite in it was there.
    /// </summary>
    private bool DrawApart(SceneObject at, SKCanvas canvas, in FlatBakeOrder order, float alpha, bool isRecording)
    {
        var (outerCanvas, outerClip, outerStandIns) = (_painter.Canvas, _clip, _textures.HasStandIns);
        (_painter.Canvas, _clip, _textures.HasStandIns, _painter.IsRecording) =
            (canvas, SKRect.Create(order.Size.Width, order.Size.Height), false, isRecording);
        _makingDepth++;
        DrawTree(at, order.Placed, alpha);
        _makingDepth--;
        var isWhole = !_textures.HasStandIns;

        // A recording that lacks a sprite is let go, but a picture made with one shows it: the frame must know.
        (_painter.Canvas, _clip, _textures.HasStandIns, _painter.IsRecording) =
            (outerCanvas, outerClip, outerStandIns | (!isWhole && !isRecording), false);
        return isWhole;
    }

    /// <summary>The flat's surface, of the size asked for, with its old picture put away.</summary>
    private SKSurface Prepare(Flattened flat, SKSizeI size)
    {
        _flatBytes -= flat.Bytes;
        flat.PutAway();
        _flatBytes += flat.Bytes;

        // A kept picture may share the surface's pixels, so a tree that keeps several looks draws each afresh.
        if (flat.Surface is { } surface && surface.Canvas.DeviceClipBounds.Size == size && flat.KeptLooks <= 1)
            return surface;

        flat.Surface?.Dispose();
        flat.Surface = surface = CreateSurface(size.Width, size.Height);
        Keep(flat);
        return surface;
    }

    private void Finish(Flattened flat, SKSurface surface, in Matrix4x4 placed, bool isWhole)
    {
        surface.Canvas.ResetMatrix();
        flat.Picture = surface.Snapshot();
        flat.Cover = PictureCover.Of(flat.Picture);
        flat.Inset = default;
        _flatBytes += flat.Bytes;

        // A picture made while some of its parts were still on their way is made again as soon as it can be.
        flat.Placed = isWhole ? placed : default;
        if (!isWhole)
            flat.Look = 0;
    }

    private static int EvenBelow(float pixels) => (int)MathF.Floor(pixels / 2) * 2;

    /// <summary>Whether two placements differ at most by where they are.</summary>
    private static bool IsSameShape(in Matrix4x4 a, in Matrix4x4 b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 && a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23
        && a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33 && a.M43 == b.M43;
}
