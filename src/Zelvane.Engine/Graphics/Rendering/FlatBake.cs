namespace Zelvane.Engine.Graphics;

/// <summary>
/// A kept tree's picture being drawn from its recording on another thread, with what it was recorded for: the tree's
/// look and where on the screen its pixels go.
/// </summary>
internal sealed class FlatBake
{
    private FlatBake(Task<(SKImage Picture, PictureCover Cover)> job, int look, Matrix4x4 placed, SKPointI origin, bool isCut) =>
        (Job, Look, Placed, Origin, IsCut) = (job, look, placed, origin, isCut);

    public Task<(SKImage Picture, PictureCover Cover)> Job { get; }

    public int Look { get; }

    public Matrix4x4 Placed { get; }

    public SKPointI Origin { get; }

    public bool IsCut { get; }

    /// <summary>Draws the recording into memory of <paramref name="size"/> on another thread, and lets it go.</summary>
    public static FlatBake Start(SKPicture recording, SKSizeI size, int look, in Matrix4x4 placed, SKPointI origin, bool isCut)
    {
        var job = Task.Run(() =>
        {
            using (recording)
            {
                using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType));
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.DrawPicture(recording);
                var picture = surface.Snapshot();
                return (picture, PictureCover.Of(picture));
            }
        });
        return new FlatBake(job, look, placed, origin, isCut);
    }

    /// <summary>Lets the picture go as soon as it is done, as nothing will show it.</summary>
    public void Abandon() => Job.ContinueWith(
        static job =>
        {
            if (job.IsCompletedSuccessfully)
                job.Result.Picture.Dispose();
        },
        TaskScheduler.Default);
}
