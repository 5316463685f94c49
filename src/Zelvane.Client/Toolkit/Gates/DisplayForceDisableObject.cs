using Zelvane.Client.Model.Device;

namespace Zelvane.Client.Toolkit;

/// <summary>Shows its object exactly while its kind is not switched off, as the tutorial does to keep a screen simple.</summary>
public sealed class DisplayForceDisableObject(ForceDisableObjectType type) : InjectableBehaviour
{
    [Inject] private ForceDisableObjectModel _model = null!;

    protected override void OnStart()
    {
        Listen(_model.Updated, OnUpdated);
        Object.Active = _model.Get(type);
    }

    private void OnUpdated(ForceDisableObjectType updated, bool shown)
    {
        if (updated == type)
            Object.Active = shown;
    }
}
