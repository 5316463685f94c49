/*
 * Passes server notifications to the model, whether they arrive live or from the stored history.
 * Both paths go through OnNotification, which chooses the model call by code. On start the
 * component claims its place as the only live copy, is kept across scene loads, begins listening,
 * and then loads the history once a session exists.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Lifetime;
using Zelvane.Client.Services.Server;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Notifications;

/// <summary>
/// Routes match invitations and chat notes from the server into their model, for the whole run, and replays the
/// latest stored ones once the player is signed in.
/// </summary>
public sealed class HandleServerNotification : InjectableBehaviour
{
    public const int HistoryLimit = 10;

    [Inject] private ServerClient _client = null!;
    [Inject] private ServerNotificationsModel _model = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private CurrentInstances _instances = null!;

    public void OnNotification(Notification notification)
    {
        // Codes not listed here are ignored.
        switch (notification.Code)
        {
            case NotificationCode.PvpInviteReceived:
                _model.AddMatchInvite(notification);
                break;
            case NotificationCode.PvpInviteCanceled:
                // A cancellation is matched to its invitation by the sender.
                _model.RemoveMatchInvite(notification.SenderId);
                break;
            case NotificationCode.MessageReceivedWhileOffline:
                _model.AddChatRequest(notification);
                break;
        }
    }

    public async Task LoadHistory()
    {
        // Checks every 0.1 seconds, since the component can start before sign-in.
        while (_session.Get() is null)
            await Time.Delay(0.1f);
        foreach (var notification in await _client.Get().ListNotificationsAsync(_session.Get()!, HistoryLimit))
            OnNotification(notification);
    }

    protected override void OnStart()
    {
        // Claimed before listening, so that a second copy does not add each notification twice.
        if (!_instances.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Engine.Scenes.Keep(Object);
        Listen(_client.ServerNotification, OnNotification);
        // Not awaited, so OnStart returns while the history waits for a session.
        _ = LoadHistory();
    }
}
