/*
 * Shows a friend's invite to a match and handles the player's answer. SetData fills the row once
 * the sender's name is loaded and, on a row with an age label, starts a loop that refreshes the
 * age and switches between the valid and expired buttons. Accepting clears the last match's state,
 * selects the sender as opponent and loads the arena; rejecting tells the server and shows
 * "Declined" for a while. Accepting, rejecting and dismissing each report the sender's id through
 * the callback, so the owner knows which invite is done with.
 */
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Invites;

/// <summary>A friend's invite to a match: who asks, how long ago, and the answers while it still stands.</summary>
public sealed partial class DisplayPvpInvite : InjectableBehaviour
{
    private const float BounceSeconds = 0.5f;
    private const float RejectShownSeconds = 2;

    [Inject] private ArenaService _arenaService = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private SelectedMatchTypeModel _selectedMatchType = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private ShowToastNotification _toast = null!;
    [Inject] private ArenaModel _arena = null!;
    [Inject] private ArenaLayoutModel _arenaLayout = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private MatchModel _match = null!;

    private Notification? _data;
    private Action<string>? _callback;
    private User? _user;

    /// <summary>The id of the invite shown, so that a list never shows one invite twice.</summary>
    public string? ID => _data?.Id;

    public string? SenderId => _data?.SenderId;

    public bool NameIsCutShort => _titleText.Layout.IsTruncated;

    /// <summary>Fills the row from an invite; callers start it without waiting for it.</summary>
    public async Task SetData(Notification notification, Action<string> callback)
    {
        _rejectLabel?.Hide();
        // Shrunk to nothing until the name and picture are ready, then bounced up to full size
        // below.
        Object.Scaled(0);
        // Set before the wait, so ID and SenderId already answer while the name is loading.
        _data = notification;

        // The sender has to be loaded before the lookup on the next line, which reads from the
        // users model.
        await _arenaService.LoadUserNames([notification.SenderId]);
        _user = _users.Get(notification.SenderId);
        _titleText.Text = _user.DisplayName ?? _user.Username ?? "";
        // Avatar01 stands in twice: when the sender has no avatar set, and when the named one has
        // no sprite in the resources.
        _avatarImage.Sprite = Resources.Load<Sprite>("Avatars/" + (string.IsNullOrEmpty(_user.AvatarUrl) ? "Avatar01" : _user.AvatarUrl))
            ?? Resources.Load<Sprite>("Avatars/Avatar01");

        _ = Object.ScaleTo(1, BounceSeconds).Ease(Ease.OutBounce);
        _callback = callback;
        if (_timerText is not null)
        {
            // A row filled a second time stops its old loop first, or two loops would write the
            // ages of different invites to one label.
            StopRoutines();
            StartRoutine(UpdateInviteStatus(notification.CreateTime));
        }
    }

    /// <summary>Plays at once against the inviter, with the deck checked as every other way into a match checks it.</summary>
    public void OnAccept()
    {
        // Null until the name has loaded, so a press before that does nothing.
        if (_user is null)
            return;
        if (!_decks.HasFullDeck)
        {
            _toast.Dispatch(new ToastNotification("Setup your deck"));
            return;
        }

        // The models still hold the previous match, so they are reset before the new opponent is
        // selected and the scene loads. Leaving that match is not waited for.
        _arenaService.LeaveMatch().Forget();
        _arena.Reset();
        _arenaLayout.Reset();
        _player.Reset();
        _deployments.Reset();
        _match.Reset();
        _selectedMatchType.Set("", _user, practice: false);
        Engine.Scenes.Load(SceneNames.ArenaLoading);
        _callback?.Invoke(_user.Id);
    }

    public void OnReject() => StartRoutine(Reject());

    private IEnumerator Reject()
    {
        if (_data is not { } invite)
            yield break;
        _arenaService.RejectInvite(invite.SenderId);
        if (_rejectLabel is { } label)
        {
            // Goes over the direct children only, leaving the label as the one thing shown until
            // the callback runs 2 seconds later.
            foreach (var child in Object.Children)
                child.Show(child == label);
            yield return Wait.Seconds(RejectShownSeconds);
        }

        _callback?.Invoke(invite.SenderId);
    }

    /// <summary>
    /// Checks once a second, so the buttons can change up to about a second after the invite runs
    /// out. The age is worked out from the creation time on each pass and not added up, so late
    /// passes cause no drift.
    /// </summary>
    private IEnumerator UpdateInviteStatus(DateTimeOffset created)
    {
        while (true)
        {
            var age = Time.UtcNow - created;
            _timerText!.Text = InviteAge.Text(age);
            var valid = InviteAge.IsValid(age);
            foreach (var item in _validObjects)
                item.Show(valid);
            foreach (var item in _expiredObjects)
                item.Show(!valid);
            yield return Wait.Seconds(1);
        }
    }
}
