using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;

namespace Zelvane.Client.DevTools;

/// <summary>
/// The developers' account reset: the same as the player's, except that the tutorial flow forced on this computer
/// survives it, so that a new account starts that flow.
/// </summary>
[Singleton]
public sealed class DebugAccountReset : InjectableObject
{
    [Inject] private AccountReset _accountReset = null!;
    [Inject] private RemoteConfigModel _remoteConfig = null!;
    [Inject] private HidePopups _hidePopups = null!;

    public async Task Reset()
    {
        if (!await _accountReset.DeleteFromServer())
            return;
        var forcedFlow = _remoteConfig.GetForcedFtueFlow();
        _accountReset.Forget();
        _remoteConfig.SetForcedFtueFlow(forcedFlow);
        _hidePopups.Dispatch();
        StartScene.Load();
    }
}
