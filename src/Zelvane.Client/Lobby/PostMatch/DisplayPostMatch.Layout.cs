/*
 * Builds the node tree of the post-match screen and keeps the nodes that later change in fields.
 * Field initialisers make the leaves, the private constructor joins them into a score, a rewards
 * and a details container, and Build stacks these over the backdrop in one hidden group that
 * carries the screen itself. What is visible is decided elsewhere: Show picks the backdrop and
 * wakes the group, Redraw switches the containers by state, and the drawing routines fill the
 * labels and pages. The order of the pages in their row is a contract with those routines, which
 * address pages and dots by index.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.PostMatch;

public sealed partial class DisplayPostMatch : IClickHandler
{
    /// <summary>
    /// A page and the masked window over the row of pages share this width and height, and the row
    /// has no gap, so the window frames one page at a time. Change the sizes here rather than at
    /// one of the two uses, or a neighbouring page would peep in.
    /// </summary>
    private const float PageWidth = 960;
    private const float PageHeight = 980;

    // The match's day ends over the valley: a warm dusk after a win, a cold night after a loss or a draw.
    private static readonly Sprite WonBackdrop = Vista.Of("PostMatch/Won", new Landscape(Place.Temple, Hour.Dusk, 20, 4));
    private static readonly Sprite LostBackdrop = Vista.Of("PostMatch/Lost", new Landscape(Place.Bridge, Hour.Night, 250, 9));

    /// <summary>
    /// Starts on the won picture merely to have one; Show sets the right sprite before the screen
    /// is activated.
    /// </summary>
    private readonly Image _backdrop = Picture(WonBackdrop, Fit.Cover);

    // Intro and the score against the opponent.
    private readonly SceneObject _intro = Theme.Banner("Match Over").TextSize(150).Object.On(Anchor.Center).Named("Intro");
    /// <summary>
    /// Redraw lights one of the two tints during the intro: gold for a victory, red for anything
    /// else, so a draw gets the red one.
    /// </summary>
    private readonly Solid _introBackgroundSuccess = new Solid(Palette.Gold.WithAlpha(0.16f)).Fill();
    private readonly Solid _introBackgroundFailure = new Solid(Palette.Red.WithAlpha(0.16f)).Fill();
    /// <summary>
    /// The containers are assigned in the constructor because they are joined from other instance
    /// fields, which a C# field initialiser may not refer to.
    /// </summary>
    private readonly SceneObject _rivalityScoreStateContainer;
    /// <summary>
    /// Three titles lie on the same spot and DrawRivalry activates the one that matches the result.
    /// The rewards state has its own three further down, switched separately in step 0 of its
    /// sequence.
    /// </summary>
    private readonly SceneObject _successContainer = ResultTitle("Victory!", Palette.Gold);
    private readonly SceneObject _failureContainer = ResultTitle("Defeat", Palette.Red);
    private readonly SceneObject _drawContainer = ResultTitle("Draw", Palette.Paper);
    /// <summary>
    /// The glows are direct children of the score container, apart from their titles. Redraw puts
    /// out all three on each call and DrawRivalry lights one again.
    /// </summary>
    private readonly Image _successBackground = Theme.Glow(Palette.Gold.WithAlpha(0.35f), 1400);
    private readonly Image _failureBackground = Theme.Glow(Palette.Red.WithAlpha(0.3f), 1400);
    private readonly Image _drawBackground = Theme.Glow(Palette.Paper.WithAlpha(0.2f), 1400);
    /// <summary>
    /// Both portraits stay without a sprite until DrawRivalry knows whose face to show.
    /// </summary>
    private readonly Image _playerIcon = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _opponentIcon = Picture((Sprite?)null, Fit.Cover);

    // Names are the players' own choice, so the labels show them as written.
    private readonly Label _playerName = Theme.Heading().Aligned(Align.Center);
    private readonly Label _opponentName = Theme.Heading().Aligned(Align.Center);
    /// <summary>
    /// The dash stands for "no score to tell" and stays when there is no opponent from the users'
    /// data or no collection to count in.
    /// </summary>
    private readonly Label _rivalityScore = Theme.Banner("-").TextSize(140);
    private readonly Button _addFriendBtn;

    // The reward pages.
    private readonly SceneObject _rewardsStateContainer;
    private readonly Solid _rewardsBackground = new Solid(Palette.Ink.WithAlpha(0.4f)).Fill();
    private readonly SceneObject _successImage = ResultTitle("Victory!", Palette.Gold);
    private readonly SceneObject _failureImage = ResultTitle("Defeat", Palette.Red);
    private readonly SceneObject _drawImage = ResultTitle("Draw", Palette.Paper);
    private readonly Button _continueBtn;
    private readonly Button _playAgainBtn;
    /// <summary>
    /// The label inside the Play Again button, held so that the reward sequence can turn its text
    /// into "Play Next" after a won story match.
    /// </summary>
    private readonly Label _playAgainText;
    private readonly Button _matchDetailsBtn;
    /// <summary>
    /// Emptied and refilled by each run of DisplayRewards, so nothing added to it by hand outlasts
    /// a step of the sequence.
    /// </summary>
    private readonly SceneObject _rewardsContainer = Row(Space.Large).Named("Rewards");
    private readonly SceneObject _arenaTokenBonusContainer = Column(Space.Small).Named("Bonuses");
    private readonly DisplayArenaProgressBar _arenaProgressBar = new();
    private readonly SceneObject _arenaTokenBonusPage;
    private readonly SceneObject _milestonesContainer = Column(Space.Medium).Named("Objectives");
    private readonly Label _milestoneTitle = Theme.Title().Aligned(Align.Center);
    private readonly SceneObject _milestonePage;
    private readonly SceneObject _leaderboardContainer = Column(0).Named("Standings");
    private readonly SceneObject _leaderboardPage;
    private readonly Label _leaderboardHeaderText = Theme.Title("Leaderboard");
    private readonly SceneObject _pages;
    private readonly SnapHorisontal _pagesSnap;
    private readonly SceneObject _pagesDots;
    /// <summary>
    /// These three balances change in stages: Show writes what was held before the match, a landing
    /// prize writes the new total, and ShowButtons writes the totals once more at the end.
    /// </summary>
    private readonly Label _mirtHeaderText = Theme.Number().TextSize(40);
    private readonly Label _shardsHeaderText = Theme.Number().TextSize(40);
    private readonly Label _scrollsHeaderText = Theme.Number().TextSize(40);

    // The match details.
    private readonly SceneObject _detailsStateContainer;
    private readonly SceneObject _cardStatContainer = Column(Space.Tiny).Named("CardStats");
    private readonly Label _cardsSummoned = Theme.Number();
    private readonly Label _cardsWithdrawed = Theme.Number();
    private readonly Label _gameDuration = Theme.Number();
    private readonly DisplayHighlightCard _milestoneKiller = new("Most kills");
    private readonly DisplayHighlightCard _milestoneStrong = new("Strongest");
    private readonly DisplayHighlightCard _milestoneRunner = new("Furthest");

    /// <summary>
    /// Wires nodes and handlers and reads no injected model; anything that depends on the match
    /// belongs in Show or the drawing methods. Being private, it leaves Build as the way for other
    /// classes to get a screen that is attached to its node.
    /// </summary>
    private DisplayPostMatch()
    {
        _addFriendBtn = Theme.Button("Add Friend", AddFriend, Tone.Quiet);
        _continueBtn = Theme.MainButton("Continue", Continue);
        _playAgainBtn = Theme.Button("Play Again", PlayAgain, Tone.Violet);
        // The search relies on the button holding a Label. The null check is waived here, so a
        // button without one would fail later, when the reward sequence sets the text.
        _playAgainText = _playAgainBtn.Object.GetBelow<Label>()!;
        _matchDetailsBtn = Theme.Button("Match Details", ShowMatchDetails, Tone.Quiet);

        // Children are drawn in order, so the glows come first to lie behind the titles, portraits
        // and score.
        _rivalityScoreStateContainer = Group(
                _successBackground.On(Anchor.Center), _failureBackground.On(Anchor.Center), _drawBackground.On(Anchor.Center),
                Group(_successContainer, _failureContainer, _drawContainer).Sized(PageWidth, 300).On(Anchor.Center, 0, 520),
                Row(Space.Huge,
                        Portrait(_playerIcon, _playerName, Palette.Blue),
                        _rivalityScore.Object,
                        Portrait(_opponentIcon, _opponentName, Palette.Red))
                    .Across(Align.Center).On(Anchor.Center),
                _addFriendBtn.Object.Wide(420).On(Anchor.Center, 0, -420),
                Theme.Hint("Tap to continue").Object.On(Anchor.Bottom, 0, 160))
            .Fill().Named("RivalityScore");

        _arenaTokenBonusPage = Page(Theme.Title("Arena Tokens").Object, _arenaTokenBonusContainer, _arenaProgressBar.Build());
        _leaderboardPage = Page(_leaderboardHeaderText.Object, Theme.Well(_leaderboardContainer).Wide(PageWidth - 80));
        _milestonePage = Page(Theme.Heading("Next Rank").Tinted(Palette.Mist).Object, _milestoneTitle.Object, _milestonesContainer);
        // The position in this row is the page's index: rewards 0, arena tokens 1, leaderboard 2,
        // milestones 3. Snap, the dots and SkipToNextPage all count on it, so a page moved or
        // inserted here must be renumbered there too.
        _pages = Row(0, Page(_rewardsContainer), _arenaTokenBonusPage, _leaderboardPage, _milestonePage)
            .Named("Pages").Pivoted(Anchor.Left).On(Anchor.Left);
        // One dot per page in the same order. The sequence reaches for Children[1] to Children[3],
        // so the count of four must follow the number of pages.
        var dots = new ToggleGroup();
        _pagesDots = Row(Space.Medium, Enumerable.Range(0, 4).Select(_ => new Toggle(Theme.Dot()).In(dots))).Named("PageDots");
        _pagesSnap = new SnapHorisontal(_pages, _pagesDots);

        // The Mask sits on the fixed window and the row slides beneath it; the snap is attached to
        // that window, not to the row it moves.
        _rewardsStateContainer = Column(Space.Medium,
                Group(_successImage, _failureImage, _drawImage).Sized(PageWidth, 300),
                Row(Space.Medium,
                    Theme.ResourcePill("Shard", _shardsHeaderText, 230),
                    Theme.ResourcePill("Mirt", _mirtHeaderText, 200),
                    Theme.ResourcePill("Scroll", _scrollsHeaderText, 160)),
                Group(_pages).Sized(PageWidth, PageHeight).With(new Mask(), _pagesSnap),
                _pagesDots,
                Row(Space.Medium, _matchDetailsBtn.Object.Wide(340), _playAgainBtn.Object.Wide(340)),
                _continueBtn.Object.Wide(600))
            .Across(Align.Center).AlongTop(Space.Header, Space.Gutter).Named("RewardsState");

        _detailsStateContainer = Column(Space.Medium,
                Theme.Title("Match Details").Object,
                Row(Space.Large, _milestoneKiller.Build(), _milestoneStrong.Build(), _milestoneRunner.Build()),
                Row(Space.Huge, Figure("Summoned", _cardsSummoned), Figure("Withdrawn", _cardsWithdrawed), Figure("Duration", _gameDuration)),
                Theme.Well(Column(Space.Tiny, DisplayCardStats.Header(), _cardStatContainer)),
                Theme.MainButton("Close", CloseMatchDetails).Object.Wide(500))
            .Across(Align.Center).AlongTop(Space.Header, Space.Gutter).Named("Details");
    }

    /// <summary>
    /// The group comes back hidden, and Show activates it when its data is ready. Order is depth
    /// here: the opaque scrim, the backdrop, a half scrim that dims it, then the state containers,
    /// of which Redraw leaves one active at most.
    /// </summary>
    public static SceneObject Build(out DisplayPostMatch screen)
    {
        screen = new DisplayPostMatch();
        return Group(
                // Opaque, so that nothing of the match's own end shows through.
                Theme.Scrim(1), screen._backdrop.Fill(), Theme.Scrim(0.5f),
                screen._introBackgroundSuccess, screen._introBackgroundFailure, screen._intro,
                screen._rivalityScoreStateContainer,
                screen._rewardsBackground,
                screen._rewardsStateContainer,
                screen._detailsStateContainer)
            .Fill().Named("PostMatch").With(screen).Hide();
    }

    /// <summary>
    /// A tap anywhere on the screen takes the same path as a call to NextState, which ignores it in
    /// the details and once RewardsStep has reached LastStep.
    /// </summary>
    void IClickHandler.OnClick() => NextState();

    /// <summary>
    /// Lays out one page at the window's size. The other overload of this name shows and animates a
    /// page that already exists.
    /// </summary>
    private static SceneObject Page(params IEnumerable<Node?> content) =>
        Centered(Column(Space.Large, content).Across(Align.Center)).Sized(PageWidth, PageHeight);

    /// <summary>
    /// The gold that bursts from a prize as it lands on the rewards page. The sparks burst while the prize is still
    /// popping in from nothing and grow with it; gravity, measured against a prize that small, would fling them away.
    /// </summary>
    private static ParticleSystem Sparks() => new(32)
    {
        LifetimeSeconds = 0.9f,
        SpreadDegrees = 180,
        Speed = 320,
        Radius = 40,
        StartColor = Palette.Gold,
        EndColor = Palette.Paper.WithAlpha(0),
        StartSize = 18,
        EndSize = 2,
    };

    /// <summary>The word on a page that has nothing to show.</summary>
    private static SceneObject Caption(string text) => Theme.Caption(text).Tinted(Palette.Mist).Aligned(Align.Center).Object;

    /// <summary>
    /// The text doubles as the node's name, and the centre anchor makes the three results overlap
    /// within their shared group.
    /// </summary>
    private static SceneObject ResultTitle(string text, Color color) =>
        Theme.Banner(text).TextSize(170).Tinted(color).Object.On(Anchor.Center).Named(text);

    /// <summary>
    /// The coloured disc fills the box and the icon lies over it with an inset of 8, which leaves
    /// the disc's edge visible as a ring. NamesShowWhole tells whether the name fitted its width.
    /// </summary>
    private static SceneObject Portrait(Image icon, Label name, Color ring) =>
        Column(Space.Small,
                Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = ring }.Fill(), icon.Fill(8)).Sized(240),
                name.FittingNames().Wide(300))
            .Across(Align.Center);

    private static SceneObject Figure(string caption, Label value) =>
        Column(Space.Tiny, value.Object, Theme.Caption(caption).Tinted(Palette.Mist).Object).Across(Align.Center);
}
