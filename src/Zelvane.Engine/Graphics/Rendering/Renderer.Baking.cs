using System.Diagnostics;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// How, in a window, a kept tree's picture is made without stalling the frame: the tree is recorded on the frame
/// thread, which costs little, and drawn from the recording into memory on another thread. The frame that finds it
/// done puts it on the GPU and shows it.
/// </summary>
public sealed partial class Renderer
{
    /// <summary>
    /// One recorder for every kept tree's recording, taken up again for each: trees are recorded one at a time, as a
    /// tree being recorded draws the kept trees inside it live.
    /// </summary>
    private readonly SKPictureRecorder _bakeRecorder = new();

    /// <summary>Takes the flat's picture from the other thread if it is done. True: the flat has a new picture.</summary>
    private bool TakeBaked(Flattened flat)
    {
        if (flat.Baking is not { Job.IsCompleted: true } bake || IsOverBudget)
            return false;

        flat.Baking = null;
        if (!bake.Job.IsCompletedSuccessfully)
        {
            Log.Error($"A kept picture could not be drawn, so it is drawn live from now on: {bake.Job.Exception?.InnerException}");
            flat.CannotBake = true;
            return false;
        }

        var startedAt = Stopwatch.GetTimestamp();
        var (raster, cover, inset) = bake.Job.Result;
        var picture = _gpu is null ? raster : raster.ToTextureImage(_gpu) ?? raster;
        if (picture != raster)
            raster.Dispose();

        _flatBytes -= flat.Bytes;
        flat.PutAway();
        flat.Surface?.Dispose();
        flat.Surface = null;
        (flat.Picture, flat.Cover, flat.Look, flat.Placed, flat.Origin, flat.Inset, flat.IsCut) =
            (picture, cover, bake.Look, bake.Placed, bake.Origin, inset, bake.IsCut);
        _flatBytes += flat.Bytes;
        _flatSpent += Stopwatch.GetElapsedTime(startedAt);
        return true;
    }

    /// <summary>
    /// Records the tree and sets its picture drawing, unless one is on its way already or the tree is changing still.
    /// A loop's next picture is wanted at once, as it will hold. A recording that lacks some of its sprites is let go:
    /// the tree is recorded again once they are baked.
    /// </summary>
    /// <param name="isReshaped">Whether the tree grew, shrank or turned since the last frame, as it does while it tweens.</param>
    private void BakeWhenResting(SceneObject at, Flattened flat, in FlatBakeOrder order, float alpha, bool isReshaped)
    {
        var isChanging = (flat.StillFrames < 2 || isReshaped) && flat.Picture is not null && flat.KeptLooks <= 1;
        if (flat.Baking is not null || isChanging || IsOverBudget)
            return;

        var startedAt = Stopwatch.GetTimestamp();
        var canvas = _bakeRecorder.BeginRecording(SKRect.Create(order.Size.Width, order.Size.Height));
        var isWhole = DrawApart(at, canvas, order, alpha, isRecording: true);
        var recording = _bakeRecorder.EndRecording();
        if (isWhole)
        {
            flat.Baking = FlatBake.Start(recording, order.Size, order.Look, order.Placed, order.Origin, order.IsCut);
            Keep(flat);
        }
        else
        {
            recording.Dispose();
        }

        flat.UsedInFrame = _frame;
        _flatSpent += Stopwatch.GetElapsedTime(startedAt);
    }

    /// <summary>
    /// Shows the flat's stand-in while its first picture is on its way. False: there is none, draw the tree live, as a
    /// tree that is changing, such as a card growing into a popup, always is.
    /// </summary>
    private bool DrawStandIn(SceneObject at, Flattened flat, in Matrix4x4 toPixels, float alpha)
    {
        if (flat.StandIn is not { } standIn || flat.Picture is not null)
            return false;

        ClearScreen();
        _hadFlatStandIns = true;
        _painter.Aim(at.ArrangedRect, toPixels, alpha * at.Alpha);
        _painter.Draw(standIn, _painter.Bounds, _painter.Tint(Color.White));
        return true;
    }

    /// <summary>What a picture is made or recorded for: the tree's look, its placing in the picture, and the picture's place and size.</summary>
    private readonly record struct FlatBakeOrder(int Look, Matrix4x4 Placed, SKPointI Origin, SKSizeI Size, bool IsCut);
}
