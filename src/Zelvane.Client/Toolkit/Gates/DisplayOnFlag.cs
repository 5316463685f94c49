using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Toolkit;

/// <summary>Removes its object when a remote switch is off; a switch the configuration lacks counts as off.</summary>
public sealed class DisplayOnFlag(string key) : InjectableBehaviour
{
    [Inject] private RemoteConfigModel _config = null!;

    protected override void OnStart()
    {
        if (_config.GetInt(key) == 0)
            Object.Destroy();
    }
}
