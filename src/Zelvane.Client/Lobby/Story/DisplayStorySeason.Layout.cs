/*
 * Builds a season either as an entry of the list or as an opened popup with its chain of matches.
 * Both forms hold an unlocked and a locked container in the same panel, and Redraw shows one of
 * them according to the player's progress. The opened form makes its full set of match rows and
 * paths once, in the constructor; Redraw then fills and shows as many as the season has. ListEntry
 * and Panel hand back the component through their out parameter, and the caller must give it a
 * season with SetData.
 */
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

public sealed partial class DisplayStorySeason
{
    private readonly Label _title;
    private readonly Label _subtitle = Theme.Caption().Lines(1).AlignedLeft();
    private readonly Image _thumbnail = Picture((Sprite?)null, Fit.Cover);
    private readonly Image _background = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _progressText = Theme.Number().TextSize(34).Tinted(Palette.Gold);
    private readonly ProgressBar _progressFill = Theme.Bar(Tone.Gold, 22);
    private readonly SceneObject _completedMark = Theme.Badge(Theme.Strong("Complete").Tinted(Palette.Ink), Palette.Gold);
    private readonly SceneObject _unlockedContainer;
    private readonly SceneObject _lockedContainer;
    private readonly SceneObject _requirementsContainer = Column(Space.Small).Named("Requirements");
    private readonly SceneObject _finalBossRewardContainer;
    private readonly DisplayStoryReward _finalBossReward;
    /// <summary>
    /// Filled only in the opened form; in a list entry this and the paths stay empty, so Redraw's
    /// loops over them do nothing.
    /// </summary>
    private readonly List<DisplayStoryBotMatch> _matchRows = [];
    /// <summary>
    /// Path i joins match i to match i + 1, so there is one fewer path than rows.
    /// </summary>
    private readonly List<SceneObject> _paths = [];
    /// <summary>
    /// Null in a list entry, which Redraw takes as having nothing to scroll.
    /// </summary>
    private readonly ScrollView? _matchesScroll;

    private DisplayStorySeason(bool opened)
    {
        _title = opened ? Theme.Title().TextSize(54) : Theme.Heading().AlignedLeft();
        // Starts with a bare card because Build needs a reward; Redraw replaces it with the last
        // match's card, or hides the whole row when that match gives none.
        var bossReward = DisplayStoryReward.Build(new Reward { Type = RewardType.Card }, firstTime: false, size: 120);
        _finalBossReward = bossReward.Get<DisplayStoryReward>()!;
        _finalBossRewardContainer = Row(Space.Small, Theme.Caption("Boss card").Lines(1), bossReward).Named("BossReward");
        _lockedContainer = Row(Space.Medium,
                Box(Theme.Icon("Lock", 96).Tinted(Palette.Mist).On(Anchor.Center)).With(new Image(Surfaces.Well)).Sized(opened ? 0 : 200),
                Column(Space.Small, Theme.Heading("Locked").AlignedLeft(), Theme.Caption("To open this season:").AlignedLeft(), _requirementsContainer)
                    .Growing())
            .Named("LockedSeason");
        // A list entry ends here, without a chain. It places the title among its own contents,
        // while the opened form leaves the title to the popup's frame in Panel.
        if (!opened)
        {
            _unlockedContainer = Row(Space.Medium,
                    Box(_thumbnail.Fill()).With(new Mask(20)).Sized(200),
                    Column(Space.Tiny,
                        _title, _subtitle,
                        Row(Space.Small, _progressFill.Growing(), _progressText),
                        Row(Space.Small, _completedMark, Spacer(), _finalBossRewardContainer).Tall(60)).Growing())
                .Named("UnlockedSeason");
            return;
        }

        var chain = Column(Space.None).Across(Align.Center).Padded(0, Space.Large)
            .With(new RegisterSceneObjectReference(SceneObjectRef.StoryModeMatchContainer));
        // Rows are made from the first match up, and each new piece goes in at index 0, above the
        // earlier ones. After two rounds the column reads, from the top: path 1, row 1, path 0,
        // row 0. The list of rows keeps the matches' order, which Redraw relies on to put match i
        // in row i.
        for (var i = 0; i < MostMatches; i++)
        {
            var row = DisplayStoryBotMatch.ChainStep();
            _matchRows.Add(row);
            chain.Add(row.Object.Wide(780)).SiblingIndex = 0;
            // Row 0 holds the season's first match, so the reference is registered for that row
            // alone.
            if (i == 0)
                row.Object.With(new RegisterSceneObjectReference(SceneObjectRef.StoryModeFirstMatch));
            // Nothing follows the last row, so ten rows get nine paths. For a season of six
            // matches, Redraw shows rows 0 to 5 and paths 0 to 4.
            if (i == MostMatches - 1)
                break;
            var path = Column(Space.Tiny, Dash(), Dash(), Dash()).Across(Align.Center).Padded(0, Space.Tiny).Named("Path");
            _paths.Add(path);
            chain.Add(path).SiblingIndex = 0;
        }

        _matchesScroll = Scroll(chain);
        // The view's height of 1160 goes with MatchesWithoutScrolling. Four rows of 196 and the
        // dashes of three paths, 54 each, take 946 before gaps and padding; five rows and four
        // paths already take 1196. If the row, dash or view height changes, check that constant
        // too.
        _unlockedContainer = Column(Space.Medium,
                Row(Space.Medium, _subtitle.Growing(), _completedMark, _progressText),
                _progressFill,
                Box(_background.Fill(), Picture(Surfaces.Well, Fit.Stretch).Tinted(Color.White.WithAlpha(0.35f)).Fill(), _matchesScroll.Fill())
                    .With(new Mask(24)).Tall(1160),
                _finalBossRewardContainer.Across(Align.Center))
            .Named("UnlockedSeason");
    }

    /// <summary>A season of the list; a tap opens it.</summary>
    public static SceneObject ListEntry(out DisplayStorySeason row)
    {
        row = new DisplayStorySeason(opened: false);
        return Theme.Panel(row._unlockedContainer, row._lockedContainer).Named("StorySeason").With(row);
    }

    /// <summary>The opened season, with its chain of matches.</summary>
    public static SceneObject Panel(Action onClose, out DisplayStorySeason panel)
    {
        // The title label is passed as the popup's heading, so the text that Redraw sets appears
        // in the frame, above both containers.
        panel = new DisplayStorySeason(opened: true);
        return Theme.Popup(panel._title, onClose, panel._unlockedContainer, panel._lockedContainer)
            .On(Anchor.Center).Named("StorySeasonPanel").With(panel);
    }

    private static Solid Dash() => new Solid(Palette.Gold.WithAlpha(0.8f)).Sized(10, 18);
}
