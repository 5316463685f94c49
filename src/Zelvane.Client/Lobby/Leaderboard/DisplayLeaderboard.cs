using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using static Zelvane.Client.Services.User.UserService;

namespace Zelvane.Client.Lobby.Leaderboard;

/// <summary>
/// The best hundred of a leaderboard, with the player's own row pinned below them. One popup shows the board of its
/// type each time it opens; the other is given the id of the board to show.
/// </summary>
public sealed class DisplayLeaderboard : InjectableBehaviour, IPopup
{
    public const int Limit = 100;

    [Inject] private AccountModel _account = null!;
    [Inject] private UserService _user = null!;
    [Inject] private HidePopups _hidePopups = null!;

    private readonly SceneObject _container = Column(Space.Small).Named("Records");
    private readonly DisplayLeaderboardRecord _ownEntry = DisplayLeaderboardRecord.Build("OwnRecord");
    private readonly SceneObject _emptyNote;
    private readonly LeaderboardType _leaderboardType;
    private readonly bool _useId;
    private string? _leaderboardId;
    private int _reloads;

    private DisplayLeaderboard(LeaderboardType type, bool useId, string emptyText)
    {
        (_leaderboardType, _useId) = (type, useId);
        _emptyNote = Theme.EmptyNote("Trophy", emptyText);
    }

    /// <summary>The general leaderboard, of the casual board.</summary>
    public static SceneObject Build() => Build(new DisplayLeaderboard(LeaderboardType.Casual, useId: false,
        "Nobody has climbed this board yet. Play a match to be the first."), "Leaderboard", "Leaderboard");

    /// <summary>The board of the player's arena tier, whose id the ladder hands over.</summary>
    public static SceneObject BuildArena() => Build(new DisplayLeaderboard(LeaderboardType.Arena, useId: true,
        "Nobody in this arena has a score yet. Win a match here to set one."), "Arena leaderboard", "ArenaLeaderboard");

    private static SceneObject Build(DisplayLeaderboard popup, string title, string name) =>
        Theme.Popup(title, popup.OnCloseClick,
                Box(Scroll(popup._container).Fill(), popup._emptyNote.On(Anchor.Center)).Tall(1100),
                Theme.Section("You"),
                popup._ownEntry.Object)
            .On(Anchor.Center).Named(name).With(popup);

    /// <summary>The rows drawn now, best first.</summary>
    public IEnumerable<DisplayLeaderboardRecord> Rows
    {
        get
        {
            foreach (var child in _container.Children)
                if (!child.IsDestroyed && child.Get<DisplayLeaderboardRecord>() is { } row)
                    yield return row;
        }
    }

    public DisplayLeaderboardRecord OwnEntry => _ownEntry;

    protected override void OnEnable()
    {
        if (!_useId)
            Redraw().Forget();
    }

    public void SetData(object data)
    {
        _leaderboardId = data as string;
        if (_useId)
            Redraw().Forget();
    }

    public async Task Redraw()
    {
        // Only the latest of overlapping reloads draws, so a slow answer for another board never lands on this one.
        var reload = ++_reloads;
        _container.Clear();
        _emptyNote.Hide();
        var boardId = string.IsNullOrEmpty(_leaderboardId) ? _leaderboardType.ToString().ToLowerInvariant() : _leaderboardId;
        var ownerId = _leaderboardType == LeaderboardType.Clans ? (await _user.GetOwnClan())?.Group.Id : _account.Get()?.Id;
        if (reload != _reloads || ownerId is null)
            return;

        var page = await _user.GetLeaderboard(boardId, ownerId, Limit);
        if (reload != _reloads || page is null)
            return;

        LeaderboardRecord? own = null;
        for (var i = 0; i < page.Records.Count; i++)
        {
            var record = page.Records[i];
            var isOwn = record.OwnerId == ownerId;
            var row = DisplayLeaderboardRecord.Build("Record" + (i + 1));
            _container.Add(row.Object);
            row.SetData(record, isOwn, _leaderboardType, OnSelected);
            if (isOwn)
                own = record;
        }

        _emptyNote.Show(page.Records.Count == 0);
        own ??= page.OwnerRecord;
        _ownEntry.Object.Show(own is not null);
        if (own is not null)
            _ownEntry.SetData(own, isOwn: true, _leaderboardType, OnSelected);
    }

    /// <summary>A row tells nothing more than it shows.</summary>
    public void OnSelected(LeaderboardRecord record)
    {
    }

    public void OnCloseClick() => _hidePopups.Dispatch();
}
