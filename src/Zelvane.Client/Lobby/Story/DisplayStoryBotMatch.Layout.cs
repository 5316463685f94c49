/*
 * Builds the two forms of a story match: a compact step for the season's chain, and a popup with
 * the rival's words and the challenge button. The private constructor makes the widgets, then
 * ChainStep or Panel places the ones its form needs and attaches the component. Redraw later
 * writes to these fields without asking which form it serves, so widgets that a form does not
 * place exist all the same; only the challenge button may be null. Neither form has content until
 * SetData is called.
 */
using Zelvane.Client.Lobby.Arena;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

public sealed partial class DisplayStoryBotMatch
{
    /// <summary>The width of the opened match's picture: the popup's, less its frame.</summary>
    private const float SceneWidth = Theme.PopupWidth - 104;

    /// <summary>
    /// Also read by Redraw, which passes it on when it asks the library for the match's picture.
    /// </summary>
    private readonly bool _thumbnail;
    /// <summary>
    /// Null in a chain step, where ChallengeBot then returns without doing anything.
    /// </summary>
    private readonly StartMatchHandler? _startMatchHandler;
    private readonly Image _icon = Picture((Sprite?)null, Fit.Cover);
    /// <summary>
    /// Redraw gives it the same sprite as the main picture; this copy stays grey and sits under the
    /// lock.
    /// </summary>
    private readonly Image _lockedIcon = Picture((Sprite?)null, Fit.Cover);
    private readonly Label _botName;
    private readonly Label _botDescription = Theme.Body().AlignedLeft();
    private readonly Label _challengeType;
    private readonly Label _advice = Theme.Caption().AlignedLeft();
    private readonly SceneObject _rewardsContainer = Row(Space.Small).Named("Rewards");
    private readonly SceneObject _completedMark = Theme.Icon("Check", 64).Tinted(Palette.Gold).Object.Named("Won");
    private readonly Image _currentHighlight = Theme.Glow(Palette.Gold.WithAlpha(0.8f), 210);
    private readonly SceneObject _currentMark = Theme.Badge(Theme.Strong("Next").Tinted(Palette.Ink), Palette.Gold);
    private readonly SceneObject _lockedMark;
    private readonly SceneObject _finalBossHighlight = Theme.Glow(Palette.Red.WithAlpha(0.55f), 420).Object.Named("BossGlow");
    /// <summary>
    /// This and the next field are one tile seen twice: the scene object to show or hide, and the
    /// component to give a new reward.
    /// </summary>
    private readonly SceneObject _finalBossRewardContainer;
    private readonly DisplayStoryReward _finalBossReward;
    private readonly SceneObject _lockedNote = Theme.Caption("Win the match before this one to face this rival.").Tinted(Palette.Red).Object;
    /// <summary>
    /// Null in a chain step, so Redraw checks it before setting whether it can be pressed.
    /// </summary>
    private readonly Button? _challenge;

    /// <param name="startMatchHandler">Given to the opened match only: it is the one that starts a match.</param>
    private DisplayStoryBotMatch(bool thumbnail, StartMatchHandler? startMatchHandler)
    {
        (_thumbnail, _startMatchHandler) = (thumbnail, startMatchHandler);
        _botName = thumbnail ? Theme.Strong().TextSize(36).AlignedLeft() : Theme.Title().TextSize(54);
        _challengeType = thumbnail ? Theme.Caption().Lines(1).AlignedLeft() : Theme.Heading().TextSize(36).AlignedLeft();
        _lockedMark = Box(
                _lockedIcon.Tinted(Color.Grey),
                Picture(Surfaces.Disc).Tinted(Palette.Ink.WithAlpha(0.55f)),
                Theme.Icon("Lock", 64).On(Anchor.Center))
            .Named("Locked");
        // Set once, since this copy is only seen while locked; the main picture's greyscale is
        // switched by Redraw.
        _lockedIcon.Greyscale = true;
        // The tile cannot be built without a reward, so it starts with a bare card. Redraw puts in
        // the card from the boss's first-time rewards, and hides the tile for other matches or
        // when there is no such card.
        var bossReward = DisplayStoryReward.Build(new Reward { Type = RewardType.Card }, firstTime: false, size: thumbnail ? 110 : 150);
        _finalBossReward = bossReward.Get<DisplayStoryReward>()!;
        _finalBossRewardContainer = bossReward;
        if (!thumbnail)
            _challenge = Theme.MainButton("Challenge", ChallengeBot);
    }

    /// <summary>A step of the season's chain; a tap opens it.</summary>
    public static DisplayStoryBotMatch ChainStep()
    {
        var row = new DisplayStoryBotMatch(thumbnail: true, null);
        // The glow is 210 wide behind a picture of 160, so about 25 of it shows on each side,
        // reaching a little past the 180 box.
        var portrait = Box(
                row._currentHighlight.On(Anchor.Center),
                Box(row._icon.Fill(), row._lockedMark.Fill()).With(new Mask(80)).Sized(160).On(Anchor.Center),
                row._completedMark.On(Anchor.BottomRight, 4, 4))
            .Sized(180);
        // The built node is not kept in a variable: With ties it to the row, and
        // DisplayStorySeason then places it through the row's Object.
        Theme.On(Surfaces.Raised, new Insets(Space.Small, Space.Tiny, Space.Medium, Space.Tiny),
                Row(Space.Medium,
                    portrait,
                    Column(Space.Tiny, row._challengeType, row._botName).Growing(),
                    row._currentMark,
                    row._finalBossRewardContainer))
            .Tall(196).Named("StoryMatch").With(row);
        return row;
    }

    /// <summary>The match opened on its own, with its challenge.</summary>
    public static SceneObject Panel(StartMatchHandler startMatchHandler, Action onClose, out DisplayStoryBotMatch panel)
    {
        panel = new DisplayStoryBotMatch(thumbnail: false, startMatchHandler);
        // The picture is 16/9 as tall as it is wide and is pushed down by 0.14 of its height. At a
        // width of 900, say, it is 1600 tall and sinks by 224, so the 560 window shows the part
        // from 224 to 784 above its foot. A change to the window's height or the factor moves the
        // rival in the frame.
        var p = panel;
        // The rival stands low in the picture, so the window shows its lower half rather than its middle.
        var scene = Box(
                p._finalBossHighlight.On(Anchor.Bottom, 0, -160),
                p._icon.Sized(SceneWidth, SceneWidth * 16 / 9).At(Anchor.Bottom, 0, -SceneWidth * 16 / 9 * 0.14f),
                Picture(Surfaces.Fade, Fit.Stretch).Tinted(Palette.PanelDark).Fill(new Insets(0, 300, 0, 0)),
                p._challengeType.At(Anchor.BottomLeft, Space.Medium, Space.Small).Wide(600).Tall(60),
                p._finalBossRewardContainer.At(Anchor.BottomRight, -Space.Small, Space.Small))
            .With(new Mask(24)).Tall(560);
        // The name label itself serves as the popup's title, so Redraw changes the title by
        // setting the name. The locked note and the button are both placed; Redraw shows the note
        // exactly when the button cannot be pressed.
        return Theme.Popup(p._botName, onClose,
                scene,
                Theme.Well(p._botDescription).Padded(Space.Medium, Space.Small),
                p._advice,
                Theme.Section("Rewards"),
                Centered(p._rewardsContainer),
                p._lockedNote,
                p._challenge)
            .On(Anchor.Center).Named("StoryMatchPanel").With(p);
    }
}
