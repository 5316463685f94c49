namespace Zelvane.Engine.Graphics;

/// <summary>Where objects are on the screen, whether they are in a canvas or in a 3D space.</summary>
public static class ScreenGeometry
{
    /// <summary>Where the object's pivot shows.</summary>
    public static Vector2 ScreenPosition(this Node node) => node.Object.ToScreenMatrix().Project(Vector3.Zero);

    /// <summary>The smallest upright rectangle around the object's own.</summary>
    public static Rect ScreenRect(this Node node) => node.Object.ToScreenMatrix().Bounds(node.Object.Rect);

    /// <summary>The point of the object's own plane under a point of the screen; none when it is seen edge-on.</summary>
    public static Vector2? ScreenToLocal(this Node node, Vector2 screenPoint) =>
        node.Object.ToScreenMatrix().Unproject(screenPoint);

    /// <summary>Whether a point of the screen is in the object's rectangle, whatever may cover it.</summary>
    public static bool Covers(this Node node, Vector2 screenPoint) =>
        node.ScreenToLocal(screenPoint) is { } local && node.Object.Rect.Contains(local);

    internal static Matrix4x4 ToScreenMatrix(this SceneObject at) =>
        at.WorldMatrix * (Camera.Of(at)?.WorldToScreen ?? Projection.Interface);
}
