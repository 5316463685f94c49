using Zelvane.Engine;
using Zelvane.Engine.Interface;

namespace Zelvane.Testing;

// What a player's pointer could act on now, for drivers that choose for themselves.
public partial class Stage
{
    /// <summary>The objects that a click on their middle would reach now, and that do something with it.</summary>
    public List<SceneObject> Tappable() => Handling<IClickHandler>();

    /// <summary>The objects that a press on their middle would reach now, and that can be dragged.</summary>
    public List<SceneObject> Draggable() => Handling<IDragHandler>();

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
