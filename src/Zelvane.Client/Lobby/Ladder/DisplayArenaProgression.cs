using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// The arena ladder: every tier one above the other, the lowest at the foot, opened at the player's own tier, with the
/// tier's leaderboard when the player has one.
/// </summary>
public sealed class DisplayArenaProgression : InjectableBehaviour, IPopup
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private ShowPopupWithPayload _showPopup = null!;

    private readonly SceneObject _tiersContainer = Column(Space.None).Named("Tiers");
    private readonly List<DisplayArenaProgressionTier> _tiers = [];
    private readonly ScrollView _scroll;
    private readonly Button _leaderboardButton;

    private DisplayArenaProgression()
    {
        _scroll = Scroll(_tiersContainer);
        _leaderboardButton = Theme.Button("Leaderboard", OpenLeaderboard);
    }

    /// <summary>The tier rows, the lowest first.</summary>
    public IReadOnlyList<DisplayArenaProgressionTier> Tiers => _tiers;

    public ScrollView Scroller => _scroll;

    public static SceneObject Build()
    {
        var popup = new DisplayArenaProgression();
        return Theme.Popup("Arena Ladder", popup.Close,
                Box(popup._scroll.Fill()).With(new Mask(24)).Tall(1340),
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

    protected override void OnEnable()
    {
        Redraw();
        StartRoutine(ScrollToCurrentTier());
    }

    public IEnumerator ScrollToCurrentTier() => ScrollToTier(_user.Get()?.ArenaProgression?.CurrentTier ?? ArenaTier.Rat);

    /// <summary>Brings a tier into view once the rows have their heights; the foot of the ladder is the lowest tier.</summary>
    public IEnumerator ScrollToTier(ArenaTier tier)
    {
        yield return Wait.EndOfFrame;
        var (total, below) = (0f, 0f);
        for (var i = 0; i < _tiers.Count; i++)
        {
            var height = _tiers[i].Object.Size.Y;
            total += height;
            if (_tiers[i].Tier < tier)
                below += height;
        }

        var span = total - _scroll.Object.Size.Y;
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

        _leaderboardButton.Object.Show(_user.Get()?.ArenaProgression?.LeaderboardId is { Length: > 0 });
    }
}
