/*
 * Lays out one half of the panel once, in the constructor, and afterwards only changes the
 * contents of its labels and images. Show writes the name, picture and figures, while ShowRank
 * separately fills the rank row, which stays hidden until a milestone is given. WinRate prepares
 * the percentage text that callers pass to Show.
 */
using Zelvane.Client.Arena.Hud;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Arena.Loading;

/// <summary>One player's half of the versus panel: picture, name, level, rank, win rate and games.</summary>
public sealed class VersusSide
{
    private readonly Image _avatar = Picture(AvatarPictures.Named(null), Fit.Cover);
    private readonly Image _rankIcon = Picture((Sprite?)null);
    private readonly SceneObject _rankRow;

    public VersusSide(string name, Color accent)
    {
        // The labels used here are set by property initializers, which run before the constructor
        // body although they are declared further down.
        Root = Theme.Panel(
                Column(Space.Small,
                    Box(new Image(Surfaces.Disc) { Fit = Fit.Stretch, Color = accent }.Fill(), _avatar.Fill(8),
                            Box(LevelText.TextSize(34).On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(72).On(Anchor.BottomRight, -20, 20))
                        .Sized(220),
                    UsernameText.Wide(540),
                    _rankRow = Row(Space.Small, _rankIcon.Sized(56), RankText.Lines(1)).Across(Align.Center).Named("Rank").Hide(),
                    Row(Space.Large,
                        Stat("Win rate", WinrateText),
                        Stat("Games", GamesText))))
            .Wide(620).Named(name);
    }

    public SceneObject Root { get; }

    public bool NameIsCutShort => UsernameText.Layout.IsTruncated;

    public Label UsernameText { get; } = Theme.Heading().TextSize(48).FittingNames();

    public Label LevelText { get; } = Theme.Number();

    public Label RankText { get; } = Theme.Strong().TextSize(32).Tinted(Palette.Gold);

    public Label WinrateText { get; } = Theme.Number().TextSize(44);

    public Label GamesText { get; } = Theme.Number().TextSize(44);

    /// <summary>A name that a player chose is shown as written, never read as markup.</summary>
    public void Show(string name, Sprite? avatar, string level, string winRate, string games)
    {
        UsernameText.Text = name;
        _avatar.Sprite = avatar;
        LevelText.Text = level;
        // Takes finished text, so a bot can pass "--%". For players WinRate makes it: 1 win in 8
        // is 12.5, which rounds to "12%", and 3 in 8 is 37.5, which rounds to "38%".
        WinrateText.Text = winRate;
        GamesText.Text = games;
    }

    public void ShowRank(PlayerProgressionMilestone? milestone)
    {
        RankText.Text = milestone?.GetTitle() ?? "";
        var icon = Resources.Load<Sprite>(milestone?.Name);
        _rankIcon.Sprite = icon;
        // A milestone without an icon still shows its title; without a milestone the whole row
        // goes.
        _rankIcon.Object.Active = icon is not null;
        _rankRow.Active = milestone is not null;
    }

    /// <summary>"{0}%" of wins in games played, rounded half to even; nothing played is 0 %.</summary>
    public static string WinRate(int wins, int gamesPlayed) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "{0}%", gamesPlayed == 0 ? 0 : (int)MathF.Round((float)wins / gamesPlayed * 100));

    /// <summary>
    /// The label itself is placed above its caption, not a copy of its text, so later writes by
    /// Show appear here.
    /// </summary>
    private static SceneObject Stat(string caption, Label value) =>
        Column(2, value, Theme.Caption(caption).TextSize(26).Tinted(Palette.Mist));
}
