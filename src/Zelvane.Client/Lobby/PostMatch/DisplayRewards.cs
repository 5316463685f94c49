/*
 * Shows rewards as a row of tiles under three balance counters, then plays itself out. SetData
 * stores the payload and calls Redraw, which builds the tiles, fills the counters and starts the
 * routine AnimateAndClose. That routine sends a small copy of each tile to its counter, reads the
 * wallet again and asks for the popup to be hidden. Redraw fills the dictionary of tiles by kind
 * and the routine walks it, so an old routine must not outlive a new draw.
 */
using System.Globalization;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>The popup of what a claim or a purchase gave: each prize flies to its balance, and the popup closes itself.</summary>
public sealed class DisplayRewards : InjectableBehaviour, IPopup
{
    public const float RewardsFlyDuration = 1;
    public const float AfterFlyDelay = 0.5f;
    private const float DelayBetweenRewards = 0.5f;
    private const float FlightSeconds = 0.85f;

    [Inject] private WalletModel _wallet = null!;
    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;

    private readonly SceneObject _rewardsContainer = Row(Space.Large).Named("Rewards");
    private readonly Label _shardsTxt = Theme.Number().TextSize(40);
    private readonly Label _mirtTxt = Theme.Number().TextSize(40);
    private readonly Label _boostersTxt = Theme.Number().TextSize(40);

    // A milestone's title is content, but the label stays literal like every title the player may see.
    private readonly Label _title = Theme.Title().Aligned(Align.Center);
    private readonly Dictionary<RewardType, SceneObject> _rewardGOs = [];
    private RewardsPopupData _data = new([]);

    public static SceneObject Build()
    {
        var popup = new DisplayRewards();
        return Column(Space.Large,
                Row(Space.Medium,
                    Theme.ResourcePill("Shard", popup._shardsTxt, 230),
                    Theme.ResourcePill("Mirt", popup._mirtTxt, 200),
                    Theme.ResourcePill("Scroll", popup._boostersTxt, 160)),
                Theme.Banner("Rewards").TextSize(120).Tinted(Palette.Gold).Object,
                popup._title.Object,
                popup._rewardsContainer)
            .Across(Align.Center).On(Anchor.Center).Named("RewardsPopup").With(popup);
    }

    /// <summary>
    /// A live view of the kinds that have a tile; it changes with the next Redraw.
    /// </summary>
    public IReadOnlyCollection<RewardType> Shown => _rewardGOs.Keys;

    /// <exception cref="InvalidCastException">The payload is not a list of rewards.</exception>
    public void SetData(object data)
    {
        // The cast comes first, so a wrong payload throws before anything on screen has changed.
        _data = (RewardsPopupData)data;
        Redraw();
    }

    public void Redraw()
    {
        _rewardsContainer.Clear();
        _rewardGOs.Clear();
        foreach (var reward in _data.Rewards)
        {
            // One row per kind: a second reward of a kind adds to the first row's count.
            if (reward.Count <= 0)
                continue;
            if (_rewardGOs.TryGetValue(reward.Type, out var shown))
            {
                var row = shown.Get<DisplayReward>()!;
                // The tile is set again with a copy of its reward that holds the sum, so 5 and
                // then 3 of a kind show as one tile of 8.
                row.SetData(row.Reward! with { Count = row.Reward!.Count + reward.Count });
                continue;
            }

            _rewardGOs[reward.Type] = _rewardsContainer.Add(DisplayReward.Build(reward));
        }

        // Up to three entries in the payload keep full size, and four or more shrink the row to
        // 0.8. Entries are counted here, not merged tiles.
        _rewardsContainer.Scale = new Vector3(_data.Rewards.Count < 4 ? 1 : 0.8f);
        ShowBalances();
        _title.Object.Active = !string.IsNullOrEmpty(_data.Title);
        _title.Text = _data.Title ?? "";
        // A routine left from an earlier draw would walk the refilled dictionary and close the
        // popup on its old schedule.
        StopRoutines();
        StartRoutine(AnimateAndClose());
    }

    /// <summary>
    /// Runs on each draw and again after the flights; without a wallet, shards and mirt read 0.
    /// </summary>
    private void ShowBalances()
    {
        var wallet = _wallet.Get();
        _shardsTxt.Text = (wallet?.Shards ?? 0).ToString(CultureInfo.InvariantCulture);
        _mirtTxt.Text = (wallet?.Mirt ?? 0).ToString(CultureInfo.InvariantCulture);
        _boostersTxt.Text = _wallet.GetBasicBoosters().ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator AnimateAndClose()
    {
        yield return Wait.Seconds(RewardsFlyDuration);
        foreach (var (type, row) in _rewardGOs)
        {
            AnimateRewardFly(type, row);
            // The half second is shared among the tiles: two tiles wait 0.25 s each, four wait
            // 0.125 s. With no tiles the body does not run, so the division never meets a zero
            // count.
            yield return Wait.Seconds(DelayBetweenRewards / _rewardGOs.Count);
        }

        // A flight lasts 0.85 s, so the last flyer has landed before the counters change.
        yield return Wait.Seconds(1);
        // The service that opened the popup has updated the wallet by now.
        ShowBalances();
        yield return Wait.Seconds(AfterFlyDelay);

        // Closing hides the popup on top; one opened over this one waits its turn rather than being closed in its place.
        yield return Wait.Until(() => !Object.Active || _currentScreen.OpenedPopup == PopupType.Rewards);
        if (Object.Active)
            _hidePopups.Dispatch();
    }

    private void AnimateRewardFly(RewardType type, SceneObject row)
    {
        row.PunchScale(0.4f, 0.3f, 8, 0.5f);
        var flyer = row.Add(DisplayReward.Build(new Reward { Type = type, Count = 1 }, DisplayReward.Size * 0.6f).On(Anchor.Center));
        _playSfx.Dispatch(SoundID.SfxMacroRewardImpact);
        // A kind without a counter has no target: its flyer only shrinks where it is.
        var target = type switch
        {
            RewardType.Booster => _boostersTxt,
            RewardType.Mirt => _mirtTxt,
            RewardType.Shard => _shardsTxt,
            _ => null,
        };
        if (target is not null)
        {
            var to = target.Object.WorldPosition;
            flyer.TweenValue(() => flyer.WorldPosition, position => flyer.WorldPosition = position, to, FlightSeconds).Ease(Ease.InCubic);
            // The punch is delayed by the flight time, so the counter jumps as the flyer arrives.
            target.Object.PunchScale(1.5f, 0.5f, 8, 0.5f).Delay(FlightSeconds);
        }

        // Shrinking takes 1.75 s, longer than the flight, and its end is what removes the flyer.
        flyer.ScaleTo(0.3f, FlightSeconds + 0.9f).OnComplete(flyer.Destroy);
    }
}
