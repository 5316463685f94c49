namespace Zelvane.Engine;

/// <summary>The objects of the open scene, those that outlive it, and the scene that comes next.</summary>
internal sealed class SceneHost
{
    public List<(string Name, Func<SceneObject> Build)> Known { get; } = [];

    public SceneObject Open { get; } = SceneObject.NewSceneRoot();

    public SceneObject Lasting { get; } = SceneObject.NewSceneRoot();

    public string OpenName { get; private set; } = "";

    public SceneLoad? Pending { get; set; }

    public void ActivatePending()
    {
        if (Pending is { Held: false } load)
            Activate(load);
    }

    /// <summary>Apart from <see cref="ActivatePending"/>, whose every frame would otherwise pay for this closure.</summary>
    private void Activate(SceneLoad load)
    {
        Pending = null;
        Open.Clear();
        OpenName = load.Name;
        Log.Guard(() => Open.Add(Known.Find(scene => scene.Name == load.Name).Build()));
        load.IsDone = true;
    }

    public void DestroyAll()
    {
        Open.Clear();
        Lasting.Clear();
    }
}
