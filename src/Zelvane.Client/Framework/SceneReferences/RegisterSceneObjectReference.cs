namespace Zelvane.Client.Framework.SceneReferences;

/// <summary>
/// Enters its object into the registry of well-known screen objects, so the tutorial can find it. With
/// <paramref name="autoDisable"/> the object hides itself at once and stays registered until the tutorial shows it.
/// </summary>
public sealed class RegisterSceneObjectReference(SceneObjectRef reference, bool autoDisable = false) : InjectableBehaviour
{
    [Inject] private SceneObjectRefModel _model = null!;

    public SceneObjectRef Reference => reference;

    protected override void OnCreate()
    {
        _model.Set(reference, Object);
        if (autoDisable)
            Object.Active = false;
    }

    // Coming back replaces whatever registered under the name in the meantime.
    protected override void OnEnable() => _model.Set(reference, Object);
}
