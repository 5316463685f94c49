namespace Zelvane.Engine;

/// <summary>Finds components and objects in a tree. Inactive ones count.</summary>
public static class Search
{
    /// <summary>The first component of a kind on the object itself.</summary>
    public static T? Get<T>(this Node node) where T : class
    {
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest component of a kind on the object or above it.</summary>
    public static T? GetAbove<T>(this Node node) where T : class => node.Get<T>() ?? node.Object.Parent?.GetAbove<T>();

    /// <summary>The first component of a kind on the object or under it.</summary>
    public static T? GetBelow<T>(this Node node) where T : class
    {
        var found = node.Get<T>();
        var children = node.Object.Children;
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetBelow<T>();
        return found;
    }

    /// <summary>Every component of a kind on the object or under it, in drawing order.</summary>
    public static List<T> GetAllBelow<T>(this Node node) where T : class
    {
        var found = new List<T>();
        AddAllBelow(node.Object, found);
        return found;
    }

    /// <summary>The first object of that name: this one, or one under it.</summary>
    public static SceneObject? Find(this Node node, string name) => node.Tree().FirstOrDefault(at => at.Name == name);

    /// <summary>The object and everything under it, in drawing order.</summary>
    public static IEnumerable<SceneObject> Tree(this Node node)
    {
        var pending = new Stack<SceneObject>([node.Object]);
        while (pending.TryPop(out var at))
        {
            yield return at;
            for (var i = at.Children.Count - 1; i >= 0; i--)
                pending.Push(at.Children[i]);
        }
    }

    /// <summary>
    /// Adds the components of a kind on the object and under it, in drawing order: a walk down the tree rather than a
    /// query over it, as effects look for their parts each time one is lent out.
    /// </summary>
    private static void AddAllBelow<T>(SceneObject at, List<T> found) where T : class
    {
        var components = at.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T part)
                found.Add(part);
        }

        for (var i = 0; i < at.Children.Count; i++)
            AddAllBelow(at.Children[i], found);
    }

    /// <summary>Whether the object is <paramref name="ancestor"/> or lies under it.</summary>
    public static bool IsWithin(this Node node, Node ancestor) =>
        node.Object == ancestor.Object || node.Object.Parent?.IsWithin(ancestor) == true;
}
