namespace Zelvane.Engine.Interface;

/// <summary>Chained calls that size and place an object. Each returns what it was called on.</summary>
public static class Placing
{
    public static T Sized<T>(this T node, float width, float height) where T : Node => node.Wide(width).Tall(height);

    public static T Sized<T>(this T node, float side) where T : Node => node.Sized(side, side);

    public static T Sized<T>(this T node, Vector2 size) where T : Node => node.Sized(size.X, size.Y);

    public static T Wide<T>(this T node, float width) where T : Node
    {
        node.Object.Width = width;
        return node;
    }

    public static T Tall<T>(this T node, float height) where T : Node
    {
        node.Object.Height = height;
        return node;
    }

    /// <summary>Takes a share of the room that is left in its row or column.</summary>
    public static T Growing<T>(this T node, float share = 1) where T : Node
    {
        node.Object.Grow = share;
        return node;
    }

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : Node
    {
        node.Object.Pivot = pivot;
        return node;
    }

    /// <summary>Puts the object's own corner, edge or centre on the same point of its parent, then moves it; y is up.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node =>
        node.On(anchor, x, y).Pivoted(anchor);

    /// <summary>Puts the object's pivot, by default its centre, on a point of its parent: a badge on a corner.</summary>
    public static T On<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node
    {
        node.Object.SetAnchors(anchor, anchor);
        return node.Moved(x, y);
    }

    /// <summary>Stretches over the whole parent, less a margin.</summary>
    public static T Fill<T>(this T node, Insets margin = default) where T : Node =>
        node.Stretched(Anchor.BottomLeft, Anchor.TopRight, margin);

    /// <summary>Stretches across the parent's top edge.</summary>
    public static T AlongTop<T>(this T node, float gap = 0, float sides = 0) where T : Node =>
        node.Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(sides, 0)).Pivoted(Anchor.Top).Moved(0, -gap);

    /// <summary>Stretches across the parent's bottom edge.</summary>
    public static T AlongBottom<T>(this T node, float gap = 0, float sides = 0) where T : Node =>
        node.Stretched(Anchor.BottomLeft, Anchor.BottomRight, new Insets(sides, 0)).Pivoted(Anchor.Bottom).Moved(0, gap);

    public static T Stretched<T>(this T node, Vector2 min, Vector2 max, Insets margin = default) where T : Node
    {
        node.Object.SetAnchors(min, max);
        node.Object.Margin = margin;
        return node;
    }

    /// <summary>Keeps room inside a box, row, column or grid.</summary>
    public static T Padded<T>(this T node, Insets padding) where T : Node
    {
        node.Get<LayoutGroup>()!.Padding = padding;
        return node;
    }

    public static T Padded<T>(this T node, float horizontal, float vertical) where T : Node =>
        node.Padded(new Insets(horizontal, vertical));

    /// <summary>Says where the children of a row or column sit across it.</summary>
    public static T Across<T>(this T node, Align align) where T : Node
    {
        node.Get<LineLayout>()!.Across = align;
        return node;
    }

    /// <summary>Says where the children of a row or column sit along it.</summary>
    public static T Along<T>(this T node, Align align) where T : Node
    {
        node.Get<LineLayout>()!.Along = align;
        return node;
    }

    /// <summary>Keeps the pointer from what is behind the object.</summary>
    public static T Blocking<T>(this T node) where T : Node => node.With(new PointerBlocker());
}
