namespace Zelvane.Engine;

/// <summary>Places its object's children, other than those that are anchored or inactive.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding { get; set => Change(ref field, value); }

    public Vector2 Measure(float maxWidth) => MeasureContent(Math.Max(0, maxWidth - Padding.Total.X)) + Padding.Total;

    internal void Arrange(Rect rect) => ArrangeContent(rect.Inset(Padding));

    protected Flow Items => new(Object.Children);

    protected abstract Vector2 MeasureContent(float maxWidth);

    protected abstract void ArrangeContent(Rect area);

    /// <summary>Gives a child its place in a cell.</summary>
    protected static void Place(SceneObject child, Rect cell, Align across, Align down)
    {
        var wanted = child.Measure(cell.Width);
        var size = new Vector2(
            across == Align.Stretch && child.Width is null ? cell.Width : wanted.X,
            down == Align.Stretch && child.Height is null ? cell.Height : wanted.Y);
        child.Place(new Rect(cell.Min + (cell.Size - size) * new Vector2(across.Share(), 1 - down.Share()), size));
    }

    protected void Change<T>(ref T field, T value)
    {
        // Screens set their spacing and padding again when they refresh; only a new value lays the object out again.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        if (IsAttached)
            Object.InvalidateLayout();
    }

    /// <summary>Walks the children that take part, without allocating.</summary>
    protected struct Flow(IReadOnlyList<SceneObject> children)
    {
        private int _index = -1;

        public readonly SceneObject Current => children[_index];

        public readonly Flow GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < children.Count)
            {
                if (Current is { Active: true, IsAnchored: false })
                    return true;
            }

            return false;
        }
    }
}
