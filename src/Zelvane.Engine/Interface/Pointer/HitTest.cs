using Zelvane.Engine.Graphics;

namespace Zelvane.Engine.Interface;

/// <summary>Finds what the pointer would touch.</summary>
public static class HitTest
{
    /// <summary>The frontmost object of the interface that is solid to the pointer at a point of the screen.</summary>
    public static SceneObject? At(Vector2 screenPoint) => At(screenPoint, ignoring: null);

    /// <summary>The same, looking through one object and what is under it: what a dragged card is over.</summary>
    public static SceneObject? At(Vector2 screenPoint, SceneObject? ignoring)
    {
        var canvases = Display.Current.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].Object;
            if (Search(root, root.WorldMatrix * Projection.Interface, screenPoint, ignoring) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The nearest running handler of a kind on an object or above it.</summary>
    public static T? HandlerFor<T>(SceneObject? hit) where T : class, IPointerTarget
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (Running<T>(at) is { } handler)
                return handler;
        }

        return null;
    }

    internal static T? Running<T>(SceneObject at) where T : class
    {
        for (var i = 0; i < at.Components.Count; i++)
        {
            if (at.Components[i] is { IsRunning: true } and T found)
                return found;
        }

        return null;
    }

    private static SceneObject? Search(SceneObject at, in Matrix4x4 toScreen, Vector2 point, SceneObject? ignoring)
    {
        if (!at.Interactive || at == ignoring)
            return null;

        var isInside = toScreen.Unproject(point) is { } local && at.ArrangedRect.Contains(local);
        if (!isInside && Running<Mask>(at) is not null)
            return null;

        for (var i = at.Children.Count - 1; i >= 0; i--)
        {
            var child = at.Children[i];
            if (child is { Active: true, IsWorldOrigin: false, IsCanvas: false }
                && Search(child, child.LocalMatrix * toScreen, point, ignoring) is { } hit)
                return hit;
        }

        return isInside && Running<IPointerTarget>(at) is not null && Running<IHitFilter>(at)?.IsHit(point) != false
            ? at
            : null;
    }
}
