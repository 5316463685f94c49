namespace Zelvane.Engine.Graphics;

/// <summary>
/// Makes everything under its object a 3D space of its own, seen only through a <see cref="Camera"/> in it. The space
/// is left-handed with y up: looking along +z, x grows to the right. It can hang anywhere, even in a popup.
/// </summary>
public sealed class WorldSpace : Component
{
    protected override void OnAttach()
    {
        Object.IsWorldOrigin = true;
        Object.SetAnchors(Object.AnchorMin, Object.AnchorMax);
    }
}
