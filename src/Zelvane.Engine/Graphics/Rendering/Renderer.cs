using Zelvane.Engine.Interface;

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
    private readonly List<WorldItem> _worldItems = [];
    private WorldKey[] _worldKeys = [];
    private SKRect _clip;
    private int _cullingMask = ~0;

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

    /// <summary>Draws a 3D space through its camera into the graphic that is being painted, far things first.</summary>
    /// <param name="backdrop">A still picture that covers the panel behind everything in the space.</param>
    internal void DrawWorld(Camera camera, SceneObject space, Rect panel, Sprite? backdrop = null)
    {
        var outer = (_painter.WorldToPixels, _painter.Camera, _cullingMask);
        _cullingMask = camera.CullingMask;
        var toView = camera.WorldToView;
        var atRest = toView * camera.ViewToPanel(panel, shifted: false) * _painter.LocalToPixels;
        var shift = PixelShift(camera.ViewShift);
        var toPixels = shift == default ? atRest : atRest * Matrix4x4.CreateTranslation(shift.X, shift.Y, 0);
        var first = _worldItems.Count;
        for (var i = 0; i < space.Children.Count; i++)
            Gather(space.Children[i], Matrix4x4.Identity, _painter.Alpha * space.Alpha, new Layer(Band.Standing, 0), toView);
        SortWorldItems(first);

        (_painter.WorldToPixels, _painter.Camera) = (toPixels, camera);
        _painter.Batch.Skips = Probe is not null && IsSkipped("sparks", camera.Object, _clip);
        for (var i = DrawGround(camera, panel, backdrop, atRest, shift, first); i < _worldItems.Count; i++)
        {
            // Sparks in a row, whatever effects they belong to, are drawn together once something else comes.
            var isBatched = DrawsOnlyIntoBatch(_worldItems[i]);
            if (!isBatched)
                _painter.Batch.Flush(_painter);
            _painter.DefersBatch = isBatched;
            DrawWorldItem(_worldItems[i], toPixels);
            _painter.DefersBatch = false;
        }

        _painter.Batch.Flush(_painter);
        _painter.Batch.Skips = false;

        _worldItems.RemoveRange(first, _worldItems.Count - first);
        (_painter.WorldToPixels, _painter.Camera, _cullingMask) = outer;
    }

    private static bool DrawsOnlyIntoBatch(in WorldItem item)
    {
        if (item.IsGroup)
            return false;

        var components = item.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, DrawsIntoBatch: false })
                return false;
        }

        return true;
    }

    private void DrawWorldItem(in WorldItem item, in Matrix4x4 toPixels)
    {
        if (item.IsGroup)
            DrawTree(item.Object, item.ToWorld * toPixels, item.Alpha);
        else
            DrawGraphics(item.Object, item.ToWorld * toPixels, item.Alpha * item.Object.Alpha);
    }

    private void Gather(SceneObject at, in Matrix4x4 parentToWorld, float alpha, Layer layer, in Matrix4x4 toView)
    {
        if (!at.Active || alpha * at.Alpha < FaintestAlpha || (_cullingMask & (1 << at.Layer)) == 0)
            return;

        var toWorld = at.LocalMatrix * parentToWorld;
        var (sorting, hasGraphic) = SortingAndGraphic(at);
        var isGroup = sorting is { IsGroup: true };
        if (sorting is not null)
            layer = new Layer(sorting.LiesOnGround ? Band.Lying : sorting.Order < 0 ? Band.KeptGround : Band.Standing, sorting.Order);
        if (isGroup || hasGraphic)
        {
            var depth = Vector3.Transform(toWorld.Translation, toView).Z;
            _worldItems.Add(new WorldItem(at, toWorld, alpha, isGroup, layer, depth, _worldItems.Count));
        }

        for (var i = 0; !isGroup && i < at.Children.Count; i++)
            Gather(at.Children[i], toWorld, alpha * at.Alpha, layer, toView);
    }

    /// <summary>
    /// What places an object among the items of a 3D space, looked for in one pass over its components: every object
    /// of the space is asked each frame, and a lookup by a generic kind costs several times a plain one.
    /// </summary>
    private static (Sorting? Sorting, bool HasGraphic) SortingAndGraphic(SceneObject at)
    {
        var (sorting, hasGraphic) = (default(Sorting), false);
        var components = at.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Sorting found)
                sorting ??= found;
            else
                hasGraphic |= components[i] is Graphic;
        }

        return (sorting, hasGraphic);
    }

    /// <summary>Sorts the items gathered from <paramref name="first"/> on by small keys, rather than moving the items at every comparison.</summary>
    private void SortWorldItems(int first)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_worldItems)[first..];
        if (_worldKeys.Length < items.Length)
            _worldKeys = new WorldKey[Math.Max(items.Length, 2 * _worldKeys.Length)];

        var keys = _worldKeys.AsSpan(0, items.Length);
        for (var i = 0; i < items.Length; i++)
            keys[i] = new WorldKey(items[i].Layer.Band, items[i].Layer.Order, -items[i].Depth, items[i].Sequence);
        keys.Sort(items);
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
    private void ClearScreen(SKRect? opaqueCover = null)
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

    /// <summary>The three bands of a 3D space, drawn in this order.</summary>
    private enum Band
    {
        KeptGround,
        Lying,
        Standing,
    }

    /// <summary>Where a thing of a 3D space is drawn before its depth decides: its band, then its order in it.</summary>
    private readonly record struct Layer(Band Band, int Order);

    private readonly record struct WorldItem(
        SceneObject Object, Matrix4x4 ToWorld, float Alpha, bool IsGroup, Layer Layer, float Depth, int Sequence)
    {
        public bool IsKeptGround => Layer.Band == Band.KeptGround;
    }

    /// <summary>The order of an item: its band, its order in it, far things first, then the order in which it was found.</summary>
    private readonly record struct WorldKey(Band Band, int Order, float Nearness, int Sequence) : IComparable<WorldKey>
    {
        public int CompareTo(WorldKey other)
        {
            if (Band != other.Band)
                return Band < other.Band ? -1 : 1;
            if (Order != other.Order)
                return Order < other.Order ? -1 : 1;
            var byDepth = Nearness.CompareTo(other.Nearness);
            return byDepth != 0 ? byDepth : Sequence.CompareTo(other.Sequence);
        }
    }
}
