namespace Zelvane.Engine;

/// <summary>Chained calls for writing a tree the way it looks. Each returns what it was called on.</summary>
public static class Building
{
    /// <summary>Puts components on the object.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components) where T : Node
    {
        foreach (var component in components)
            node.Object.Attach(component);
        return node;
    }

    /// <summary>Puts objects under the object. Nulls are skipped, so a child can be conditional.</summary>
    public static T Holding<T>(this T node, params IEnumerable<Node?> children) where T : Node
    {
        foreach (var child in children)
        {
            if (child is not null)
                node.Object.Add(child);
        }

        return node;
    }

    /// <summary>Replaces the object's children: how a list is rebuilt from its data.</summary>
    public static T Rebuild<T>(this T node, params IEnumerable<Node?> children) where T : Node
    {
        node.Object.Clear();
        return node.Holding(children);
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Object.Name = name;
        return node;
    }

    public static T Show<T>(this T node, bool shown = true) where T : Node
    {
        node.Object.Active = shown;
        return node;
    }

    public static T Hide<T>(this T node) where T : Node => node.Show(false);

    public static T Faded<T>(this T node, float alpha) where T : Node
    {
        node.Object.Alpha = alpha;
        return node;
    }

    /// <summary>Sets the object's offset from where it rests: in a 3D space, its position.</summary>
    public static T Moved<T>(this T node, float x, float y, float z = 0) where T : Node
    {
        node.Object.AnchoredPosition = new Vector2(x, y);
        if (z != 0)
            node.Object.Position = node.Object.Position with { Z = z };
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.Object.Scale = new Vector3(scale);
        return node;
    }

    /// <summary>Turns the object anticlockwise in its own plane.</summary>
    public static T Turned<T>(this T node, float degrees) where T : Node => node.Turned(0, 0, degrees);

    public static T Turned<T>(this T node, float x, float y, float z) where T : Node
    {
        node.Object.Angles = new Vector3(x, y, z);
        return node;
    }
}
