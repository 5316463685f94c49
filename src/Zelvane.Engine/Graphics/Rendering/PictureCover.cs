using System.Runtime.InteropServices;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Where a kept picture has anything to show. Blending a clear pixel changes nothing but still costs, and a layer of
/// the interface is mostly clear between its bars, so a picture is drawn only over the bands of rows that it covers.
/// </summary>
/// <param name="IsOpaque">No pixel is clear at all: the picture may be copied rather than blended.</param>
/// <param name="Bands">The rectangles that hold every pixel that is not clear; null for the whole picture.</param>
internal readonly record struct PictureCover(bool IsOpaque, SKRectI[]? Bands)
{
    /// <summary>Clear rows fewer than this between two bands are drawn with them: another call would cost more.</summary>
    private const int LeastGapRows = 24;
    private const int MostBands = 4;

    public static PictureCover Of(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.RowBytes != 4 * pixels.Width)
            return default;

        var words = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        if (IsOpaqueAll(words))
            return new PictureCover(true, null);

        var bands = new List<SKRectI>();
        var (width, height) = (pixels.Width, pixels.Height);
        for (var y = 0; y < height; y++)
        {
            var row = words.Slice(y * width, width);
            var left = row.IndexOfAnyExcept(0u);
            if (left < 0)
                continue;

            var right = row.LastIndexOfAnyExcept(0u) + 1;
            if (bands.Count > 0 && bands[^1] is var last && y - last.Bottom < LeastGapRows)
                bands[^1] = new SKRectI(Math.Min(last.Left, left), last.Top, Math.Max(last.Right, right), y + 1);
            else
                bands.Add(new SKRectI(left, y, right, y + 1));
        }

        while (bands.Count > MostBands)
            MergeClosest(bands);

        var area = 0L;
        foreach (var band in bands)
            area += (long)band.Width * band.Height;
        return new PictureCover(false, area > 0.9 * width * height ? null : [.. bands]);
    }

    private static bool IsOpaqueAll(ReadOnlySpan<uint> words)
    {
        var alpha = new Vector<uint>(0xff000000);
        var i = 0;
        for (; i + Vector<uint>.Count <= words.Length; i += Vector<uint>.Count)
        {
            if ((new Vector<uint>(words[i..]) & alpha) != alpha)
                return false;
        }

        for (; i < words.Length; i++)
        {
            if ((words[i] & 0xff000000) != 0xff000000)
                return false;
        }

        return true;
    }

    private static void MergeClosest(List<SKRectI> bands)
    {
        var closest = 0;
        for (var i = 1; i < bands.Count - 1; i++)
        {
            if (bands[i + 1].Top - bands[i].Bottom < bands[closest + 1].Top - bands[closest].Bottom)
                closest = i;
        }

        var (upper, lower) = (bands[closest], bands[closest + 1]);
        bands[closest] = new SKRectI(Math.Min(upper.Left, lower.Left), upper.Top, Math.Max(upper.Right, lower.Right), lower.Bottom);
        bands.RemoveAt(closest + 1);
    }
}
