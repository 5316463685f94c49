using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Social;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Lobby.Toasts;

/// <summary>The red dot on the friends button: a friend request waits, or a friend has sent something.</summary>
public sealed class DisplayOnNotifications : InjectableBehaviour
{
    [Inject] private ServerNotificationsModel _serverNotifications = null!;
    [Inject] private FriendService _service = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private ServerClient _serverClient = null!;

    private readonly SceneObject _target;

    /// <param name="target">The dot; it sits on the friends button.</param>
    public DisplayOnNotifications(SceneObject target) => _target = target;

    protected override void OnStart()
    {
        if (_service.FriendsResponse is null)
            _service.ReloadFriends().Forget();
        Listen(_serverNotifications.Updated, Redraw);
        Listen(_service.Updated, Redraw);
        Listen(_currentScreen.Updated, Redraw);
        Listen(_serverClient.ServerNotification, OnServerNotification);
        Redraw();
    }

    /// <summary>A request sent or answered changes the list, which the dot is drawn from.</summary>
    public void OnServerNotification(Notification notification)
    {
        if (notification.Code is NotificationCode.FriendRequestReceived or NotificationCode.FriendRequestAccepted)
            _service.ReloadFriends().Forget();
    }

    public void Redraw() => _target.Show(HasNews());

    private bool HasNews()
    {
        if (_service.FriendsResponse is not { } friends)
            return false;
        foreach (var friend in friends)
        {
            if (friend.State == FriendState.RequestReceived)
                return true;
            foreach (var _ in _serverNotifications.GetNotificationsFrom(friend.User.Id))
                return true;
        }

        return false;
    }
}
