/*
 * Fills a member's row and carries out what the viewer does with it. SetData stores the user and
 * the reload callback, then works out from the viewer's state and the member's rank which buttons
 * appear. Each button goes through Manage, which waits for the service and then calls the callback
 * so that the owner lists the members again. SetData reads the injected models, so they must be
 * filled before it is called.
 */
using System.Globalization;
using System.Text.Json;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Clans;

/// <summary>One member of a clan: name, rank, tokens won for it, and what the viewer may do about them.</summary>
public sealed partial class ClanUserEntry : InjectableBehaviour
{
    [Inject] private ClanInteractionModel _clanInteraction = null!;
    [Inject] private LeaderboardModel _leaderboard = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ShowPopupWithPayload _showPopupWithPayload = null!;

    private Action? _onChange;
    private User? _user;

    public User? User => _user;

    public string Tokens => _tokensText.Text;

    public void SetData(User user, int rank, Action? onChange)
    {
        _onChange = onChange;
        _user = user;
        Object.Named("Member " + user.Username);
        _usernameText.Text = user.ShownName();
        _rankImage.Sprite = GetRankSprite(rank);
        _rankImage.Object.Show(_rankImage.Sprite is not null);

        // The viewer's own clan wins over a selected one. For a clan merely being viewed, -1 is
        // passed as the state, because the viewer holds no rank there.
        var (clan, localState) = _clanInteraction.Own.Group is { } own
            ? (own, _clanInteraction.Own.State)
            : (_clanInteraction.SelectedClan, -1);
        _tokensText.Text = "T: " + TokensOf(clan, user.Id).ToString(CultureInfo.InvariantCulture);

        // Viewers never get buttons on their own row, whatever their rank; the green name marks it
        // instead.
        var isSelf = user.Id == _account.Get()?.Id;
        var manages = !isSelf && CanManageUser(localState, rank);
        _usernameText.Color = isSelf ? new Color(0, 1, 0, 1) : Palette.Paper;
        _kickButton.Object.Show(manages);
        // A join request is let in with the accept button, so promote is kept for admins and
        // members.
        _promoteButton.Object.Show(manages && rank is (int)MembershipState.Admin or (int)MembershipState.Member);
        _acceptButton.Object.Show(manages && rank == (int)MembershipState.JoinRequest);
    }

    /// <summary>A leader manages everyone; an admin manages members and those asking to join; nobody else manages.</summary>
    public static bool CanManageUser(int localState, int managedUser) =>
        localState == (int)MembershipState.Superadmin
        || (localState == (int)MembershipState.Admin && managedUser is (int)MembershipState.Member or (int)MembershipState.JoinRequest);

    /// <summary>
    /// The state number is the index into RankIcons, so the order of that array must follow the
    /// numbers of the states. A number outside it gives null, and SetData then hides the picture.
    /// </summary>
    public static Sprite? GetRankSprite(int userState) =>
        userState >= 0 && userState < RankIcons.Length ? Resources.Load<Sprite>("Icons/" + RankIcons[userState]) : null;

    public void OnUserKick() => Manage(_userService.KickUser).Forget();

    public void OnUserPromote() => Manage(_userService.PromoteUser).Forget();

    public void OnUserAccept() => Manage(_userService.AcceptUser).Forget();

    public void OnProfile()
    {
        if (_user is { } user)
            _showPopupWithPayload.Dispatch(PopupType.ViewProfile, user);
    }

    /// <summary>The service shows its own refusal and always completes, so the list is read again either way.</summary>
    private async Task Manage(Func<string, Task> change)
    {
        if (_user is not { } user)
            return;
        await change(user.Id);
        _onChange?.Invoke();
    }

    private int TokensOf(Group? clan, string userId)
    {
        // Tokens come from the clan's leaderboard record already held in the model; nothing is
        // fetched here, so a clan without a record shows 0.
        if (clan is null || _leaderboard.Get(clan.Id) is not { Metadata: { Length: > 0 } metadata })
            return 0;
        try
        {
            using var document = JsonDocument.Parse(metadata);
            // TryGetProperty throws on anything but an object, hence the check of the kind first.
            // With {"u1": 25}, user u1 gets 25 and a user who is not listed gets 0.
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(userId, out var tokens) && tokens.TryGetInt32(out var count)
                ? count
                : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }
}
