namespace Zelvane.Client.Framework.SceneReferences;

/// <summary>
/// Well-known screen objects by name. An entry outlives its object until another registers under the name, so
/// readers get none for a destroyed one.
/// </summary>
[Singleton]
public sealed class SceneObjectRefModel
{
    private readonly Dictionary<SceneObjectRef, SceneObject> _data = [];

    public SceneObject? Get(SceneObjectRef name) =>
        _data.TryGetValue(name, out var found) && !found.IsDestroyed ? found : null;

    public void Set(SceneObjectRef name, SceneObject sceneObject) => _data[name] = sceneObject;
}
