/*
 * Declares the parts of a tier's row and assembles them once, leaving their content to the redraw.
 * The private constructor makes the composite pieces (token pill, prize tiles, track, top
 * decoration), then Build lays them over the background and attaches the row to the finished box.
 * From then on SetData and Redraw only change sprites, texts, fill and visibility; step markers
 * alone are still added later, as a tier needs them.
 */
namespace Zelvane.Client.Lobby.Ladder;

public sealed partial class DisplayArenaProgressionTier
{
    /// <summary>What the tier's gate takes of the row's foot; the track climbs from there.</summary>
    private const float GateHeight = 470;

    /// <summary>How many prizes a tier's entry can show.</summary>
    private const int MostMajorRewards = 3;

    /// <summary>
    /// When true, the row ignores SetData and takes the player's current tier at each redraw,
    /// following the player's updates.
    /// </summary>
    private readonly bool _useCurrentTier;
    private readonly Color _currentTierColor = Palette.Gold;
    private readonly Image _background = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _handGesture = Picture((Sprite?)null);
    private readonly Image _banner = Picture((Sprite?)null, Fit.Stretch);
    private readonly Image _tierIcon = Picture((Sprite?)null);
    private readonly Label _tierName = Theme.Title().TextSize(56);
    /// <summary>
    /// Holds the player's own count on the current tier's row and the entry threshold on the
    /// others; the pill around it hides at zero.
    /// </summary>
    private readonly Label _currentTokens = Theme.Number().TextSize(38).Tinted(Palette.Gold);
    private readonly SceneObject _currentTokensPill;
    private readonly Image _progressFill = new(Tone.Gold.Bar) { Fit = Fit.Stretch, FillDirection = FillDirection.Up };
    private readonly SceneObject _progressFillTop = Theme.Glow(Palette.Gold, 96).Object.Named("FillTop");
    private readonly SceneObject _track;
    private readonly SceneObject _rewardsContainer = Box().Named("Steps");
    /// <summary>
    /// Grows to the largest number of steps after the entry that this row has shown; surplus
    /// markers are hidden and reused.
    /// </summary>
    private readonly List<DisplayArenaTierReward> _markers = [];
    private readonly SceneObject _majorRewardsContainer = Row(Space.Small).Named("EntryRewards");
    private readonly List<DisplayLadderReward> _majorRewards = [];
    private readonly SceneObject _noEntryReward = Theme.Caption("Where every climb begins").Lines(1).Object;
    private readonly SceneObject _topDecor;

    private DisplayArenaProgressionTier(bool useCurrentTier)
    {
        _useCurrentTier = useCurrentTier;
        _currentTokensPill = Theme.Pill(Theme.Icon("Trophy", 44).Tinted(Palette.Gold), _currentTokens);
        // The tiles are made up front and the redraw loops over them, so an entry's prizes past
        // the third are not shown.
        for (var i = 0; i < MostMajorRewards; i++)
            _majorRewards.Add(_majorRewardsContainer.Add(DisplayLadderReward.Build().Object).Get<DisplayLadderReward>()!);
        _majorRewardsContainer.Add(_noEntryReward);
        _track = Box(
                Picture(Surfaces.Well, Fit.Stretch).Fill(),
                _progressFill.Fill(new Insets(5, 5)),
                _progressFillTop)
            .Named("Track");
        _topDecor = Column(Space.Tiny,
                Theme.Icon("Plus", 40).Tinted(Palette.Gold.WithAlpha(0.8f)),
                new Solid(Palette.Gold.WithAlpha(0.6f)).Sized(8, 40))
            .Across(Align.Center).Named("TopDecor");
    }

    /// <summary>A row of the ladder, given its tier by the ladder.</summary>
    public static DisplayArenaProgressionTier Build(bool useCurrentTier = false)
    {
        var row = new DisplayArenaProgressionTier(useCurrentTier);
        var gate = Column(Space.Small,
                Box(row._banner.Fill(),
                        Row(Space.Small, row._tierIcon.Sized(120), row._tierName.AlignedLeft().Growing()).Padded(Space.Large, 0).Fill())
                    .Sized(760, 170),
                Row(Space.Medium, row._majorRewardsContainer, row._currentTokensPill).Across(Align.Center))
            .Across(Align.Center);
        // The track and the steps' container share the same top and bottom insets, so a marker
        // anchored at a share lines up with the track. In a 1200 row both are 1200 - 90 - 470 =
        // 640 tall, and a step at 0.5 stands 320 above the gate. Change the two together.
        Box(
                row._background.Fill(),
                Picture(Surfaces.Fade, Fit.Stretch).Tinted(Palette.Ink.WithAlpha(0.7f)).Stretched(Anchor.BottomLeft, Anchor.BottomRight).Tall(GateHeight + 80),
                row._track.Stretched(Anchor.Bottom, Anchor.Top, new Insets(0, 90, 0, GateHeight)).Wide(40),
                row._rewardsContainer.Fill(new Insets(0, 90, 0, GateHeight)),
                row._topDecor.At(Anchor.Top, 0, -Space.Small),
                row._handGesture.Sized(150).At(Anchor.BottomLeft, Space.Medium, GateHeight - 40),
                gate.At(Anchor.Bottom, 0, Space.Large))
            .With(new Mask()).Named("ArenaTier").With(row);
        return row;
    }
}
