namespace Zelvane.Engine;

/// <summary>A scene object, or a component standing for the object that carries it: what trees are built from.</summary>
public abstract class Node
{
    private protected Node()
    {
    }

    public abstract SceneObject Object { get; }

    /// <summary>True once destruction has taken effect.</summary>
    public bool IsDestroyed { get; private protected set; }
}
