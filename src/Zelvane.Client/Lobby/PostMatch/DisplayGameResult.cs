/*
 * Plays a finished match's outcome from activation to the next scene. Show stores the result and
 * activates the object; OnStart then fills the opponent panel, and ShowRewards picks the banner.
 * Without rewards the Continue button is the way out; with them a routine pops each prize in and
 * flies it to its balance, then Finish leaves by itself or first claims level rewards. A press
 * during the routine stops it and settles the prizes already shown. _shown lists those prizes in
 * order and _landed counts how many have arrived, so _landed is also the index of the next one to
 * settle.
 */
using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Services.User;
using Zelvane.Client.Social.Friends;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>
/// The simpler end-of-match screen: the result, this match's rewards popping in and flying to the balances, and the
/// experience bar filling, perhaps past a level, and the player just met with the way to befriend them. No match
/// opens it; it runs when its object is made active.
/// </summary>
public sealed class DisplayGameResult : InjectableBehaviour, IPressHandler
{
    private const float InitialRewardsDelay = 0.5f;
    private const float PopSeconds = 0.41f;
    /// <summary>
    /// The flight's delay and duration, 0.5 + 1, add up to this, so a prize lands before the wait
    /// of FlySeconds + 0.2 ends and the next one appears. Change the three together, or prizes may
    /// land out of step with _shown.
    /// </summary>
    private const float FlySeconds = 1.5f;
    private const float FlightDelaySeconds = 0.5f;
    private const float FlightSeconds = 1;

    /// <summary>The level's figure stands out from its caption in the colour of what is precious.</summary>
    private static readonly string LevelAccent = Palette.Gold.ToHex();

    [Inject] private ContentModel _content = null!;
    [Inject] private SelectedMatchTypeModel _match = null!;
    [Inject] private MatchModel _matchModel = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private FriendService _friendService = null!;

    private readonly SceneObject _successImage = Theme.Banner("Victory!").TextSize(170).Tinted(Palette.Gold).Object;
    private readonly SceneObject _failureImage = Theme.Banner("Defeat").TextSize(170).Tinted(Palette.Red).Object;
    private readonly SceneObject _timeOutImage = Theme.Banner("Time Out").TextSize(170).Tinted(Palette.Paper).Object;
    private readonly SceneObject _rewardsContainer = Row(Space.Large).Named("Rewards");
    private readonly SceneObject _rewardsLabel = Theme.Heading("Rewards").Tinted(Palette.Mist).Object;
    private readonly Button _continueButton;
    private readonly Label _shardsTxt = Theme.Number().TextSize(40);
    private readonly Label _mirtTxt = Theme.Number().TextSize(40);
    private readonly Label _boostersTxt = Theme.Number().TextSize(40);
    private readonly SceneObject _xpProgressContainer;
    private readonly Label _xpTxt = Theme.Strong();
    private readonly Label _levelTxt = Theme.Heading();
    private readonly ProgressBar _levelProgressFill = Theme.Bar(Tone.Blue, 36);
    private readonly PostMatchOpponent _opponentInfo = PostMatchOpponent.Build();
    private readonly List<Reward> _shown = [];
    /// <summary>
    /// Copies in flight, kept so that a skip can cancel them before it lands their prizes itself.
    /// </summary>
    private readonly List<SceneObject> _flyers = [];
    private MatchResult _result;
    private bool _isAnimating = true;
    /// <summary>
    /// True only while the screen waits for the hide signal after a level claim, so that any
    /// further hide signal is ignored.
    /// </summary>
    private bool _awaitingLevelPopup;
    private int _landed;

    /// <summary>
    /// These two fields use an instance method and other instance fields, which C# does not allow
    /// in field initialisers.
    /// </summary>
    private DisplayGameResult()
    {
        _continueButton = Theme.MainButton("Continue", LoadNextScene);
        _xpProgressContainer = Column(Space.Small, _levelTxt.Object, _levelProgressFill.Wide(600), _xpTxt.Object).Across(Align.Center);
    }

    public static SceneObject Build(out DisplayGameResult screen)
    {
        screen = new DisplayGameResult();
        return Group(
                Theme.Scrim(0.86f),
                Column(Space.Large,
                        Row(Space.Medium,
                            Theme.ResourcePill("Shard", screen._shardsTxt, 230),
                            Theme.ResourcePill("Mirt", screen._mirtTxt, 200),
                            Theme.ResourcePill("Scroll", screen._boostersTxt, 160)),
                        Group(screen._successImage, screen._failureImage, screen._timeOutImage).Sized(1000, 300),
                        screen._rewardsLabel, screen._rewardsContainer.Tall(DisplayReward.Size + Space.Large),
                        screen._xpProgressContainer,
                        screen._opponentInfo.Object,
                        screen._continueButton.Object.Wide(600))
                    .Across(Align.Center).AlongTop(Space.Header, Space.Gutter))
            .Fill().Named("GameResult").With(screen).Hide();
    }

    public bool IsAnimating => _isAnimating;

    /// <summary>Keeps the result and brings the screen up; its start runs the rest.</summary>
    public void Show(MatchResult result)
    {
        // The result is stored first because activating the object leads to OnStart, which reads
        // it.
        _result = result;
        Object.Active = true;
    }

    protected override void OnStart()
    {
        _matchModel.MatchJustEnded = true;
        _successImage.Active = _failureImage.Active = _timeOutImage.Active = false;
        ShowOpponentInfo();
        ShowRewards();
        // A tie gets the failure sound along with its own Time Out banner.
        _playSfx.Dispatch(_result == MatchResult.Victory ? SoundID.SfxMatchResultVictory : SoundID.SfxMatchResultFailure);
    }

    /// <summary>A player met in a real match can be asked to be friends from here, unless they already are.</summary>
    private void ShowOpponentInfo()
    {
        _opponentInfo.AddButton.Active = false;
        _opponentInfo.Object.Active = !_match.IsBot && _ftue.IsAllDone();
        if (!_opponentInfo.Object.Active)
            return;

        var ownId = _account.Get()?.Id;
        // Null owners are passed over, so with two owners this finds the one who is not the
        // player.
        var opponentId = Array.Find(_layout.GetSpawnPointOwners(), owner => owner is not null && owner != ownId);
        if (opponentId is null || !_users.Has(opponentId))
        {
            Log.Warning("Shoudlnt happen, please check");
            _opponentInfo.Object.Active = false;
            return;
        }

        var opponent = _users.Get(opponentId);
        // A null friends response compares as not true, so the button is shown in that case too.
        _opponentInfo.AddButton.Active = _friendService.FriendsResponse?.Any(friend => friend.User.Id == opponent.Id) != true;
        _opponentInfo.SetData(opponent);
    }

    private void ShowRewards()
    {
        _rewardsContainer.Clear();
        _shown.Clear();
        _landed = 0;
        _isAnimating = true;
        var rewards = MatchRewards.For(_result, _match, _ftue, _content, _user);
        (_result switch { MatchResult.Defeat => _failureImage, MatchResult.Tie => _timeOutImage, _ => _successImage }).Active = true;
        // With rewards to show, Finish moves on by itself, so the button appears only when there
        // are none.
        _continueButton.Object.Active = rewards.Length == 0;
        _xpProgressContainer.Active = _rewardsLabel.Active = rewards.Length > 0;
        UpdateHeader();
        if (rewards.Length == 0)
        {
            // No routine will run, so a press must not count as a skip.
            _isAnimating = false;
            return;
        }

        // The bar starts from the wallet's experience; this match's share is added to it only for
        // display.
        ShowXp(_wallet.GetXp());
        StartRoutine(SpawnAndAnimateRewardsSequentially(rewards));
    }

    private void UpdateHeader()
    {
        var wallet = _wallet.Get();
        _shardsTxt.Text = (wallet?.Shards ?? 0).ToString(CultureInfo.InvariantCulture);
        _mirtTxt.Text = (wallet?.Mirt ?? 0).ToString(CultureInfo.InvariantCulture);
        _boostersTxt.Text = _wallet.GetBasicBoosters().ToString(CultureInfo.InvariantCulture);
    }

    private void ShowXp(int xp)
    {
        // With a level running from 100 to 300, 150 experience reads "EXP 50/200" and fills the
        // bar to 0.25.
        var (level, start, end) = _content.GetLevelForXp(xp);
        _xpTxt.Text = string.Format(CultureInfo.InvariantCulture, "EXP {0}/{1}", xp - start, end - start);
        // Where end is not above start the bar is shown full, which also avoids a division by
        // zero.
        _levelProgressFill.Value = end > start ? (float)(xp - start) / (end - start) : 1;
        // The level value counts from zero, the figure on screen from one.
        _levelTxt.Markup = string.Format(CultureInfo.InvariantCulture, "Lv.<color={0}>{1}</color>", LevelAccent, (int)level + 1);
    }

    private IEnumerator SpawnAndAnimateRewardsSequentially(Reward[] rewards)
    {
        // One prize takes 0.41 + 0.3 seconds to pop in and 1.5 + 0.2 to fly, 2.41 in all, so two
        // prizes with the first and last pauses run for 0.5 + 4.82 + 1 = 6.32 seconds.
        yield return Wait.Seconds(InitialRewardsDelay);
        foreach (var reward in rewards)
        {
            var row = _rewardsContainer.Add(DisplayReward.Build(reward));
            row.Scale = Vector3.Zero;
            row.ScaleTo(1, PopSeconds).Ease(Ease.OutBack);
            // Listed as soon as its row exists, so that a skip from here on still lands it.
            _shown.Add(reward);
            yield return Wait.Seconds(PopSeconds + 0.3f);
            row.PunchScale(0.2f, 0.15f, 8, 0.5f);
            if (reward.Type == RewardType.Xp)
            {
                // Only the display counts up. The wallet's own experience stays as it is, and
                // Finish relies on that when it adds the reward to find the new level.
                var xp = _wallet.GetXp();
                _levelProgressFill.Object.Count(xp, xp + reward.Count, FlySeconds, shown => ShowXp((int)shown));
            }

            Fly(row, reward);

            yield return Wait.Seconds(FlySeconds + 0.2f);
        }

        yield return Wait.Seconds(1);
        Finish();
    }

    // A copy of the prize flies to its balance, which counts it as the copy arrives; experience flies to the bar's
    // figures, and a prize without a balance of its own to the shards.
    private void Fly(SceneObject row, Reward reward)
    {
        var target = reward.Type switch
        {
            RewardType.Xp => _xpTxt,
            RewardType.Booster => _boostersTxt,
            RewardType.Mirt => _mirtTxt,
            _ => _shardsTxt,
        };
        var flyer = row.Add(DisplayReward.Build(new Reward { Type = reward.Type, Count = 1 }, DisplayReward.Size * 0.6f).On(Anchor.Center));
        _flyers.Add(flyer);
        // World positions are used because the copy sits under the row while its target sits
        // elsewhere in the layout.
        flyer.TweenValue(() => flyer.WorldPosition, position => flyer.WorldPosition = position, target.Object.WorldPosition, FlightSeconds)
            .Delay(FlightDelaySeconds).Ease(Ease.OutCubic).OnComplete(() =>
            {
                // Taken off the list before it is destroyed, so that a later skip does not touch
                // it again.
                _flyers.Remove(flyer);
                flyer.Destroy();
                Land(reward);
                target.Object.PunchScale(1.5f, 0.2f);
            });
        flyer.ScaleTo(0.3f, FlySeconds).Ease(Ease.InQuad);
    }

    // The screen's own copy of the wallet counts each prize as it lands, before the lobby reloads the real one.
    private void Land(Reward reward)
    {
        // Counted for every type, even those not applied to the wallet, because the skip uses it
        // as an index into _shown.
        _landed++;
        // Experience is left out: the skip and Finish add it to the wallet's figure themselves and
        // would otherwise count it twice.
        if (reward.Type is RewardType.Booster or RewardType.Mirt or RewardType.Shard)
            _wallet.ApplyRewards([reward]);
        UpdateHeader();
    }

    void IPressHandler.OnPress()
    {
        // Finish clears this flag, so a second press cannot finish the screen twice.
        if (!_isAnimating)
            return;
        _tracking.SkipButtonPressed("game-results");
        // The routine is stopped first; otherwise it would go on adding prizes and reach Finish a
        // second time.
        StopRoutines();
        // A row caught halfway through its pop or punch is set to full size.
        foreach (var row in _rewardsContainer.Children)
            row.KillTweens().Scale = Vector3.One;
        // Flights are cancelled before the loop below lands their prizes, so that their completion
        // does not land them again.
        foreach (var flyer in _flyers)
            flyer.KillTweens().Destroy();
        _flyers.Clear();

        // Rewards that had landed are counted once; the one shown but not landed lands now; those not yet shown are skipped.
        while (_landed < _shown.Count)
            Land(_shown[_landed]);
        // The bar jumps to the total the count was heading for; if no experience prize was shown
        // yet, it is left alone.
        if (_shown.Find(reward => reward.Type == RewardType.Xp) is { } xp)
            ShowXp(_wallet.GetXp() + xp.Count);
        Finish();
    }

    private void Finish()
    {
        _isAnimating = false;
        // With 90 experience, a reward of 20 and a level starting at 100, the levels for 110 and
        // 90 differ, so a level was passed. Without an experience prize in _shown, none counts as
        // passed.
        var passedLevel = _shown.Find(reward => reward.Type == RewardType.Xp) is { } xp
            && (int)_content.GetLevelForXp(_wallet.GetXp() + xp.Count).Level > (int)_content.GetLevelForXp(_wallet.GetXp()).Level;
        if (passedLevel && _ftue.IsAllDone())
            TryClaimLevelRewards().Forget();
        else
            LoadNextScene();
    }

    private async Task TryClaimLevelRewards()
    {
        var rewards = await _userService.ClaimLevel();
        // Null and empty are treated alike: there is nothing to wait for, so the screen leaves at
        // once.
        if (rewards is not { Length: > 0 })
        {
            LoadNextScene();
            return;
        }

        _awaitingLevelPopup = true;
        // The listener is added only after a successful claim, so leaving waits for the next hide
        // signal and earlier ones have no effect.
        Listen(_hidePopups, OnHidePopups);
    }

    private void OnHidePopups()
    {
        if (!_awaitingLevelPopup)
            return;
        _awaitingLevelPopup = false;
        UpdateHeader();
        LoadNextScene();
    }

    public void LoadNextScene()
    {
        // The season is looked up before the selection is reset below.
        var season = _content.GetStorySeasonIdx(_match.StorySeasonId);
        _currentScreen.Set(LobbyScreen.Arena, !string.IsNullOrEmpty(_match.StorySeasonId) && _ftue.IsAllDone() ? season + 1 : 0);
        _match.Reset();
        Engine.Scenes.Load(SceneNames.Start);
    }
}
