namespace Zelvane.Client.Toolkit;

/// <summary>Finds an object of the same scene by its name, without allocating: the screen effects look often.</summary>
internal static class SceneLookup
{
    public static SceneObject? FindInScene(this Node from, string name, bool activeOnly)
    {
        var root = from.Object;
        while (root.Parent is not null)
            root = root.Parent;
        return Find(root, name, activeOnly);
    }

    private static SceneObject? Find(SceneObject at, string name, bool activeOnly)
    {
        if (activeOnly && !at.IsActiveInScene)
            return null;
        if (at.Name == name && at.Parent is not null)
            return at;

        var children = at.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Find(children[i], name, activeOnly) is { } found)
                return found;
        }

        return null;
    }
}
