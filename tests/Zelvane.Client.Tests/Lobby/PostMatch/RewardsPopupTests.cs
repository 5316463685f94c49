/*
 * Puts the rewards popup and a plain level-up popup on one stage under a single PopupManager. The
 * constructor builds the scene, fills the wallet and steps once, and each test then opens popups
 * through Show. Time moves only when a test calls Step or Run, so the timed closing can be checked
 * at chosen moments.
 */
using Zelvane.Art;
using Zelvane.Client.Framework;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Popups;
using Zelvane.Client.Lobby.PostMatch;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Services.Rewards;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using Zelvane.Engine.Interface;
using Zelvane.Testing;
using static Zelvane.Engine.Interface.Ui;

namespace Zelvane.Client.Tests.Lobby.PostMatch;

/// <summary>The rewards popup under a popup manager, with a stacking popup that may be opened over it.</summary>
public sealed class RewardsPopupTests : IDisposable
{
    private readonly Stage _stage = new(new StageOptions { Resources = new ArtLibrary(), Album = "postmatch" });
    /// <summary>
    /// The same objects go into the scene layer and to the manager, so a test can read Active here
    /// to see what the manager did.
    /// </summary>
    private readonly Dictionary<PopupType, SceneObject> _popups = new()
    {
        [PopupType.Rewards] = DisplayRewards.Build(),
        [PopupType.LevelUp] = Theme.Popup("Level Up", null, Theme.Body("Level 4")).Named("LevelUp"),
    };

    public RewardsPopupTests()
    {
        var dimmer = Theme.Scrim();
        _stage.Add(Layer(0, dimmer, Group(_popups.Values).Fill()).With(new PopupManager(_popups, dimmer)));
        Injector.Get<WalletModel>().Set(new WalletData { Shards = 300, Mirt = 20, BasicBoosters = 2 });
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    private DisplayRewards Popup => _popups[PopupType.Rewards].Get<DisplayRewards>()!;

    private void Show(PopupType type, object? payload = null)
    {
        if (payload is null)
            Injector.Get<ShowPopup>().Dispatch(type);
        else
            Injector.Get<ShowPopupWithPayload>().Dispatch(type, payload);
        // One step lets the dispatched signal take effect before the caller asserts.
        _stage.Step();
    }

    [Fact]
    public void Rewards_get_one_row_per_kind_fly_to_their_balances_and_the_popup_closes_itself()
    {
        // Five rewards make three rows: the shard entries join as 50 + 25 = x75, and the Mirt
        // entry with count 0 gets none.
        Show(PopupType.Rewards, new RewardsPopupData(
            [new Reward { Type = RewardType.Shard, Count = 50 }, new Reward { Type = RewardType.Shard, Count = 25 }, new Reward { Type = RewardType.Mirt, Count = 0 },
             new Reward { Type = RewardType.Card, Count = 1, Payload = "S1_003" }, new Reward { Type = RewardType.Booster, Count = 1 }], "Dovrin 1"));
        Assert.Equal([RewardType.Shard, RewardType.Card, RewardType.Booster], Popup.Shown);
        _stage.Run(0.4f);
        Assert.True(_stage.Shows("x75") && _stage.Shows("Dovrin 1"));
        Assert.False(_stage.Shows("x0"));
        _stage.Picture("rewards-popup");
        _stage.Picture("rewards-popup-small", 405, 720);

        // The wallet now holds the paid-out totals, 300 + 75 = 375 shards, which the balance must
        // show after the flight.
        Injector.Get<WalletModel>().Set(new WalletData { Shards = 375, Mirt = 20, BasicBoosters = 3 });
        _stage.Run(2.2f);
        Assert.True(_stage.Shows("375"));
        _stage.Run(0.6f);
        Assert.False(_popups[PopupType.Rewards].Active);
        Assert.Null(Injector.Get<CurrentScreenModel>().OpenedPopup);
    }

    [Fact]
    public void The_timer_leaves_a_popup_opened_over_it_and_closes_the_rewards_once_uncovered()
    {
        Show(PopupType.Rewards, new RewardsPopupData([]));
        Show(PopupType.LevelUp);
        // Longer than the 3.2 seconds the other test runs before it finds the popup closed, so the
        // timer runs out while covered.
        _stage.Run(3.5f);
        Assert.Equal(PopupType.LevelUp, Injector.Get<CurrentScreenModel>().OpenedPopup);
        Assert.True(_popups[PopupType.LevelUp].Active);

        Injector.Get<HidePopups>().Dispatch();
        _stage.Step(2);
        Assert.False(_popups[PopupType.Rewards].Active);
    }
}
