namespace Zelvane.Engine;

/// <summary>
/// A place in a scene's tree that carries components. A new object is loose: nothing on it runs until it is put under
/// an object of a scene, or given to <see cref="Scenes.Add"/>.
/// </summary>
public sealed partial class SceneObject(string name = "") : Node
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _isSceneRoot;
    private bool _isDying;

    public override SceneObject Object => this;

    public string Name { get; set; } = name;

    /// <summary>Which of 32 layers the object draws in, for cameras that leave some layers out.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The objects under this one; later ones are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch. While it is off, nothing on or under the object runs, shows or takes room.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            RefreshActivity();
        }
    } = true;

    /// <summary>Active, under active parents, in a scene.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The opacity of the object and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>While false, the pointer passes through the object and everything under it.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>The object's place among its parent's children. Too large a value means last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.InvalidateLayout();
        }
    }

    /// <summary>Puts an object under this one, as its last child, taking it from wherever it was.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Object.MoveUnder(this);
        return child;
    }

    /// <summary>Puts a component on this object.</summary>
    public T Attach<T>(T component) where T : Component
    {
        _components.Add(component);
        InvalidateLayout();
        component.AttachTo(this);
        return component;
    }

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Lifecycle.Doom(this);

    public void DestroyNow()
    {
        if (_isDying)
            return;

        _isDying = true;

        // The whole tree is told, even when it was already marked out of the scene: a parent's disable that destroys
        // its children comes between the marking and the telling, and a component never told keeps stepping.
        MarkActivity();
        NotifyActivity();
        TearDown();
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    /// <summary>Removes all children from view and from the layout at once, and destroys them.</summary>
    public void Clear()
    {
        while (_children.Count > 0)
        {
            var child = _children[^1];
            _children.RemoveAt(_children.Count - 1);
            child.Parent = null;
            child.DestroyNow();
        }

        InvalidateLayout();
    }

    /// <summary>The object's path from its root, for logs.</summary>
    public override string ToString() => Parent is null or { _isSceneRoot: true } ? Name : $"{Parent}/{Name}";

    internal static SceneObject NewSceneRoot() => new() { _isSceneRoot = true, IsActiveInScene = true };

    private void MoveUnder(SceneObject parent)
    {
        if (_isDying)
            return;

        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent._children.Add(this);
        _slot = null;
        InvalidateLayout();

        // A late answer may still fill a list whose screen has gone.
        if (parent.IsDestroyed)
            DestroyNow();
        RefreshActivity();
    }

    private void RefreshActivity()
    {
        // The whole tree changes first, so that no callback meets a half-activated child.
        if (MarkActivity())
            NotifyActivity();
    }

    private bool MarkActivity()
    {
        var active = Active && !_isDying && (_isSceneRoot || Parent is { IsActiveInScene: true });
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        foreach (var child in _children)
            child.MarkActivity();
        return true;
    }

    private void NotifyActivity()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.NotifyActivity();

            // A callback has moved or removed children. Going over them again is harmless; skipping one is not.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private void TearDown()
    {
        _isDying = true;
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].TearDown();
        foreach (var child in _children.ToArray())
            child.TearDown();
    }
}
