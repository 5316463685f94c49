using Zelvane.Engine;
using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing;

// What a player's pointer could act on now, for drivers that choose for themselves.
public partial class Stage
{
    /// <summary>The objects that a click on their middle would reach now, and that do something with it.</summary>
    public List<SceneObject> Tappable() => Handling<IClickHandler>();

    /// <summary>The objects that a press on their middle would reach now, and that can be dragged.</summary>
    public List<SceneObject> Draggable() => Handling<IDragHandler>();

    /// <summary>
    /// A place where a click reaches a clickable backdrop that fills the screen, as the scrim behind details and menus
    /// that a tap beside them closes; null when there is none.
    /// </summary>
    public static System.Numerics.Vector2? Beside()
    {
        for (var row = 1; row < 16; row++)
        {
            for (var column = 1; column < 8; column++)
            {
                var point = new System.Numerics.Vector2(Screen.Width * column / 8, Screen.Height * row / 16);
                if (HitTest.At(point) is { } hit && HitTest.HandlerFor<IClickHandler>(hit) is Component { Object: var backdrop }
                    && backdrop.ScreenRect().Width >= Screen.Width * 0.9f && backdrop.ScreenRect().Height >= Screen.Height * 0.9f)
                    return point;
            }
        }

        return null;
    }

    private static List<SceneObject> Handling<T>() where T : class, IPointerTarget
    {
        var found = new List<SceneObject>();
        foreach (var at in Scenes.Objects)
        {
            if (at.IsActiveInScene && HitTest.HandlerFor<T>(at) is Component own && own.Object == at && IsReachable(at))
                found.Add(at);
        }

        return found;
    }
}
