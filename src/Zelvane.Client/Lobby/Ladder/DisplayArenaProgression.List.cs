using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>The ladder's list: a badge a tier, the lowest at the foot, beside dots that follow the chosen badge.</summary>
public sealed partial class DisplayArenaProgression
{
    private const float DotSize = 26;
    private static readonly Color DimDot = Palette.Mist.WithAlpha(0.45f);

    private readonly SceneObject _tiersVisualContainer = Column(Space.Small).Padded(0, Space.Small).Named("TierBadges");
    private readonly List<DisplayArenaProgressionTierVisual> _badges = [];
    private readonly SceneObject _paginationContainer = Column(Space.Small).Along(Align.Center).Named("Pagination");
    private readonly List<Image> _dots = [];
    private readonly ScrollView _listScroll;
    private SceneObject _listView = null!;

    public IReadOnlyList<DisplayArenaProgressionTierVisual> Badges => _badges;

    /// <summary>The tier whose dot is lit, the one chosen at the foot of the list; none before any is.</summary>
    public ArenaTier? PaginatedTier { get; private set; }

    private SceneObject ListView() => _listView = Box(
            _listScroll.Fill(new Insets(Space.Small, 0, DotSize + Space.Large * 2, 0)).Named("TierList"),
            _paginationContainer.Stretched(Anchor.BottomRight, Anchor.TopRight).Wide(DotSize + Space.Large * 2))
        .Named("ListView").Hide();

    public void ShowList()
    {
        _isListView = true;
        Redraw();
        StartRoutine(ScrollToCurrentTier());
    }

    /// <summary>Back to the tall rows, at a tier, or where the rows were left for none.</summary>
    public void ShowTier(ArenaTier? tier)
    {
        _isListView = false;
        Redraw();
        if (tier is { } shown)
            StartRoutine(ScrollToTier(shown));
    }

    private void RedrawList(ArenaProgression? ladder)
    {
        var i = 0;
        foreach (var tier in ladder?.TierRewards?.Keys ?? Enumerable.Empty<ArenaTier>())
        {
            if (i == _badges.Count)
            {
                var made = DisplayArenaProgressionTierVisual.Build();
                made.Viewport = _listScroll.Object;
                made.Selected = UpdatePagination;
                made.ScrollTo = BringDown;
                made.Open = shown => ShowTier(shown);
                _tiersVisualContainer.Add(made.Object).SiblingIndex = 0;
                _badges.Add(made);

                var dot = Picture(Surfaces.Disc).Tinted(DimDot);
                _paginationContainer.Add(dot.Sized(DotSize).Object).SiblingIndex = 0;
                _dots.Add(dot);
            }

            _badges[i++].SetData(tier);
        }
    }

    /// <summary>The dot of the chosen tier is lit; the dots stand in the badges' order, the lowest at the foot.</summary>
    private void UpdatePagination(ArenaTier tier)
    {
        PaginatedTier = tier;
        for (var i = 0; i < _dots.Count; i++)
        {
            var lit = i < _badges.Count && _badges[i].Tier == tier;
            _dots[i].Color = lit ? Palette.Gold : DimDot;
            _dots[i].Object.Scale = new Vector3(lit ? 1.4f : 1);
        }
    }

    /// <summary>
    /// Brings a badge down to the foot of the list. The top tiers cannot come down so far, so a badge that is already
    /// as low as it goes opens its tier instead.
    /// </summary>
    private void BringDown(ArenaTier tier)
    {
        var offset = ListOffset(tier);
        if (Math.Abs(_listScroll.Offset - offset) < 1)
            ShowTier(tier);
        else
            _listScroll.GlideTo(offset);
    }

    /// <summary>The list's offset from its top that sets a tier's badge at the foot of the view, as far as it goes.</summary>
    private float ListOffset(ArenaTier tier)
    {
        var below = 0f;
        foreach (var badge in _badges)
        {
            if (badge.Tier < tier)
                below += badge.Object.Size.Y + Space.Small;
        }

        return Math.Clamp(_listScroll.MaxOffset - below, 0, _listScroll.MaxOffset);
    }
}
