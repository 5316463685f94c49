using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.DevTools;

/// <summary>
/// The developers' account reset: the account goes from the server first, then everything this computer knew of it,
/// all but the tutorial flow forced here, and the game starts again with a new account.
/// </summary>
[Singleton]
public sealed class DebugAccountReset : InjectableObject
{
    [Inject] private SessionModel _session = null!;
    [Inject] private ServerClient _serverClient = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private RemoteConfigModel _remoteConfig = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private UnseenCardsModel _unseenCards = null!;
    [Inject] private ClanInteractionModel _clan = null!;
    [Inject] private FriendInteractionModel _friendInteraction = null!;
    [Inject] private FriendService _friends = null!;
    [Inject] private ServerNotificationsModel _notifications = null!;
    [Inject] private AvatarCustomizationModel _avatar = null!;
    [Inject] private SettingsModel _settings = null!;
    [Inject] private DeviceServices _device = null!;
    [Inject] private AuthService _auth = null!;

    private bool _resetting;

    public async Task Reset()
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
            // Nothing here is forgotten until the server has let the account go.
            Log.Warning("The account could not be deleted: " + exception.Message);
            await Reconnect(session);
            return;
        }
        finally
        {
            _resetting = false;
        }

        var forcedFlow = _remoteConfig.GetForcedFtueFlow();
        Forget();
        _remoteConfig.SetForcedFtueFlow(forcedFlow);
        _hidePopups.Dispatch();
        StartScene.Load();
    }

    private void Forget()
    {
        _tracking.DeleteData();
        _ftue.Reset();
        _content.Reset();
        _unseenCards.Reset();
        _clan.Reset();
        _friendInteraction.StopChat();
        _friends.Reset();
        _notifications.Reset();
        _avatar.CurrentCustomization = [];
        _avatar.CurrentBodyType = default;
        _avatar.CustomizationSnapshot = null;
        _avatar.BodyTypeSnapshot = null;
        foreach (var setting in (ReadOnlySpan<SettingTypes>)[SettingTypes.SFX, SettingTypes.Music, SettingTypes.VFX, SettingTypes.Cutins])
        {
            if (!_settings.IsOn(setting))
                _settings.Toggle(setting);
        }

        _device.SecureStorage.Delete(AuthService.GoogleRefreshTokenKey);
        PreferenceStore.Current.DeleteAll();
        _serverClient.Reset();
        _auth.Reset();
        _session.Reset();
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
}
