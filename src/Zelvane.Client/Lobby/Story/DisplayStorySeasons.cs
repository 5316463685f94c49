using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>
/// The story popup: the list of seasons; a chosen season opens over it with its chain of matches, and a chosen match
/// over that, with the challenge that starts it. A story code opens it straight at a season or a match.
/// </summary>
public sealed class DisplayStorySeasons : InjectableBehaviour, IPopup
{
    private const float FadeSeconds = 0.2f;

    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private RemoteConfigModel _remote = null!;

    private readonly SceneObject _seasonsContainer = Column(Space.Medium).Named("Seasons")
        .With(new RegisterSceneObjectReference(SceneObjectRef.StoryModeSeasonsContainer));
    private readonly List<DisplayStorySeason> _rows = [];
    private readonly Dictionary<string, DisplayStorySeason> _seasons = new(StringComparer.Ordinal);
    private readonly StartMatchHandler _startMatchHandler = new();
    private SceneObject _seasonPanel = null!;
    private SceneObject _botMatchPanel = null!;
    private DisplayStorySeason _selectedSeason = null!;
    private DisplayStoryBotMatch _selectedBotMatch = null!;

    /// <summary>The season rows by season id, as last drawn.</summary>
    public IReadOnlyDictionary<string, DisplayStorySeason> Seasons => _seasons;

    public DisplayStorySeason SelectedSeason => _selectedSeason;

    public DisplayStoryBotMatch SelectedBotMatch => _selectedBotMatch;

    public static SceneObject Build()
    {
        var popup = new DisplayStorySeasons();
        var list = Theme.Popup("Story", popup.Close, Scroll(popup._seasonsContainer).Tall(1320)).On(Anchor.Center);
        popup._seasonPanel = Overlay(DisplayStorySeason.Panel(popup.CloseSeason, out popup._selectedSeason)).Named("SeasonSelected");
        popup._botMatchPanel = Overlay(DisplayStoryBotMatch.Panel(popup._startMatchHandler, popup.CloseBotMatch, out popup._selectedBotMatch))
            .Named("BotMatchSelected");
        return Group(list, popup._seasonPanel, popup._botMatchPanel)
            .Fill().Named("StoryMode").With(popup, popup._startMatchHandler, new RegisterSceneObjectReference(SceneObjectRef.StoryModeContainer));
    }

    /// <param name="code">A story code: see <see cref="StoryCode"/>.</param>
    public void SetData(object code)
    {
        Redraw();
        var seasons = _content.GetStorySeasons();
        var counts = new int[seasons.Count];
        for (var i = 0; i < counts.Length; i++)
            counts[i] = seasons[i].BotMatches?.Length ?? 0;
        var (season, match) = StoryCode.Resolve(code is int value ? value : 0, counts);
        if (season < 0)
            return;
        SeasonSelected(seasons[season]);
        if (match >= 0)
            BotMatchSelected(seasons[season].BotMatches![match], seasons[season].Id ?? "");
    }

    public void SeasonSelected(StorySeason season)
    {
        _seasonPanel.Show();
        _selectedSeason.Object.KillTweens().Alpha = 1;
        _selectedSeason.SetData(season, null, BotMatchSelected);
    }

    public void BotMatchSelected(StoryBotMatch match, string seasonId)
    {
        // The season steps back while a match of it is open: its frame, of another size, would show around the match's.
        _selectedSeason.Object.KillTweens().FadeTo(0, FadeSeconds);
        _botMatchPanel.Show();
        _selectedBotMatch.SetData(match, seasonId, null);
    }

    public void Close() => _hidePopups.Dispatch();

    public void CloseSeason() => _seasonPanel.Hide();

    public void CloseBotMatch()
    {
        _botMatchPanel.Hide();
        _selectedSeason.Object.KillTweens().FadeTo(1, FadeSeconds);
    }

    protected override void OnStart() => Listen(_user.Updated, Redraw);

    protected override void OnEnable()
    {
        _seasonPanel.Hide();
        _botMatchPanel.Hide();
        Redraw();
        if (_remote.GetInt(RemoteConfigModel.FtueFlowKey) != FtueFlows.LongFlow)
            _ftue.TryStart(LatentTutorialSteps.SoloQuest);
    }

    private void Redraw()
    {
        _seasons.Clear();
        var seasons = _content.GetStorySeasons();
        for (var i = 0; i < seasons.Count; i++)
        {
            if (i == _rows.Count)
            {
                _seasonsContainer.Add(DisplayStorySeason.ListEntry(out var made));
                _rows.Add(made);
            }

            var row = _rows[i];
            row.SetData(seasons[i], SeasonSelected, BotMatchSelected);
            _seasons[seasons[i].Id ?? ""] = row;
        }

        for (var i = _rows.Count - 1; i >= seasons.Count; i--)
        {
            _rows[i].Object.Destroy();
            _rows.RemoveAt(i);
        }

        if (_seasonPanel.Active && _selectedSeason.Season is not null)
            _selectedSeason.Redraw();
    }

    /// <summary>A panel over what opened it, darkening it so far that the frame underneath does not show around it.</summary>
    private static SceneObject Overlay(SceneObject panel) => Group(Theme.Scrim(0.95f), panel).Fill().Hide();
}
