using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Zelvane.Engine.Graphics;

/// <summary>
/// Keeps sprites baked at the sizes at which they are shown, within a memory limit. Small ones are baked on the spot
/// while the frame has time; the rest are baked on other threads, and the nearest size stands in until they arrive.
/// </summary>
internal sealed class TextureCache(GRContext? gpu, bool bakeInBackground) : IDisposable
{
    /// <summary>
    /// The pictures kept are worth this many windows of pixels: enough for every screen of a session to come back to
    /// without a bake, and no more, since what a small window shows needs far less than what a large one does.
    /// </summary>
    private const long WindowsKept = 12;

    private const long SmallestLimitBytes = 24 << 20;
    private const long LargestLimitBytes = 256 << 20;
    private const float LargestSidePixels = 4096;
    private const float SmallBakePixels = 200 * 200;
    private const int TransientLifeFrames = 90;
    private const float FadeInSeconds = 0.15f;

    /// <summary>An edge this faint looks the same smoothed or not: the last breath of a blur or a glow.</summary>
    private const uint FaintestEdgeAlpha = 12;
    /// <summary>Only a picture this large is drawn in parts: for a smaller one the parts would cost more than they spare.</summary>
    private const long LeastCoveredPixels = 256 * 256;

    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<Sprite, List<Texture>> _textures = [];
    private readonly List<Texture> _all = [];
    private float _windowScale;
    /// <summary>The memory that the pictures may take, from the window's size in pixels at the last frame.</summary>
    private long _limitBytes = SmallestLimitBytes;
    private long _frame;
    private long _bytes;
    private TimeSpan _spent;

    /// <summary>Whether a picture asked for since this was last cleared was missing, or only stood in for.</summary>
    public bool HasStandIns { get; set; }

    public void BeginFrame(float windowScale, SKSizeI windowPixels)
    {
        (_windowScale, _spent) = (windowScale, TimeSpan.Zero);
        _limitBytes = Math.Clamp(WindowsKept * 4 * windowPixels.Width * windowPixels.Height, SmallestLimitBytes, LargestLimitBytes);
        if (++_frame % 30 == 0 || _bytes > _limitBytes)
            Trim();
    }

    /// <summary>The best picture there is yet for drawing at <paramref name="scale"/> pixels a unit.</summary>
    /// <param name="opacity">Below 1 while a picture that came late is fading in.</param>
    public SKImage? Get(Sprite sprite, float scale, out float opacity) => Get(sprite, scale, out opacity, out _);

    /// <param name="hasClearEdges">Whether the picture's outer pixels are all clear, so that its edge needs no smoothing.</param>
    /// <param name="inMemory">
    /// Whether the picture is for a recording that another thread draws: that thread cannot reach the GPU, so it gets
    /// the copy in memory, and whole, since the recording is shown only once it is complete.
    /// </param>
    public SKImage? Get(Sprite sprite, float scale, out float opacity, out bool hasClearEdges, bool inMemory = false) =>
        Get(sprite, scale, out opacity, out hasClearEdges, out _, inMemory);

    /// <inheritdoc cref="Get(Sprite, float, out float, out bool, bool)"/>
    /// <param name="cover">Where a large picture has pixels; the whole picture for a small one.</param>
    public SKImage? Get(Sprite sprite, float scale, out float opacity, out bool hasClearEdges, out PictureCover cover, bool inMemory = false)
    {
        if (!_textures.TryGetValue(sprite, out var sizes))
            _textures[sprite] = sizes = [];

        var wanted = StepFor(sprite, scale);
        var texture = Nearest(sizes, wanted);
        if (texture is null || !texture.Serves(wanted))
            texture = Request(sprite, sizes, wanted, standIn: texture, inMemory) ?? texture;

        opacity = texture is null ? 0 : inMemory ? 1 : Math.Min(1, (Time.RealNow - texture.FadesInFrom) / FadeInSeconds);
        texture?.UsedInFrame = _frame;
        HasStandIns |= texture is null || opacity < 1 || !texture.Serves(wanted);
        hasClearEdges = texture is { HasClearEdges: true };
        cover = texture?.Cover ?? default;
        if (texture is null || inMemory)
            return texture?.Raster;

        var bytes = texture.Bytes;
        var image = texture.OnGpu(gpu);
        _bytes += texture.Bytes - bytes;
        return image;
    }

    public void Dispose()
    {
        foreach (var texture in _all)
            texture.Forget();
    }

    /// <summary>Sizes go in steps of √2 from the window's own, so a picture at its natural size is pixel-exact.</summary>
    private float StepFor(Sprite sprite, float scale)
    {
        var step = MathF.Ceiling(2 * MathF.Log2(Math.Max(scale / _windowScale, 1 / 32f)) - 0.2f);
        return Math.Min(_windowScale * MathF.Pow(2, step / 2), LargestSidePixels / Math.Max(sprite.Size.X, sprite.Size.Y));
    }

    private static Texture? Nearest(List<Texture> sizes, float wanted)
    {
        Texture? nearest = null;
        foreach (var texture in sizes)
        {
            if (texture.Raster is not null && (nearest is null || texture.Misfit(wanted) < nearest.Misfit(wanted)))
                nearest = texture;
        }

        return nearest;
    }

    /// <param name="inMemory">For a recording, which waits for every picture: it is baked on another thread, and shown whole.</param>
    private Texture? Request(Sprite sprite, List<Texture> sizes, float wanted, Texture? standIn, bool inMemory)
    {
        Texture? baking = null;
        foreach (var size in sizes)
            baking = size.Baking is null ? baking : size;

        if (baking is not null)
            return Collect(baking, fadesIn: standIn is null && !inMemory);

        var texture = new Texture(sprite, wanted) { UsedInFrame = _frame };
        sizes.Add(texture);
        _all.Add(texture);
        var isSmall = sprite.Size.X * sprite.Size.Y * wanted * wanted <= SmallBakePixels;
        if (bakeInBackground && !sprite.IsTransient && !(isSmall && _spent < FrameBudget && !inMemory))
        {
            texture.Baking = Task.Run(texture.Bake);
            return null;
        }

        var startedAt = Stopwatch.GetTimestamp();
        Keep(texture, texture.Bake());
        _spent += Stopwatch.GetElapsedTime(startedAt);
        return texture;
    }

    private Texture? Collect(Texture texture, bool fadesIn)
    {
        if (texture.UsedInFrame == _frame)
            return null;

        var wasAwaited = _frame - texture.UsedInFrame <= 1;
        texture.UsedInFrame = _frame;
        if (texture.Baking is not { IsCompleted: true } baking || _spent >= FrameBudget)
            return null;

        var startedAt = Stopwatch.GetTimestamp();
        Keep(texture, baking.Result);
        _spent += Stopwatch.GetElapsedTime(startedAt);
        if (fadesIn && wasAwaited)
            texture.FadesInFrom = Time.RealNow;
        return texture;
    }

    private void Keep(Texture texture, SKImage baked)
    {
        if (texture.Failure is { } failure)
            Log.Error($"The picture \"{texture.Sprite}\" could not be drawn: {failure}");

        texture.Baking = null;
        texture.HasClearEdges = HasClearEdges(baked);
        texture.Raster = baked;
        _bytes += texture.Bytes;
    }

    /// <summary>Whether the outermost pixels are all but clear, so that a smoothed edge would show nothing more.</summary>
    private static bool HasClearEdges(SKImage baked)
    {
        using var pixels = baked.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.Width < 3 || pixels.Height < 3)
            return false;

        var rows = pixels.GetPixelSpan();
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        for (var y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(rows.Slice(y * rowBytes, 4 * width));
            var isEdgeRow = y == 0 || y == height - 1;
            for (var x = 0; x < width; x = isEdgeRow || x != 0 ? x + 1 : width - 1)
            {
                if (row[x] >> 24 > FaintestEdgeAlpha)
                    return false;
            }
        }

        return true;
    }

    private void Trim()
    {
        // Over the limit, the pictures longest unseen go until a tenth is free again; between, only stale text goes.
        var isFull = _bytes > _limitBytes;
        if (isFull)
            _all.Sort(static (a, b) => b.UsedInFrame.CompareTo(a.UsedInFrame));

        for (var i = _all.Count - 1; i >= 0; i--)
        {
            var texture = _all[i];
            var idleFrames = _frame - texture.UsedInFrame;
            var isStale = texture.Sprite.IsTransient && idleFrames > TransientLifeFrames;
            var makesRoom = isFull && _bytes > _limitBytes * 0.9 && idleFrames > 1;
            if (!isStale && !makesRoom)
                continue;

            _all.RemoveAt(i);
            _bytes -= texture.Bytes;
            texture.Forget();
            var sizes = _textures[texture.Sprite];
            sizes.Remove(texture);
            if (sizes.Count == 0)
                _textures.Remove(texture.Sprite);
        }
    }

    private sealed class Texture(Sprite sprite, float scale)
    {
        /// <summary>The copy on the GPU, made when the picture is first drawn there.</summary>
        private SKImage? _onGpu;

        public Sprite Sprite => sprite;

        /// <summary>The picture as it was baked, in memory.</summary>
        public SKImage? Raster
        {
            get;
            set
            {
                field = value;
                _pixels = value is null ? 0 : (long)value.Width * value.Height;
            }
        }

        /// <summary>The raster's size, asked for with every picture drawn, and dear to ask the picture for.</summary>
        private long _pixels;

        public Task<SKImage>? Baking { get; set; }

        public Exception? Failure { get; private set; }

        public long UsedInFrame { get; set; }

        public bool HasClearEdges { get; set; }

        public PictureCover Cover { get; private set; }

        public float FadesInFrom { get; set; } = float.NegativeInfinity;

        public long Bytes => 4 * _pixels * (_onGpu is null || _onGpu == Raster ? 1 : 2);

        /// <summary>The picture to draw with <paramref name="gpu"/>, uploaded the first time it is asked for.</summary>
        public SKImage? OnGpu(GRContext? gpu)
        {
            if (gpu is null || Raster is null)
                return Raster;

            _onGpu ??= Raster.ToTextureImage(gpu) ?? Raster;
            return _onGpu;
        }

        public void Forget()
        {
            if (_onGpu != Raster)
                _onGpu?.Dispose();
            Raster?.Dispose();
            (_onGpu, Raster) = (null, null);
        }

        /// <summary>One step too large still looks right, which spares a bake for whatever pulses. Text must be exact.</summary>
        public bool Serves(float wanted) => Misfit(wanted) < (sprite.IsTransient ? 0.01f : 0.42f);

        /// <summary>Too small counts for more than too large: it blurs.</summary>
        public float Misfit(float wanted) => scale >= wanted ? scale / wanted - 1 : (wanted / scale - 1) * 8;

        public SKImage Bake()
        {
            try
            {
                var picture = sprite.Bake(scale);
                Cover = (long)picture.Width * picture.Height >= LeastCoveredPixels ? PictureCover.Of(picture) : default;
                return picture;
            }
            catch (Exception exception)
            {
                Failure = exception;
                return new Sprite("Blank", 1, 1, _ => { }).Bake(1);
            }
        }
    }
}
