namespace Zelvane.Engine.Graphics;

/// <summary>How a graphic mixes with what is behind it.</summary>
public enum Blend
{
    Normal,
    Additive,
    Multiply,
}

/// <summary>
/// What a <see cref="Graphic"/> draws with. The canvas is set so that the graphic's rectangle runs from (0, 0) at its
/// top left to <see cref="Bounds"/>' size, with y down.
/// </summary>
public sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly Tints _tints = new();
    private readonly TextureCache _textures;
    private SKMatrix _matrix;

    internal Painter(Renderer renderer, TextureCache textures) => (Renderer, _textures) = (renderer, textures);

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The graphic's rectangle on the canvas.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The opacity that the graphic's object and those above it leave.</summary>
    public float Alpha { get; private set; }

    /// <summary>About how many pixels one unit of the graphic covers.</summary>
    public float PixelScale { get; private set; }

    /// <summary>From the graphic's own 3D space to pixels, before the division by w.</summary>
    public Matrix4x4 LocalToPixels { get; private set; }

    /// <summary>From world space to pixels, before the division by w.</summary>
    public Matrix4x4 WorldToPixels { get; internal set; }

    /// <summary>The camera that is drawing, or null in a canvas.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>
    /// Whether what is drawn is being recorded, to be drawn into a kept picture on another thread. Pictures of one's
    /// own must then be made in memory (<see cref="CreateSurface"/> does so), as that thread cannot reach the GPU.
    /// </summary>
    public bool IsRecording { get; internal set; }

    internal Renderer Renderer { get; }

    /// <summary>
    /// The one batch that every particle system gathers its copies in and flushes before it is done: shared, so that
    /// the many short-lived bursts of a match do not each grow arrays of their own.
    /// </summary>
    internal SpriteBatch Batch { get; } = new();

    /// <summary>
    /// Whether a graphic that gathers its copies in the batch leaves them there, for the renderer to draw together
    /// with those of the graphics after it once something else is to be drawn.
    /// </summary>
    internal bool DefersBatch { get; set; }

    /// <summary>Sets the canvas to plain pixels, for graphics that project their own points.</summary>
    public void UsePixels() => Canvas.ResetMatrix();

    /// <summary>The shared paint, set to fill with a colour at the graphic's opacity. Good until the next call.</summary>
    public SKPaint Fill(Color color, Blend blend = Blend.Normal)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha(color.A * Alpha);
        _paint.BlendMode = blend switch
        {
            Blend.Additive => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        return _paint;
    }

    /// <summary>The shared paint, set to draw a picture multiplied by a colour.</summary>
    public SKPaint Tint(Color tint, Blend blend = Blend.Normal, bool greyscale = false)
    {
        var paint = Fill(Color.White.WithAlpha(tint.A), blend);
        paint.ColorFilter = _tints.Get(tint, greyscale);

        // Only a turned picture has edges that need smoothing, and smoothing costs.
        paint.IsAntialias = _matrix.SkewX != 0 || _matrix.SkewY != 0;
        return paint;
    }

    /// <summary>A sprite's picture at about <paramref name="scale"/> pixels a unit, or null while it is being baked.</summary>
    public SKImage? Texture(Sprite sprite, float scale) => _textures.Get(sprite, scale, out _, out _, IsRecording);

    /// <inheritdoc cref="Texture(Sprite, float)"/>
    /// <param name="isFinal">False while the picture is missing, fading in, or only stands in at another size: what is
    /// made from it and kept must then be made again.</param>
    public SKImage? Texture(Sprite sprite, float scale, out bool isFinal)
    {
        var hadStandIns = _textures.HasStandIns;
        _textures.HasStandIns = false;
        var image = _textures.Get(sprite, scale, out _, out _, IsRecording);
        isFinal = !_textures.HasStandIns;
        _textures.HasStandIns |= hadStandIns;
        return image;
    }

    /// <summary>Where the picture that <see cref="Draw(Sprite, SKRect, SKPaint)"/> last drew has pixels; none if it drew nothing.</summary>
    internal PictureCover DrawnCover { get; private set; }

    /// <summary>Draws a sprite over a rectangle, keeping its <see cref="Sprite.Border"/> unstretched.</summary>
    public void Draw(Sprite sprite, SKRect area, SKPaint paint)
    {
        DrawnCover = default;
        var isSliced = sprite.Border != default;
        var scale = isSliced ? SliceScale(sprite, area) : Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        if (area.Width <= 0 || area.Height <= 0
            || _textures.Get(sprite, scale * PixelScale, out var opacity, out var hasClearEdges, out var cover, IsRecording) is not { } image)
            return;

        // A smoothed edge is a costly one, above all in perspective, and a clear edge shows no steps anyway.
        if (hasClearEdges && !isSliced)
            paint.IsAntialias = false;

        if (opacity < 1)
            paint.Color = paint.Color.WithAlpha((byte)(paint.Color.Alpha * opacity));

        DrawnCover = cover;
        if (isSliced)
            DrawSliced(sprite, image, area, scale, paint);
        else if (cover.Bands is { } parts)
            DrawParts(image, parts, SnapToPixels(area, image), paint);
        else
            Canvas.DrawImage(image, SnapToPixels(area, image), Smooth, paint);
    }

    /// <summary>
    /// Draws a plain sprite over a rectangle as <see cref="Draw(Sprite, SKRect, SKPaint)"/> does with a tint, or, while
    /// the batch is deferred, adds it there, to be drawn in one call with the copies of its picture that lie in its plane.
    /// </summary>
    internal void DrawOrGather(Sprite sprite, SKRect area, Color tint, Blend blend)
    {
        if (!DefersBatch)
        {
            Draw(sprite, area, Tint(tint, blend));
            return;
        }

        DrawnCover = default;
        var scale = Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
        if (area.Width <= 0 || area.Height <= 0
            || _textures.Get(sprite, scale * PixelScale, out var opacity, out var hasClearEdges, out var cover, IsRecording) is not { } image)
            return;

        // A picture whose edges need smoothing is drawn on its own, after the copies gathered before it.
        if (!hasClearEdges)
        {
            Batch.Flush(this);
            Canvas.SetMatrix(_matrix);
            Draw(sprite, area, Tint(tint, blend));
            return;
        }

        DrawnCover = cover;
        var laid = _matrix.PreConcat(SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top));
        Batch.AddLaid(this, image, cover.Bands, laid, tint.WithAlpha(tint.A * Alpha * opacity), blend);
    }

    /// <summary>Draws only the parts of a picture that hold pixels, each where it lies in the picture drawn whole.</summary>
    private void DrawParts(SKImage image, SKRectI[] parts, SKRect area, SKPaint paint)
    {
        var (across, down) = (area.Width / image.Width, area.Height / image.Height);
        foreach (var part in parts)
        {
            var onCanvas = new SKRect(
                area.Left + part.Left * across, area.Top + part.Top * down, area.Left + part.Right * across, area.Top + part.Bottom * down);
            Canvas.DrawImage(image, SKRect.Create(part.Left, part.Top, part.Width, part.Height), onCanvas, Smooth, paint);
        }
    }

    /// <summary>What has been drawn so far this frame, in pixels, for passes over the whole screen. Dispose it.</summary>
    public SKImage Capture() => Renderer.Surface.Snapshot();

    /// <summary>An off-screen surface of the same kind as the window's. Keep it between frames, and dispose it.</summary>
    public SKSurface CreateSurface(int width, int height) => Renderer.CreateSurface(width, height, inMemory: IsRecording);

    public void Dispose()
    {
        _paint.Dispose();
        _tints.Dispose();
    }

    /// <summary>Sets the painter for a pass over the whole screen: plain pixels, the screen's area as the bounds.</summary>
    internal void AimAtScreen(SKRect area, float pixelScale)
    {
        (Alpha, Bounds, PixelScale, _matrix) = (1, area, pixelScale, SKMatrix.Identity);
        Canvas.ResetMatrix();
    }

    internal void Aim(Rect rect, in Matrix4x4 toPixels, float alpha)
    {
        (LocalToPixels, Alpha, Bounds) = (toPixels, alpha, SKRect.Create(rect.Width, rect.Height));
        _matrix = toPixels.Flatten(rect);
        Canvas.SetMatrix(_matrix);

        var center = new Vector3(rect.Center, 0);
        var origin = toPixels.Project(center);
        PixelScale = Math.Max(
            Vector2.Distance(origin, toPixels.Project(center + Vector3.UnitX)),
            Vector2.Distance(origin, toPixels.Project(center + Vector3.UnitY)));
    }

    /// <summary>A border shrinks where there is no room for it; a picture sliced one way only is scaled by the other.</summary>
    private static float SliceScale(Sprite sprite, SKRect area)
    {
        var border = sprite.Border.Total;
        var scale = border.Y == 0 ? area.Height / sprite.Size.Y : Math.Min(1, area.Height / border.Y);
        return border.X == 0 ? area.Width / sprite.Size.X : Math.Min(scale, area.Width / border.X);
    }

    private void DrawSliced(Sprite sprite, SKImage image, SKRect area, float scale, SKPaint paint)
    {
        var pixels = new Vector2(image.Width, image.Height) / sprite.Size;
        var border = sprite.Border;
        var center = new SKRectI(
            (int)(border.Left * pixels.X), (int)(border.Top * pixels.Y),
            image.Width - (int)(border.Right * pixels.X), image.Height - (int)(border.Bottom * pixels.Y));
        var toPixels = pixels / scale;

        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(1 / toPixels.X, 1 / toPixels.Y);
        Canvas.DrawImageNinePatch(
            image, center, SKRect.Create(area.Width * toPixels.X, area.Height * toPixels.Y), SKFilterMode.Linear, paint);
        Canvas.Restore();
    }

    /// <summary>A picture baked at just its size on screen stays sharp only if it lies on whole pixels.</summary>
    private SKRect SnapToPixels(SKRect area, SKImage image)
    {
        var m = Canvas.TotalMatrix;
        var isExact = m is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 }
            && MathF.Abs(area.Width * m.ScaleX - image.Width) <= 0.5f
            && MathF.Abs(area.Height * m.ScaleY - image.Height) <= 0.5f;
        return isExact
            ? SKRect.Create(
                (MathF.Round(area.Left * m.ScaleX + m.TransX) - m.TransX) / m.ScaleX,
                (MathF.Round(area.Top * m.ScaleY + m.TransY) - m.TransY) / m.ScaleY,
                image.Width / m.ScaleX, image.Height / m.ScaleY)
            : area;
    }
}
