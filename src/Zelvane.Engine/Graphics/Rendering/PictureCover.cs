using System.Runtime.InteropServices;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Where a picture has anything to show. Blending a clear pixel changes nothing but still costs, and a layer of the
/// interface is mostly clear between its bars, as scenery in front of the board is between its edges, so a picture is
/// drawn only over the rectangles that hold its pixels: bands of rows, each cut into runs of columns.
/// </summary>
/// <param name="IsOpaque">No pixel is clear at all: the picture may be copied rather than blended.</param>
/// <param name="Bands">The rectangles that hold every pixel that is not clear; null for the whole picture.</param>
internal readonly record struct PictureCover(bool IsOpaque, SKRectI[]? Bands)
{
    /// <summary>Clear rows or columns fewer than this between two parts are drawn with them: another part would cost more.</summary>
    private const int LeastGap = 24;
    private const int MostBands = 4;
    private const int MostRunsInBand = 3;

    /// <summary>
    /// Clear pixels kept around each rectangle, so that a picture drawn smoothly at another size blends its edges with
    /// the same clear neighbours as when drawn whole.
    /// </summary>
    private const int Margin = 2;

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
            if (bands.Count > 0 && bands[^1] is var last && y - last.Bottom < LeastGap)
                bands[^1] = new SKRectI(Math.Min(last.Left, left), last.Top, Math.Max(last.Right, right), y + 1);
            else
                bands.Add(new SKRectI(left, y, right, y + 1));
        }

        while (bands.Count > MostBands)
            MergeClosest(bands, static band => band.Top, static band => band.Bottom);

        var parts = new List<SKRectI>();
        foreach (var band in bands)
            AddRuns(words, width, band, parts);

        var area = 0L;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            parts[i] = part = new SKRectI(
                Math.Max(0, part.Left - Margin), Math.Max(0, part.Top - Margin), Math.Min(width, part.Right + Margin), Math.Min(height, part.Bottom + Margin));
            area += (long)part.Width * part.Height;
        }

        return new PictureCover(false, area > 0.9 * width * height ? null : [.. parts]);
    }

    /// <summary>Cuts a band into the runs of its columns that hold pixels.</summary>
    private static void AddRuns(ReadOnlySpan<uint> words, int width, SKRectI band, List<SKRectI> parts)
    {
        // A column holds pixels where any of the band's rows has one there: the rows are or-ed together.
        var columns = new uint[band.Width];
        for (var y = band.Top; y < band.Bottom; y++)
            Or(columns, words.Slice(y * width + band.Left, band.Width));

        var first = parts.Count;
        for (var x = 0; x < columns.Length; x++)
        {
            if (columns[x] == 0)
                continue;

            var end = x + 1;
            while (end < columns.Length && columns[end] != 0)
                end++;
            if (parts.Count > first && parts[^1] is var last && band.Left + x - last.Right < LeastGap)
                parts[^1] = last with { Right = band.Left + end };
            else
                parts.Add(new SKRectI(band.Left + x, band.Top, band.Left + end, band.Bottom));
            x = end;
        }

        var runs = parts.GetRange(first, parts.Count - first);
        while (runs.Count > MostRunsInBand)
            MergeClosest(runs, static run => run.Left, static run => run.Right);
        parts.RemoveRange(first, parts.Count - first);
        parts.AddRange(runs);
    }

    private static void Or(Span<uint> into, ReadOnlySpan<uint> row)
    {
        var i = 0;
        for (; i + Vector<uint>.Count <= row.Length; i += Vector<uint>.Count)
            (new Vector<uint>(into[i..]) | new Vector<uint>(row[i..])).CopyTo(into[i..]);
        for (; i < row.Length; i++)
            into[i] |= row[i];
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

    /// <summary>Joins the two neighbours, along rows or along columns, with the narrowest gap between them.</summary>
    private static void MergeClosest(List<SKRectI> parts, Func<SKRectI, int> start, Func<SKRectI, int> end)
    {
        var closest = 0;
        for (var i = 1; i < parts.Count - 1; i++)
        {
            if (start(parts[i + 1]) - end(parts[i]) < start(parts[closest + 1]) - end(parts[closest]))
                closest = i;
        }

        var (a, b) = (parts[closest], parts[closest + 1]);
        parts[closest] = new SKRectI(Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top), Math.Max(a.Right, b.Right), Math.Max(a.Bottom, b.Bottom));
        parts.RemoveAt(closest + 1);
    }
}
