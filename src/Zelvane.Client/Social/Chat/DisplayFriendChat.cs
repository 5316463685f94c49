using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Social.Invites;
using Zelvane.Core.Protocol;
using Zelvane.Net;

namespace Zelvane.Client.Social.Chat;

/// <summary>
/// The chat with one friend, inside the friends popup: the latest lines and the friend's waiting match invites in
/// the order they came, new lines as they arrive, and the player's own.
/// </summary>
public sealed partial class DisplayFriendChat : InjectableBehaviour
{
    public const string NoUserText = "No User Selected!";
    public const string EmptyText = "Nothing said yet. Say hello!";
    private const int HistoryLength = 20;

    [Inject] private FriendInteractionModel _friendInteraction = null!;
    [Inject] private ServerClient _serverClient = null!;
    [Inject] private ServerNotificationsModel _notifications = null!;
    [Inject] private FriendMatch _friendMatch = null!;
    [Inject] private ShowToastNotification _toast = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private SessionModel _session = null!;

    private User? _friend;
    private Channel? _channel;
    private GameSocket? _listening;

    /// <summary>The joined chat; none until the join is answered, and none again once the chat closes.</summary>
    public Channel? Channel => _channel;

    protected override void OnEnable()
    {
        if (_friendInteraction.SelectedUser is not { } friend)
            return;
        _friend = friend;
        _friendInteraction.ChattingWith = friend.Id;
        _userName.Text = string.IsNullOrEmpty(friend.DisplayName)
            ? string.IsNullOrEmpty(friend.Username) ? NoUserText : friend.Username
            : friend.DisplayName;
        _notifications.Updated.Add(OnNotificationsUpdated);
        _serverClient.Reconnected.Add(OnReconnected);
        _empty.Hide();
        // A chat is opened to write in it: what is typed next goes to the friend.
        _messageInput.Focus();
        StartChat(friend).Forget();
    }

    protected override void OnDisable()
    {
        _friendInteraction.ChattingWith = null;
        StopListening();
        if (_channel is { } channel)
            LeaveChannel(channel.Id).Forget();

        // Whatever is typed next belongs to the next friend's chat, which is joined anew.
        _channel = null;
        _friend = null;
        _friendInteraction.StopChat();
        _notifications.Updated.Remove(OnNotificationsUpdated);
        _serverClient.Reconnected.Remove(OnReconnected);
        Object.Hide();
    }

    /// <summary>A new socket is in no chat: the chat is joined again on it, with the lines that came meanwhile.</summary>
    private void OnReconnected()
    {
        if (_friend is not { } friend)
            return;
        StopListening();
        _channel = null;
        StartChat(friend).Forget();
    }

    private void StopListening()
    {
        if (_listening is { } socket)
            socket.ReceivedChannelMessage -= OnChannelMessage;
        _listening = null;
    }

    private async Task StartChat(User friend)
    {
        _container.Clear();
        if (_serverClient.Socket() is not { } socket)
        {
            Log.Warning("The chat cannot open without the socket.");
            return;
        }

        _listening = socket;
        socket.ReceivedChannelMessage += OnChannelMessage;
        try
        {
            var channel = await socket.JoinChatAsync(friend.Id, ChannelType.DirectMessage);
            if (_friend != friend)
            {
                await socket.LeaveChatAsync(channel.Id);
                return;
            }

            _channel = channel;
            Log.Info("You can now send messages to channel id: '" + channel.Id + "'");
            var invites = _notifications.GetMatchInvitesUndeleted().Where(invite => invite.SenderId == friend.Id).ToList();

            // The server hands the newest lines oldest first; each invite goes in before the first line it preceded.
            // Lines that came while the history was on its way are shown already, and stay below it.
            var history = await _serverClient.Get().ListChannelMessagesAsync(_session.Require(), channel.Id, HistoryLength, forward: true);
            if (_friend != friend)
                return;
            var shown = ShownMessageIds();
            var place = 0;
            foreach (var message in history.Messages)
            {
                var earlier = invites.TakeWhile(invite => invite.CreateTime < message.CreateTime).ToList();
                invites.RemoveAll(earlier.Contains);
                foreach (var invite in earlier)
                    place = Placed(AddInvite(invite), place);
                if (!shown.Contains(message.MessageId))
                    place = Placed(Show(message), place);
            }

            foreach (var invite in invites)
                place = Placed(AddInvite(invite), place);
            _empty.Show(_container.Children.Count == 0);
            await RemoveNotifications(friend);
        }
        catch (Exception exception)
        {
            Log.Warning("The chat could not be opened: " + exception);
        }
    }

    private async Task RemoveNotifications(User friend)
    {
        var seen = _notifications.GetNotificationsFrom(friend.Id).ToArray();
        if (seen.Length == 0)
            return;
        try
        {
            await _serverClient.Get().DeleteNotificationsAsync(_session.Require(), seen.Select(notification => notification.Id));
            _notifications.DeleteAll(seen);
        }
        catch (Exception exception)
        {
            Log.Warning("The friend's notifications could not be deleted: " + exception.Message);
        }
    }

    public void OnChannelMessage(ChannelMessage message) => Show(message);

    /// <summary>The line's row, added at the end; none for a line of another chat or not meant for this one.</summary>
    private SceneObject? Show(ChannelMessage message)
    {
        Log.Info("OnChannelMessage: " + JsonSerializer.Serialize(message));
        if (_channel is not { } channel || message.ChannelId != channel.Id || message.Code != 0 || _friend is not { } friend)
            return null;
        if (ChatText.Read(message.Content, ChatText.FriendKey) is not { } text)
            return null;

        var fromFriend = message.SenderId == friend.Id;
        var row = DisplayFriendChatMessage.Build(own: !fromFriend);
        _container.Add(row.Object);
        _empty.Hide();
        row.SetData(message.MessageId, text, fromFriend ? friend.AvatarUrl : _account.Get()?.AvatarUrl);
        ScrollToBottom();
        return row.Object;
    }

    /// <summary>Moves a row of the history to its place above what came live, and gives the next place.</summary>
    private static int Placed(SceneObject? row, int place)
    {
        if (row is null)
            return place;
        row.SiblingIndex = place;
        return place + 1;
    }

    private HashSet<string> ShownMessageIds()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var child in _container.Children)
        {
            if (child.Get<DisplayFriendChatMessage>() is { } line)
                shown.Add(line.MessageId);
        }

        return shown;
    }

    public void OnNotificationsUpdated()
    {
        if (_friend is not { } friend)
            return;
        foreach (var invite in _notifications.GetMatchInvites())
        {
            if (invite.SenderId == friend.Id)
                AddInvite(invite);
        }
    }

    public bool InviteAlreadyShown(Notification notification)
    {
        foreach (var child in _container.Children)
        {
            if (!child.IsDestroyed && child.Get<DisplayPvpInvite>() is { } shown && shown.ID == notification.Id)
                return true;
        }

        return false;
    }

    /// <summary>Sends what is typed once the chat is joined; the text stays in the field until the server has it.</summary>
    public void OnSendMessage() => _sender.Send(_listening, _channel?.Id).Forget();

    public void OnRequestDirectMatch()
    {
        if (_friend is { } friend)
            _friendMatch.Ask(friend);
    }

    private SceneObject? AddInvite(Notification invite)
    {
        if (InviteAlreadyShown(invite))
            return null;
        var row = DisplayPvpInvite.Build(withAge: false);
        _container.Add(row.Object);
        _empty.Hide();
        row.SetData(invite, senderId =>
        {
            _notifications.RemoveMatchInvite(senderId);
            row.Object.Destroy();
        }).Forget();
        ScrollToBottom();
        return row.Object;
    }

    private async Task LeaveChannel(string channelId)
    {
        try
        {
            if (_serverClient.Socket() is { } socket)
                await socket.LeaveChatAsync(channelId);
        }
        catch (Exception exception)
        {
            Log.Warning("The chat could not be left: " + exception.Message);
        }
    }

    private void ScrollToBottom() => After(0.1f, () => _scroll.GlideTo(_scroll.MaxOffset));

    private void Close() => Object.Hide();
}
