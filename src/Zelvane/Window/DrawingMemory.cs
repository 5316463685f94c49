namespace Zelvane.Window;

/// <summary>
/// What the drawing library may keep for later, set by the window rather than left to its defaults, which are sized
/// for no window in particular: a few screens' worth of what the window shows, in memory and on the GPU.
/// </summary>
internal static class DrawingMemory
{
    /// <summary>Decoded pictures and the like, which the game hardly uses: its sprites are baked and kept by the engine.</summary>
    private const long InMemoryBytes = 16 << 20;

    /// <summary>Glyphs already drawn: a session uses well under a megabyte of them, and a large window's glyphs are larger.</summary>
    private const long GlyphBytes = 4 << 20;

    /// <summary>Layers, blurs and pictures kept on the GPU: this many windows' worth beside those in use.</summary>
    private const long GpuWindows = 12;

    private const long LeastGpuBytes = 48 << 20;
    private const long MostGpuBytes = 256 << 20;

    public static void LimitInMemory()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(InMemoryBytes);
        SKGraphics.SetFontCacheLimit(GlyphBytes);
    }

    /// <summary>Sizes what the GPU keeps to the window, whenever the window's pixels change.</summary>
    public static void LimitOnGpu(GRContext gpu, SKSizeI windowPixels) =>
        gpu.SetResourceCacheLimit(Math.Clamp(GpuWindows * 4 * windowPixels.Width * windowPixels.Height, LeastGpuBytes, MostGpuBytes));
}
