using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Social;

namespace Zelvane.Client.Lobby.Settings;

// The account reset: the account goes from the server first, and only then from this computer.
public sealed partial class SettingsPopup
{
    [Inject] private AuthService _auth = null!;
    [Inject] private DeviceServices _device = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private ClanInteractionModel _clan = null!;
    [Inject] private FriendInteractionModel _friendInteraction = null!;
    [Inject] private FriendService _friends = null!;
    [Inject] private ServerNotificationsModel _notifications = null!;
    [Inject] private AvatarCustomizationModel _avatar = null!;

    /// <summary>Deletes the account and everything this computer knows of it, then starts the game afresh.</summary>
    public void Reset() => AsyncReset().Forget();

    public async Task AsyncReset()
    {
        if (_resetting || _session.Get() is not { } session)
            return;
        _resetting = true;
        try
        {
            // The server drops the account's socket as it deletes it; closed first, that drop is no lost connection.
            _serverClient.Reset();
            await _serverClient.Get().DeleteAccountAsync(session);
        }
        catch (Exception exception)
        {
            // Nothing is forgotten until the server has let the account go, so the player can simply try again.
            Log.Warning("The account could not be deleted: " + exception.Message);
            HideResetModal();
            _resetFailed.Object.Show();
            await Reconnect(session);
            return;
        }
        finally
        {
            _resetting = false;
        }

        ForgetAccount();
        _hidePopups.Dispatch();
        StartScene.Load();
    }

    private async Task Reconnect(Core.Protocol.Session session)
    {
        try
        {
            await _serverClient.Connect(session);
        }
        catch (Exception exception)
        {
            Log.Warning("The socket did not come back after the refused reset: " + exception.Message);
        }
    }

    private void ForgetAccount()
    {
        _tracking.DeleteData();
        _ftue.Reset();
        _content.Reset();
        _unseenCards.Reset();
        _clan.Reset();
        _friendInteraction.StopChat();
        _friends.Reset();
        _notifications.Reset();
        _avatar.Reset();
        foreach (var setting in (ReadOnlySpan<SettingTypes>)[SettingTypes.SFX, SettingTypes.Music, SettingTypes.VFX, SettingTypes.Cutins])
            if (!_settings.IsOn(setting))
                _settings.Toggle(setting);
        _device.SecureStorage.Delete(AuthService.GoogleRefreshTokenKey);
        PreferenceStore.Current.DeleteAll();
        _serverClient.Reset();
        _auth.Reset();
        _session.Reset();
    }
}
