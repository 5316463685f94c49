/*
 * Fills one row with a friend or a friend request and carries out what its buttons ask. SetData
 * must come first: it sets the user that the handlers act on, draws what is known at once, and
 * starts two lookups, for the clan and the wins, that fill in their labels later. Since a redraw
 * of the list can destroy the row during a wait, code that resumes after one checks IsDestroyed
 * before touching the row. Status and notification events keep the online and news marks current
 * between redraws.
 */
using System.Globalization;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Arena;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

/// <summary>One friend or friend request: who, whether they are online, their clan and wins, and what can be done.</summary>
public sealed partial class FriendEntry : InjectableBehaviour
{
    [Inject] private FriendService _friendService = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private FriendMatch _friendMatch = null!;
    [Inject] private UserStatusModel _status = null!;
    [Inject] private ArenaService _arenaService = null!;
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;
    [Inject] private FriendInteractionModel _friendInteraction = null!;
    [Inject] private ServerNotificationsModel _notifications = null!;
    [Inject] private FriendClans _clanCache = null!;

    /// <summary>
    /// Belongs to this row alone, so a new row asks again; clans, by contrast, are kept in the
    /// shared FriendClans.
    /// </summary>
    private readonly Dictionary<string, OpponentData?> _statsCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until SetData runs, despite its type, which is why the event handlers below check it.
    /// </summary>
    private User _user = null!;
    private FriendState _state;

    public User User => _user;

    /// <summary>Whether the row's mark of waiting news from this friend is shown.</summary>
    public bool HasCta => _chatMessageMarker.Active;

    public void SetData(User user, FriendState state)
    {
        _user = user;
        _state = state;
        _usernameText.Text = user.ShownName();
        Object.Named("Friend " + user.Username);
        // Exactly the background at the state's own index is shown: state 1 shows the second and
        // hides the others.
        for (var i = 0; i < _backgrounds.Length; i++)
            _backgrounds[i].Show(i == (int)state);
        _avatarImage.Sprite = SocialPictures.Avatar(user.AvatarUrl);
        foreach (var (button, shownIn) in ButtonStates)
            button.Object.Show(shownIn == state);
        _invitationSent.Show(state == FriendState.RequestSent);
        _onlineMarker.Show(user.Online);
        // Neither lookup is awaited, so the row appears at once and the two answers may arrive in
        // either order.
        UpdateClanInfo().Forget();
        UpdateStatsInfo().Forget();
    }

    protected override void OnStart()
    {
        Listen(_status.Updated, OnStatusUpdated);
        Listen(_notifications.Updated, UpdateChatMarker);
        _chatMessageMarker.Hide();
        UpdateChatMarker();
    }

    public void UpdateChatMarker() =>
        _chatMessageMarker.Show(_user is not null && _notifications.GetNotificationsFrom(_user.Id).Any());

    /// <summary>
    /// The event is raised for users in general, so the row ignores ids other than its own.
    /// </summary>
    public void OnStatusUpdated(string userId, bool online)
    {
        if (_user?.Id == userId)
            _onlineMarker.Show(online);
    }

    /// <summary>
    /// The news mark goes at the press, without waiting for the notifications model to change.
    /// </summary>
    public void OnRequestChat()
    {
        _chatMessageMarker.Hide();
        _friendInteraction.StartChat(_user);
    }

    public void ConfirmAndRemoveFriendConnection() => _showPopupWithPayload.Dispatch(PopupType.GenericConfirmation,
        new GenericConfirmationData(OnRemoveFriendConnection, null, "Are you sure you want to remove " + _user.ShownName() + "?"));

    /// <summary>Rejects, withdraws or ends the friendship. The buttons rest while the server answers, and wake if it refuses.</summary>
    public void OnRemoveFriendConnection() => WhileAsking(() => _friendService.DeleteFriend(_user.Id)).Forget();

    public void OnAcceptRequest() => WhileAsking(() => _friendService.AcceptRequest(_user.Id)).Forget();

    public void OnRequestDirectMatch() => _friendMatch.Ask(_user);

    /// <summary>
    /// Runs one server request with the row's buttons turned off. There is no catch, so a failure
    /// still wakes the buttons in the finally block and then passes on to the caller's Forget.
    /// </summary>
    private async Task WhileAsking(Func<Task> request)
    {
        foreach (var (button, _) in ButtonStates)
            button.Interactable = false;
        try
        {
            await request();
        }
        finally
        {
            // A refused request leaves the row as it was; a granted one reloads the list, which replaces the row.
            if (!IsDestroyed)
            {
                foreach (var (button, _) in ButtonStates)
                    button.Interactable = true;
            }
        }
    }

    private async Task UpdateClanInfo()
    {
        // Leaves "No clan" standing when there is no clan to show, and stops if the row was
        // destroyed during the wait.
        if (await GetUserClan() is not { } clan || IsDestroyed)
            return;
        _clanName.Text = clan.Name;
        _clanIcon.Sprite = SocialPictures.ClanEmblem(clan.AvatarUrl);
        // A clan whose emblem yields no sprite still shows its name, only without the icon.
        _clanIcon.Object.Show(_clanIcon.Sprite is not null);
    }

    /// <summary>
    /// Gives the friend's clan from the shared cache or else from the server, and null when there
    /// is none or the read fails. Only a clan that was found is stored, so the other two outcomes
    /// are asked about again by the next row.
    /// </summary>
    private async Task<Group?> GetUserClan()
    {
        if (_clanCache.TryGet(_user.Id, out var known))
            return known;
        try
        {
            // A pending request to join is no clan yet, and is asked about again next time.
            if (await _userService.GetUserClan(_user.Id) is not { State: <= MembershipState.Member } membership)
                return null;
            _clanCache.Set(_user.Id, membership.Group);
            return membership.Group;
        }
        catch (Exception exception)
        {
            Log.Warning("A friend's clan could not be read: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// A failed read and a missing record both show as "x0", so the label does not tell them apart
    /// from a friend with no wins.
    /// </summary>
    private async Task UpdateStatsInfo()
    {
        var stats = await GetUserStats();
        if (!IsDestroyed)
            _winsValue.Text = "x" + (stats?.Wins ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private async Task<OpponentData?> GetUserStats()
    {
        if (_statsCache.TryGetValue(_user.Id, out var known))
            return known;
        try
        {
            // The answer is stored even when it is null, and is then not asked for again by this
            // row. A thrown exception skips the store, so a later call tries again.
            return _statsCache[_user.Id] = await _arenaService.LoadOpponentData(_user.Id);
        }
        catch (Exception exception)
        {
            Log.Warning("A friend's wins could not be read: " + exception.Message);
            return null;
        }
    }
}
