/*
 * Makes one colour filter for each opaque tint and greyscale choice, and hands it out again until
 * the store is emptied.
 */
namespace Zelvane.Engine.Graphics;

/// <summary>The colour filters that tint pictures, kept so that a steady tint allocates nothing.</summary>
internal sealed class Tints : IDisposable
{
    private const int MostKept = 1024;

    private readonly Dictionary<(SKColor Color, bool Greyscale), SKColorFilter> _filters = [];

    public SKColorFilter? Get(Color tint, bool greyscale)
    {
        // Tints that differ only in alpha share one filter.
        SKColor color = tint.WithAlpha(1);
        if (color == SKColors.White && !greyscale)
            return null;
        if (_filters.TryGetValue((color, greyscale), out var filter))
            return filter;
        // A new key at 1024 entries disposes filters already handed out, so callers must not keep
        // one across calls.
        if (_filters.Count >= MostKept)
            Dispose();

        return _filters[(color, greyscale)] =
            greyscale ? Grey(tint) : SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    public void Dispose()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }

    /// <summary>
    /// The weights sum to 1: white under a tint with R 0.5 gets red 0.5.
    /// </summary>
    private static SKColorFilter Grey(Color tint) => SKColorFilter.CreateColorMatrix(
    [
        0.3f * tint.R, 0.59f * tint.R, 0.11f * tint.R, 0, 0,
        0.3f * tint.G, 0.59f * tint.G, 0.11f * tint.G, 0, 0,
        0.3f * tint.B, 0.59f * tint.B, 0.11f * tint.B, 0, 0,
        0, 0, 0, 1, 0,
    ]);
}
