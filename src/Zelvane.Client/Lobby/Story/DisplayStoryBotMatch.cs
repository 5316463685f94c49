using Zelvane.Client.Lobby.Arena;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Story;

/// <summary>
/// One match of a season: as a step of the season's chain (won, next or still locked), or opened on its own, with the
/// rival's words, the rewards and the challenge. The last match of a season is its final boss.
/// </summary>
public sealed partial class DisplayStoryBotMatch : InjectableBehaviour, IClickHandler
{
    public const string FinalBossText = "Final Boss";
    public const string ChallengeText = "Face Challenge";

    /// <summary>The boss's label burns red-orange into orange; our labels take one colour, so it is set where the two meet.</summary>
    private static readonly Color BossColor = Color.Lerp(new Color(1, 0.1764706f, 0), new Color(1, 0.58431375f, 0), 0.5f);

    [Inject] private CollectionModel _user = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ContentModel _content = null!;

    private StoryBotMatch? _data;
    private string _seasonId = "";
    private int _matchIdx = -1;
    private Action<StoryBotMatch>? _selectCallback;

    public string? Id => _data?.Id;

    public string? BotType => _data?.BotType;

    public string? BotName => _data?.Name;

    /// <summary>"Final Boss" for a season's last match, "Face Challenge" for the others.</summary>
    public string ChallengeType => _challengeType.Text;

    /// <summary>Whether the match may not be played yet: its season is locked, or a match before it is not won.</summary>
    public bool IsLocked { get; private set; }

    public void SetData(StoryBotMatch match, string seasonId, Action<StoryBotMatch>? callback)
    {
        (_data, _seasonId, _selectCallback) = (match, seasonId, callback);
        _matchIdx = _content.GetStorySeasonMatchIdx(seasonId, match.Id).Match;
        Redraw();
    }

    public void OnClick() => Select();

    public void Select()
    {
        if (_data is null)
            return;
        if (!_ftue.IsAllDone())
        {
            // The tutorial leads the way through story mode; a row it did not point at stays still.
            Enabled = false;
            return;
        }

        if (!IsLocked)
            _selectCallback?.Invoke(_data);
    }

    public void ChallengeBot()
    {
        if (_data is null || IsLocked || _startMatchHandler is null)
            return;
        _startMatchHandler.StartStoryMatch(_seasonId, _data.Id ?? "", _data.BotType ?? "");
    }

    private void Redraw()
    {
        if (_data is null)
            return;

        var picture = GameLibraries.Current.Story(Injector.Get<ContentModel>()).GetIcon(_seasonId, _data.Id ?? "", _thumbnail);
        _icon.Sprite = picture;
        _lockedIcon.Sprite = picture;
        _botName.Text = _data.Name?.Trim() ?? "";
        _advice.Text = StoryAdvice.Of(_data.Advice);
        _advice.Object.Show(_advice.Text.Length > 0);
        _botDescription.Text = _data.Dialog ?? "";

        var season = _content.GetStorySeason(_seasonId);
        var matches = season?.BotMatches ?? [];
        var boss = _matchIdx >= 0 && _matchIdx == matches.Length - 1;
        _challengeType.Text = boss ? FinalBossText : ChallengeText;
        _challengeType.Color = boss ? BossColor : Palette.Paper;
        _finalBossHighlight.Show(boss);
        var bossCard = boss ? Array.Find(_data.FirstTimeRewards ?? [], reward => reward.Type == RewardType.Card) : null;
        _finalBossRewardContainer.Show(bossCard is not null);
        if (bossCard is not null)
            _finalBossReward.SetData(bossCard);

        var won = false;
        var count = 0;
        if (season is not null && _user.TryGetSeasonProgress(_seasonId, out var progress, _ftue.CurrentStep))
        {
            won = _data.Id is not null && progress.GetValueOrDefault(_data.Id);
            count = StoryProgress.Won(season, progress);
        }

        IsLocked = season is null || !StoryProgress.IsUnlocked(season, _user) || !StoryProgress.IsOpen(_matchIdx, count);
        _completedMark.Show(won);
        _currentHighlight.Enabled = count == _matchIdx;
        _currentMark.Show(count == _matchIdx);
        _lockedMark.Show(count < _matchIdx);
        _icon.Greyscale = count < _matchIdx;
        if (_challenge is not null)
            _challenge.Interactable = !IsLocked;
        _lockedNote.Show(IsLocked);

        _rewardsContainer.Clear();
        foreach (var reward in _data.FirstTimeRewards ?? [])
            _rewardsContainer.Add(DisplayStoryReward.Build(reward, firstTime: true));
        foreach (var reward in _data.Rewards ?? [])
            _rewardsContainer.Add(DisplayStoryReward.Build(reward, firstTime: false));
    }
}
