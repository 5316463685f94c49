namespace Zelvane.Engine.Graphics;

/// <summary>
/// A 3D space, drawn through its camera: every thing in it is gathered with its place in the world, sorted by its band,
/// its order and its depth, far things first, and then drawn in that order, sparks in a row together.
/// </summary>
public sealed partial class Renderer
{
    private readonly List<WorldItem> _worldItems = [];
    private WorldKey[] _worldKeys = [];
    private int _cullingMask = ~0;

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
