namespace Zelvane.Client.Toolkit;

/// <summary>An image that stops the pointer except through its holes: the tutorial's dimmer, which lets taps reach what it points at.</summary>
public sealed class CutoutHitTest(Sprite? sprite = null) : Image(sprite), IHitFilter
{
    /// <summary>The holes, each an object whose rectangle lets the pointer through.</summary>
    public List<SceneObject> Cutout { get; } = [];

    /// <summary>A point on a hole's right or top edge is not in the hole.</summary>
    public bool IsHit(Vector2 screenPoint)
    {
        foreach (var hole in Cutout)
        {
            if (hole.ScreenToLocal(screenPoint) is { } local && hole.Rect.Contains(local))
                return false;
        }

        return true;
    }
}
