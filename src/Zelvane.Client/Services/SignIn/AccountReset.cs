using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.Tracking;

namespace Zelvane.Client.Services.SignIn;

/// <summary>
/// Deletes the signed-in account: from the server first, and only once the server has let it go, everything this
/// computer knew of it. A refusal leaves everything as it was, with the socket back in place.
/// </summary>
[Singleton]
public sealed class AccountReset : InjectableObject
{
    [Inject] private SessionModel _session = null!;
    [Inject] private ServerClient _serverClient = null!;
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

    /// <summary>Whether there is an account to reset and no reset of it under way.</summary>
    public bool CanReset => !IsResetting && _session.Get() is not null;

    public bool IsResetting { get; private set; }

    /// <summary>Asks the server to delete the account.</summary>
    /// <returns>False when the server refused, or there was nothing to reset: then nothing here is forgotten.</returns>
    public async Task<bool> DeleteFromServer()
    {
        if (!CanReset || _session.Get() is not { } session)
            return false;
        IsResetting = true;
        try
        {
            // The server drops the account's socket as it deletes it; closed first, that drop is no lost connection.
            _serverClient.Reset();
            await _serverClient.Get().DeleteAccountAsync(session);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning("The account could not be deleted: " + exception.Message);
            await Reconnect(session);
            return false;
        }
        finally
        {
            IsResetting = false;
        }
    }

    /// <summary>Forgets the deleted account on this computer: its models, preferences, secrets, session and socket.</summary>
    public void Forget()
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
