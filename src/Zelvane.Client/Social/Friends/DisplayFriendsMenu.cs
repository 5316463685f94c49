/*
 * Keeps the friends popup in step with the friend service, the server's notifications and the
 * friend chosen for chat. OnStart puts the parts in a resting state, draws what is loaded and then
 * subscribes; OnEnable starts the news counter and asks for a fresh list. A friend notification
 * only triggers a reload, and the drawing follows when the service raises Updated. RedrawFriends
 * throws the rows away and builds them anew, so a FriendEntry must not be held across an update.
 * The counter reads the same _rows list that the redraw refills.
 */
using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Social;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

/// <summary>
/// The friends popup: the player's own name to hand out, their friends with presence, clan and wins, the requests
/// both ways, and the chat with the friend chosen.
/// </summary>
public sealed partial class DisplayFriendsMenu : InjectableBehaviour
{
    public const string CopiedText = "Copied!";
    private const float CopyFeedbackSeconds = 2;

    [Inject] private FriendService _friendService = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ServerClient _serverClient = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopup _showPopup = null!;
    [Inject] private FriendInteractionModel _friendInteraction = null!;

    private readonly List<string> _friendIds = [];
    private readonly List<FriendEntry> _rows = [];
    private Routine? _copyFeedback;

    public IReadOnlyList<FriendEntry> Rows => _rows;

    protected override void OnStart()
    {
        ShowOwnName();
        _chatPanel.Hide();
        _noFriendsMarker.Hide();
        _noRequestsMarker.Hide();
        _invitesBadge.Hide();
        _friendsBadge.Hide();
        // This first draw may come before any list has loaded. It then returns early, and the
        // notes and badges stay hidden as set above instead of claiming that there are no friends.
        RedrawFriends();
        Listen(_friendService.Updated, RedrawFriends);
        Listen(_serverClient.ServerNotification, OnServerNotification);
        Listen(_friendInteraction.Updated, OnSelectedUserUpdated);
    }

    protected override void OnEnable()
    {
        StartRoutine(UpdateTotalCtAs());

        // Requests that came while the popup was closed reloaded nothing, so each opening reads the list afresh.
        _friendService.ReloadFriends().Forget();
    }

    /// <summary>
    /// Destroys the old rows before reading the list, so with no list loaded the popup is left
    /// without rows and its notes and badges are not touched.
    /// </summary>
    public void RedrawFriends()
    {
        foreach (var row in _rows)
            row.Object.Destroy();
        _rows.Clear();
        _friendIds.Clear();
        if (_friendService.FriendsResponse is not { } friends)
        {
            Log.Warning("The friend list is drawn before it was loaded.");
            return;
        }

        var requests = 0;
        var received = 0;
        // An id listed twice gets one row. Add returns false the second time, so the entry that
        // sorts first, by state number and then by earliest update, is the one drawn.
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var friend in friends.OrderBy(friend => (int)friend.State).ThenBy(friend => friend.UpdateTime))
        {
            if (!drawn.Add(friend.User.Id))
                continue;
            // With two friends, one request sent and one received, _friendIds holds 2, requests is
            // 2 and received is 1. The badge then shows "1", since it counts what the player can
            // answer, and both empty notes stay hidden.
            if (friend.State == FriendState.Friends)
                _friendIds.Add(friend.User.Id);
            else if (friend.State is FriendState.RequestSent or FriendState.RequestReceived)
                requests++;
            if (friend.State == FriendState.RequestReceived)
                received++;

            var row = FriendEntry.Build();
            (friend.State == FriendState.Friends ? _friendsContainer : _requestsContainer).Add(row.Object);
            row.SetData(friend.User, friend.State);
            _rows.Add(row);
        }

        _invitesNotificationLabel.Text = received.ToString(CultureInfo.InvariantCulture);
        _invitesBadge.Show(received > 0);
        _noFriendsMarker.Show(_friendIds.Count == 0);
        _noRequestsMarker.Show(requests == 0);
    }

    public void OnServerNotification(Notification notification)
    {
        if (notification.Code is NotificationCode.FriendRequestReceived or NotificationCode.FriendRequestAccepted)
            _friendService.ReloadFriends().Forget();
    }

    public void OnSelectedUserUpdated() => _chatPanel.Show(_friendInteraction.SelectedUser is not null);

    /// <summary>Puts the player's own name where they can paste it for a friend.</summary>
    public void Copy()
    {
        Runtime.Current.Options.Platform.Clipboard = OwnName;
        // An earlier countdown has to stop first. After copies at 0 and 1.5 seconds, the first
        // would otherwise bring the name back at 2 seconds, half a second into the second message.
        _copyFeedback?.Stop();
        _copyFeedback = StartRoutine(CopyFeedback());
    }

    public void Close() => _hidePopups.Dispatch();

    /// <summary>
    /// Empty while no account is loaded, so both the label and the clipboard cope without one.
    /// </summary>
    private string OwnName => _account.Get()?.Username ?? "";

    private void ShowOwnName() => _userIdLabel.Text = "Your ID: " + OwnName;

    private IEnumerator CopyFeedback()
    {
        _userIdLabel.Text = CopiedText;
        yield return Wait.Seconds(CopyFeedbackSeconds);
        ShowOwnName();
    }

    /// <summary>Counts the friends with news waiting, once a second, for the badge over the list.</summary>
    private IEnumerator UpdateTotalCtAs()
    {
        while (true)
        {
            var count = 0;
            // Counts friends, not messages: a row adds 1 however much news it has. Rows under the
            // requests heading are left out by the parent check, and destroyed rows are passed
            // over.
            foreach (var row in _rows)
                count += row.Object.Parent == _friendsContainer && !row.IsDestroyed && row.HasCta ? 1 : 0;
            _friendsNotificationLabel.Text = count.ToString(CultureInfo.InvariantCulture);
            _friendsBadge.Show(count > 0);
            yield return Wait.Seconds(1);
        }
    }
}
