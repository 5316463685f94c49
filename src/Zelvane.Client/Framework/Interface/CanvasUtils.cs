namespace Zelvane.Client.Framework.Interface;

/// <summary>Finds the interface layer an element is drawn on.</summary>
public static class CanvasUtils
{
    /// <summary>The nearest canvas on the element or above it, or none.</summary>
    public static Canvas? GetCanvas(SceneObject element)
    {
        for (SceneObject? at = element; at is not null; at = at.Parent)
            foreach (var component in at.Components)
                if (component is Canvas canvas)
                    return canvas;
        return null;
    }

    /// <summary>Lets the whole canvas of the element take touches, or ignore them; the tutorial blocks input so.</summary>
    public static void EnableRaycaster(SceneObject element, bool enabled)
    {
        if (GetCanvas(element) is { } canvas)
            canvas.Object.Interactive = enabled;
    }
}
