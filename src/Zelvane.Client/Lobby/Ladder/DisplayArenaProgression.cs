using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// The arena ladder: every tier one above the other, the lowest at the foot, opened at the player's own tier, with the
/// tier's leaderboard when the player has one. Its list shows the whole climb at a glance, one short badge a tier.
/// </summary>
public sealed partial class DisplayArenaProgression : InjectableBehaviour, IPopup
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;

    private readonly SceneObject _tiersContainer = Column(Space.None).Named("Tiers");
    private readonly List<DisplayArenaProgressionTier> _tiers = [];
    private readonly ScrollView _scroll;
    private readonly Button _leaderboardButton;
    private readonly Toggle _rewardsTab;
    private readonly Toggle _listTab;
    private bool _isListView;

    private DisplayArenaProgression()
    {
        _scroll = Scroll(_tiersContainer);
        _listScroll = Scroll(_tiersVisualContainer);
        _leaderboardButton = Theme.Button("Leaderboard", OpenLeaderboard);
        var views = new ToggleGroup();
        _rewardsTab = Theme.Tab("Rewards", views, 90).OnChanged(isOn => { if (isOn) ShowTier(null); });
        _listTab = Theme.Tab("All Tiers", views, 90).OnChanged(isOn => { if (isOn) ShowList(); });
    }

    public bool IsListView => _isListView;

    /// <summary>The tier rows, the lowest first.</summary>
    public IReadOnlyList<DisplayArenaProgressionTier> Tiers => _tiers;

    public ScrollView Scroller => _scroll;

    public static SceneObject Build()
    {
        var popup = new DisplayArenaProgression();
        return Theme.Popup("Arena Ladder", popup.Close,
                Row(Space.Small, popup._rewardsTab, popup._listTab),
                Box(popup._scroll.Fill().Named("RewardsView"), popup.ListView().Fill()).With(new Mask(24)).Tall(1230),
                Row(Space.Medium, popup._leaderboardButton.Growing(), Theme.MainButton("My Arena", popup.ScrollToCurrent).Growing()))
            .On(Anchor.Center).Named("ArenaProgression").With(popup);
    }

    /// <summary>The ladder takes no payload.</summary>
    public void SetData(object data)
    {
    }

    public void Close() => _hidePopups.Dispatch();

    public void ScrollToCurrent() => StartRoutine(ScrollToCurrentTier());

    public void OpenLeaderboard()
    {
        if (_user.Get()?.ArenaProgression?.LeaderboardId is { Length: > 0 } id)
            _showPopup.Dispatch(PopupType.ArenaLeaderboard, id);
    }

    protected override void OnStart() => Listen(_user.Updated, Redraw);

    // The ladder always opens on the rewards of the player's own tier; the list is a step away.
    protected override void OnEnable()
    {
        _isListView = false;
        Redraw();
        StartRoutine(ScrollToCurrentTier());
    }

    public IEnumerator ScrollToCurrentTier() => ScrollToTier(_user.Get()?.ArenaProgression?.CurrentTier ?? ArenaTier.Rat);

    /// <summary>
    /// Brings a tier into view, in whichever of the two views shows, once the rows have their heights; the foot of the
    /// ladder is the lowest tier, and in the list the tier comes down to the foot, where its badge is the chosen one.
    /// </summary>
    public IEnumerator ScrollToTier(ArenaTier tier)
    {
        yield return Wait.EndOfFrame;
        if (_isListView)
        {
            _listScroll.GlideTo(ListOffset(tier));
            yield break;
        }

        var below = 0f;
        for (var i = 0; i < _tiers.Count; i++)
        {
            if (_tiers[i].Tier < tier)
                below += _tiers[i].Object.Size.Y;
        }

        var span = _scroll.MaxOffset;
        var fromFoot = tier switch
        {
            ArenaTier.Rat => 0,
            ArenaTier.Dragon => 1,
            _ => span > 0 ? Math.Clamp(below / span, 0, 1) : 0,
        };
        _scroll.Progress = 1 - fromFoot;
    }

    private void Redraw()
    {
        var ladder = _content.GetArenaProgression();
        var i = 0;
        foreach (var tier in ladder?.TierRewards?.Keys ?? Enumerable.Empty<ArenaTier>())
        {
            if (i == _tiers.Count)
            {
                var made = DisplayArenaProgressionTier.Build();
                _tiersContainer.Add(made.Object).SiblingIndex = 0;
                _tiers.Add(made);
            }

            var row = _tiers[i++];
            row.Object.Tall(ArenaLadder.RowHeight(ladder, tier));
            row.SetData(tier);
        }

        RedrawList(ladder);
        _scroll.Object.Show(!_isListView);
        _listView.Show(_isListView);
        _rewardsTab.SetQuietly(!_isListView);
        _listTab.SetQuietly(_isListView);
        _leaderboardButton.Object.Show(_user.Get()?.ArenaProgression?.LeaderboardId is { Length: > 0 });
    }
}
