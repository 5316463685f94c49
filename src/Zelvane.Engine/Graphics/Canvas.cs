namespace Zelvane.Engine.Graphics;

/// <summary>A layer of interface the size of the screen. Canvases are drawn by their order, wherever they hang.</summary>
public sealed class Canvas(int sortOrder = 0) : Component
{
    public int SortOrder => sortOrder;

    internal float InheritedAlpha
    {
        get
        {
            var alpha = 1f;
            for (var at = Object.Parent; at is not null; at = at.Parent)
                alpha *= at.Alpha;
            return alpha;
        }
    }

    protected override void OnAttach()
    {
        Object.IsCanvas = true;
        Object.Size = Screen.Size;
        Object.Pivot = Vector2.Zero;
        Object.SetAnchors(Vector2.Zero, Vector2.Zero);
    }

    protected override void OnEnable()
    {
        var canvases = Display.Current.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
    }

    protected override void OnDisable() => Display.Current.Canvases.Remove(this);
}
