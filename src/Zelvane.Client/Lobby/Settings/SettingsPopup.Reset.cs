using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;

namespace Zelvane.Client.Lobby.Settings;

// The account reset: the account goes from the server first, and only then from this computer.
public sealed partial class SettingsPopup
{
    [Inject] private AccountReset _accountReset = null!;

    /// <summary>Deletes the account and everything this computer knows of it, then starts the game afresh.</summary>
    public void Reset() => AsyncReset().Forget();

    public async Task AsyncReset()
    {
        if (!_accountReset.CanReset)
            return;
        if (!await _accountReset.DeleteFromServer())
        {
            // Nothing is forgotten until the server has let the account go, so the player can simply try again.
            HideResetModal();
            _resetFailed.Object.Show();
            return;
        }

        _accountReset.Forget();
        _hidePopups.Dispatch();
        StartScene.Load();
    }
}
