namespace Zelvane.Engine.Graphics;

/// <summary>
/// A kept tree's picture being drawn from its recording on another thread, with what it was recorded for: the tree's
/// look and where on the screen its pixels go.
/// </summary>
internal sealed class FlatBake
{
    private FlatBake(Task<(SKImage Picture, PictureCover Cover, SKPointI Inset)> job, int look, Matrix4x4 placed, SKPointI origin, bool isCut) =>
        (Job, Look, Placed, Origin, IsCut) = (job, look, placed, origin, isCut);

    public Task<(SKImage Picture, PictureCover Cover, SKPointI Inset)> Job { get; }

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
                return Trimmed(picture, PictureCover.Of(picture));
            }
        });
        return new FlatBake(job, look, placed, origin, isCut);
    }

    /// <summary>The picture cut down to the rectangle around its parts that hold pixels, when that spares a good share.</summary>
    private static (SKImage Picture, PictureCover Cover, SKPointI Inset) Trimmed(SKImage picture, PictureCover cover)
    {
        if (cover.Bands is not { Length: > 0 } bands)
            return (picture, cover, default);

        var kept = bands[0];
        foreach (var band in bands)
            kept.Union(band);
        if ((long)kept.Width * kept.Height > 0.85 * picture.Width * picture.Height || picture.Subset(kept) is not { } cut)
            return (picture, cover, default);

        picture.Dispose();
        var inset = new SKPointI(kept.Left, kept.Top);
        var parts = new SKRectI[bands.Length];
        for (var i = 0; i < bands.Length; i++)
            parts[i] = SKRectI.Create(bands[i].Left - inset.X, bands[i].Top - inset.Y, bands[i].Width, bands[i].Height);

        // A single part is now the whole picture.
        return (cut, cover with { Bands = parts.Length > 1 ? parts : null }, inset);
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
