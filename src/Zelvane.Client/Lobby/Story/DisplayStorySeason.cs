using System.Globalization;
using Zelvane.Client.Lobby.Progression;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>
/// A story season: in the list, its picture, title and how many of its matches are won; opened, the chain of its
/// matches from the first at the foot to the boss at the top. A locked season shows only what opens it.
/// </summary>
public sealed partial class DisplayStorySeason : InjectableBehaviour, IClickHandler
{
    /// <summary>The most matches a season's chain draws.</summary>
    public const int MostMatches = 10;

    /// <summary>Up to this many matches fit in the opened season without scrolling.</summary>
    private const int MatchesWithoutScrolling = 4;

    [Inject] private CollectionModel _user = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ContentModel _content = null!;

    private StorySeason? _data;
    private Action<StorySeason>? _selectCallback;
    private Action<StoryBotMatch, string>? _botSelectCallback;

    public StorySeason? Season => _data;

    public bool IsUnlocked { get; private set; }

    /// <summary>The match rows of the chain, match i in row i.</summary>
    public IReadOnlyList<DisplayStoryBotMatch> MatchRows => _matchRows;

    public void SetData(StorySeason season, Action<StorySeason>? select, Action<StoryBotMatch, string>? matchSelected)
    {
        (_data, _selectCallback, _botSelectCallback) = (season, select, matchSelected);
        Redraw();
    }

    public void OnClick() => Select();

    public void Select()
    {
        if (_data is null)
            return;
        // The tutorial's chapter is a lesson already learnt once the tutorial is over; a locked season waits.
        if (_ftue.IsAllDone() && _data.Id == _content.GetFtueSeasonId())
            return;
        if (IsUnlocked)
            _selectCallback?.Invoke(_data);
    }

    public void OnBotSelected(StoryBotMatch match) => _botSelectCallback?.Invoke(match, _data?.Id ?? "");

    public void Redraw()
    {
        if (_data is null)
            return;

        IsUnlocked = StoryProgress.IsUnlocked(_data, _user);
        _unlockedContainer.Show(IsUnlocked);
        _lockedContainer.Show(!IsUnlocked);
        if (!IsUnlocked)
        {
            DrawRequirements(_data);
            return;
        }

        var id = _data.Id ?? "";
        _title.Text = _data.Title ?? "";
        _subtitle.Text = _data.Subtitle ?? "";
        var pictures = GameLibraries.Current.Story(Injector.Get<ContentModel>());
        _thumbnail.Sprite = pictures.GetSeasonIcon(id);
        _background.Sprite = pictures.GetSeasonBackground(id);

        var matches = _data.BotMatches ?? [];
        var won = StoryProgress.Won(_data, _user, _ftue);
        _progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", won, matches.Length);
        _progressFill.Value = matches.Length == 0 ? 0 : (float)won / matches.Length;

        for (var i = 0; i < _matchRows.Count; i++)
        {
            _matchRows[i].Object.Show(i < matches.Length);
            if (i < matches.Length)
                _matchRows[i].SetData(matches[i], id, OnBotSelected);
        }

        for (var i = 0; i < _paths.Count; i++)
            _paths[i].Show(i < matches.Length - 1);

        if (_matchesScroll is not null)
        {
            _matchesScroll.Interactable = matches.Length > MatchesWithoutScrolling;
            ScrollToFirstMatch();
        }

        var bossCard = matches.Length == 0 ? null : Array.Find(matches[^1].FirstTimeRewards ?? [], reward => reward.Type == RewardType.Card);
        _finalBossRewardContainer.Show(bossCard is not null);
        if (bossCard is not null)
            _finalBossReward.SetData(bossCard);
        _completedMark.Show(won >= matches.Length);
    }

    private void DrawRequirements(StorySeason season)
    {
        _requirementsContainer.Clear();
        var progress = _user.Get()?.StorySeasons?.GetSeasonRequirementsProgress(season.Id ?? "");
        foreach (var requirement in season.Requirements ?? [])
            _requirementsContainer.Add(DisplayRequirement.Build(requirement, progress?.GetValueOrDefault((int)requirement.Action) ?? 0));
    }

    /// <summary>The chain starts at the foot of the view; the content has its size only once it has been laid out.</summary>
    private void ScrollToFirstMatch()
    {
        if (_matchesScroll is not { } scroll)
            return;
        scroll.Progress = 1;
        After(0, () => scroll.Progress = 1);
    }
}
