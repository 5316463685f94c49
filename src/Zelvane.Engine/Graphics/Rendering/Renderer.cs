namespace Zelvane.Engine.Graphics;

/// <summary>Draws the running game onto a surface: the same code for a window and for a picture in memory.</summary>
public sealed partial class Renderer : IDisposable
{
    private const float FaintestAlpha = 1 / 255f;
    private static readonly SKColor Void = new(0x08, 0x07, 0x0e);

    private readonly GRContext? _gpu;
    private readonly bool _isPaced;
    private Viewport _viewport;
    private bool _isCleared;
    private readonly TextureCache _textures;
    private readonly Painter _painter;
    private SKRect _clip;

    /// <param name="gpu">The OpenGL context that the surfaces belong to, or null when drawing in memory.</param>
    /// <param name="bakeInBackground">False makes every frame complete, however long it takes.</param>
    public Renderer(GRContext? gpu, bool bakeInBackground)
    {
        (_gpu, _isPaced) = (gpu, bakeInBackground);
        _textures = new TextureCache(gpu, bakeInBackground);
        _painter = new Painter(this, _textures);
    }

    internal SKSurface Surface { get; private set; } = null!;

    /// <summary>Asked before each thing drawn onto the screen, when measuring; null in play.</summary>
    public IDrawProbe? Probe { get; set; }

    /// <summary>
    /// Whether the last frame drew every picture at its size, none missing or standing in for one still baking, and
    /// no kept tree stood in for by another picture while its own was being drawn.
    /// </summary>
    public bool IsLastFrameComplete => !_textures.HasStandIns && !_hadFlatStandIns;

    private SKCanvas Canvas => _painter.Canvas;

    public void Draw(SKSurface surface, Viewport viewport)
    {
        (Surface, _painter.Canvas, _clip) = (surface, surface.Canvas, viewport.Area);
        var display = Display.Current;
        _textures.HasStandIns = false;
        _textures.BeginFrame(viewport.Scale, viewport.Window);
        BeginFlats(viewport.Area);
        display.BakeAhead(_painter, viewport.Scale);
        DrawTargets(display);
        Rehearse(display.Rehearsals, viewport);

        (_viewport, _isCleared) = (viewport, false);
        Canvas.Save();
        Canvas.ClipRect(viewport.Area);
        var hiding = HidingPass(display.Passes);
        if (hiding < 0 && !DrawIntoCopy(display, ref hiding))
        {
            BeginGrade(display.Passes);
            DrawCanvases(display, viewport);
        }

        ClearScreen();
        ApplyPasses(display.Passes, viewport, Math.Max(0, hiding));
        Canvas.RestoreToCount(1);
        WarmUp(display.Warming);
        Canvas.ResetMatrix();
    }

    public void Dispose()
    {
        DisposeFlats();
        DisposeGrade();
        DisposeShifted();
        _painter.Dispose();
        _textures.Dispose();
    }

    private void DrawCanvases(Display display, Viewport viewport)
    {
        var toPixels = _painter.WorldToPixels = Projection.Interface * viewport.ToPixels;
        foreach (var canvas in display.Canvases)
            DrawCanvas(canvas, canvas.Object.WorldMatrix * toPixels);
    }

    internal SKSurface CreateSurface(int width, int height, bool inMemory = false)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKImageInfo.PlatformColorType);
        return _gpu is null || inMemory ? SKSurface.Create(info) : SKSurface.Create(_gpu, budgeted: true, info);
    }

    private void DrawTree(SceneObject at, in Matrix4x4 toPixels, float alpha)
    {
        if (_makingDepth == 0 && at.Get<Flattened>() is { Enabled: true } flat && DrawFlat(at, flat, toPixels, alpha))
            return;

        alpha = _isRehearsing ? 1 : alpha * at.Alpha;
        if (alpha < FaintestAlpha)
            return;

        DrawGraphics(at, toPixels, alpha);
        if (at.Get<Mask>() is not { Enabled: true } mask)
        {
            DrawChildren(at, toPixels, alpha);
            return;
        }

        ClearScreen();
        var outerClip = _clip;
        _clip.Intersect(PixelBounds(at.ArrangedRect, toPixels));
        if (!_clip.IsEmpty)
        {
            var depth = Canvas.Save();
            _painter.Aim(at.ArrangedRect, toPixels, 1);
            mask.Begin(_painter);
            DrawChildren(at, toPixels, alpha);
            _painter.Aim(at.ArrangedRect, toPixels, 1);
            mask.End(_painter);
            Canvas.RestoreToCount(depth);
        }

        _clip = outerClip;
    }

    private void DrawChildren(SceneObject parent, in Matrix4x4 toPixels, float alpha)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (child is { Active: true, IsWorldOrigin: false, IsCanvas: false })
                DrawTree(child, child.LocalMatrix * toPixels, alpha);
        }
    }

    private void DrawGraphics(SceneObject at, in Matrix4x4 toPixels, float alpha)
    {
        for (var i = 0; i < at.Components.Count; i++)
        {
            if (at.Components[i] is not Graphic { Enabled: true, Color.A: > 0 } graphic)
                continue;
            if (graphic.StaysInBounds && !IsInSight(at.ArrangedRect, toPixels))
                continue;

            if (Probe is not null && IsSkipped("graphic", at, PixelBounds(at.ArrangedRect, toPixels)))
                continue;

            // A view with a backdrop over the whole screen lays down its opaque ground first, and clears only if it must.
            if (!(graphic is CameraView { Backdrop: not null } && PixelBounds(at.ArrangedRect, toPixels).Contains(_clip)))
                ClearScreen();
            _painter.Aim(at.ArrangedRect, toPixels, alpha);
            Log.Guard((graphic, _painter), static job => job.graphic.Draw(job._painter));
        }
    }

    /// <summary>Whether the probe leaves out a thing drawn onto the screen; what goes into a kept picture is its own.</summary>
    private bool IsSkipped(string kind, SceneObject what, SKRect pixels) =>
        Probe is { } probe && _makingDepth == 0 && probe.Skips(kind, what, SKRect.Intersect(pixels, _clip));

    private bool IsInSight(Rect rect, in Matrix4x4 toPixels)
    {
        // Outlines and shadows reach a little beyond their rectangle.
        var bounds = PixelBounds(rect, toPixels);
        return toPixels.M44 > 0 && bounds.Width + bounds.Height > 0.5f
            && SKRect.Inflate(bounds, 12, 12).IntersectsWith(_clip);
    }

    private static SKRect PixelBounds(Rect rect, in Matrix4x4 toPixels)
    {
        var bounds = toPixels.Bounds(rect);
        return SKRect.Create(bounds.Min.X, bounds.Min.Y, bounds.Width, bounds.Height);
    }

    /// <summary>
    /// The last running pass that hides the whole frame with no pass before it keeping a copy of the frame: the frame
    /// is then not drawn, and the passes start from it. -1 when the frame is drawn.
    /// </summary>
    private static int HidingPass(List<ScreenPass> passes)
    {
        var hiding = -1;
        for (var i = 0; i < passes.Count; i++)
        {
            if (passes[i] is not { IsRunning: true, Strength: > 0 } pass)
                continue;
            if (pass.HidesFrame)
                hiding = i;
            if (pass.KeepsCopy)
                break;
        }

        return hiding;
    }

    private void ApplyPasses(List<ScreenPass> passes, Viewport viewport, int first)
    {
        for (var i = first; i < passes.Count; i++)
        {
            if (passes[i] is not { IsRunning: true, Strength: > 0 } pass)
                continue;
            if (Probe is not null && IsSkipped("pass", pass.Object, viewport.Area))
                continue;

            if (EndGrade(pass))
                continue;

            _painter.AimAtScreen(viewport.Area, viewport.Scale);
            Log.Guard((pass, _painter), static job => job.pass.Apply(job._painter));
        }
    }

    private void WarmUp(List<Shader> shaders)
    {
        if (shaders.Count == 0)
            return;

        using var surface = CreateSurface(4, 4);
        foreach (var shader in shaders)
            Log.Guard((shader, surface), static job => job.shader.Rehearse(job.surface));
        shaders.Clear();
    }

    /// <summary>
    /// Clears the window and draws its margins, once a frame, before the first thing is drawn: a first layer that is
    /// kept as an opaque picture of the whole window spares it, as does a camera's opaque ground over the window.
    /// </summary>
    internal void ClearScreen(SKRect? opaqueCover = null)
    {
        if (_isCleared || _makingDepth > 0)
            return;

        _isCleared = true;
        var window = SKRect.Create(_viewport.Window.Width, _viewport.Window.Height);
        if (opaqueCover is { } cover && cover.Contains(window) && _viewport.Area.Contains(window))
            return;

        var depth = Canvas.SaveCount;
        Canvas.RestoreToCount(1);
        Canvas.Clear(Void);
        DrawSurround(Display.Current.Surround, _viewport);
        while (Canvas.SaveCount < depth)
        {
            Canvas.Save();
            Canvas.ClipRect(_viewport.Area);
        }
    }

    private void DrawSurround(Sprite? scenery, Viewport viewport)
    {
        var window = SKRect.Create(viewport.Window.Width, viewport.Window.Height);
        if (scenery is null || (window.Width - viewport.Area.Width < 2 && window.Height - viewport.Area.Height < 2))
            return;

        Canvas.Save();
        Canvas.ClipRect(viewport.Area, SKClipOperation.Difference);
        _painter.Aim(new Rect(0, -window.Height, window.Width, window.Height), Matrix4x4.CreateScale(1, -1, 1), 1);
        _painter.Draw(scenery, window.AspectFill(new SKSize(scenery.Size.X, scenery.Size.Y)), _painter.Tint(Color.Grey));
        Canvas.Restore();
    }
}
