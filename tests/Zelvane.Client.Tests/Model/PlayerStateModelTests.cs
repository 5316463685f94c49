/*
 * Tests what the wallet and collection models report about a player. The wallet tests set the
 * stored data and compare it with what the getters show during and after the tutorial, then
 * convert between wallet changes and rewards in both directions. The collection test first asks an
 * empty model for its defaults, then fills it with cards, missions and story progress and asks
 * again.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Tests.Model;

public sealed class PlayerStateModelTests
{
    [Fact]
    public void During_the_tutorial_the_wallet_shows_one_booster_and_no_experience()
    {
        using var stage = new ModelStage();
        var ftue = ModelStage.Get<FtueModel>();
        var wallet = ModelStage.Get<WalletModel>();
        // While the tutorial runs, the getters hide the stored 5 boosters and 40 XP behind 1 and
        // 0, and HasEnough follows the displayed boosters. Shards are not affected.
        ftue.Initialise(1);
        wallet.Set(new WalletData { BasicBoosters = 5, Xp = 40, Shards = 10 });

        Assert.Equal((1, 0, false, true), (wallet.GetBasicBoosters(), wallet.GetXp(),
            wallet.HasEnough(RewardType.Booster, 2), wallet.HasEnough(RewardType.Shard, 10)));

        ftue.MarkAllAsDone();
        Assert.Equal((5, 40, true), (wallet.GetBasicBoosters(), wallet.GetXp(), wallet.HasEnough(RewardType.Booster, 2)));
        // Experience and cards can't be spent: the answer is no even though the wallet holds 40 XP
        // and the card amount asked for is zero.
        Assert.False(wallet.HasEnough(RewardType.Xp, 1));
        Assert.False(wallet.HasEnough(RewardType.Card, 0));
    }

    [Fact]
    public void Wallet_gains_become_rewards_and_rewards_add_to_the_wallet()
    {
        using var stage = new ModelStage();
        var wallet = ModelStage.Get<WalletModel>();
        wallet.Set(new WalletData { Mirt = 50, Shards = 5 });

        // Only gains count. Mirt falls from 50 to 10 and is left out, shards rise from 5 to 25 and
        // give 20, and experience and wins never become rewards here.
        Assert.Equal([new Reward { Type = RewardType.Shard, Count = 20 }],
            wallet.GetDifferenceAsRewards(new WalletData { Mirt = 10, Shards = 25, Xp = 99, Wins = 2 }));
        // The rewards follow a fixed order, with shards ahead of mirt.
        Assert.Equal([RewardType.Shard, RewardType.Mirt, RewardType.Booster, RewardType.UpgradeTokenLegendary],
            wallet.GetDifferenceAsRewards(new WalletData { Mirt = 51, Shards = 6, BasicBoosters = 1, UpgradeTokensLegendary = 1 })
                .Select(reward => reward.Type));
        Assert.Empty(wallet.GetDifferenceAsRewards(null));

        var raised = 0;
        wallet.Updated.Add(() => raised++);
        // A card reward changes no balance but still notifies. The next call passes several
        // rewards and notifies once for the whole batch, skipping the null.
        wallet.ApplyRewards([new() { Type = RewardType.Card, Payload = "S1_001", Count = 1 }]);
        Assert.Equal((1, 50), (raised, wallet.Get()!.Mirt));
        wallet.ApplyRewards([new() { Type = RewardType.Mirt, Count = 5 }, new() { Type = RewardType.UpgradeTokenRare, Count = 2 }, null]);
        Assert.Equal((2, 55, 2), (raised, wallet.Get()!.Mirt, wallet.Get()!.UpgradeTokensRare));
    }

    [Fact]
    public void The_collection_answers_for_cards_missions_and_story_progress()
    {
        using var stage = new ModelStage();
        var collection = ModelStage.Get<CollectionModel>();
        // A card that isn't owned reports level 1, so HasCard is needed to tell it from one owned
        // at level 1.
        Assert.Equal((1, false, false), (collection.GetCardLevel("S1_001"), collection.IsUpgraded("S1_001"), collection.HasCard("S1_001")));

        var data = ModelStage.Owning(("S1_001", 3), ("S1_002", 1));
        data.Cards!["S1_001"]!.Effects = new() { ["1"] = [], ["2"] = [] };
        data.Missions = new() { [1] = new() { Progress = 5 }, [2] = new() { Progress = 5, Claimed = true } };
        data.StorySeasons = new() { Seasons = new() { ["S1"] = new() { Progress = new() { ["M1"] = true } } } };
        collection.Set(data);

        Assert.Equal((3, true, 3), (collection.GetCardLevel("S1_001"), collection.IsUpgraded("S1_001"), collection.MaxCardLevel()));
        Assert.Equal((2, 2), (collection.GetOwnedCardsCount(false), collection.GetOwnedCardsCount(true)));
        // A mission is ready to claim once its progress reaches the target, equality included. The
        // second call covers the ways to miss: 5 of 6 reached, already claimed, and no progress
        // recorded.
        Assert.True(collection.HasUnclaimedMissions([(1, new MissionConfig { Target = 5 })]));
        Assert.False(collection.HasUnclaimedMissions([(1, new MissionConfig { Target = 6 }), (2, new() { Target = 1 }), (9, new() { })]));

        collection.TryGetSeasonProgress("S1", out var season);
        // The stored dictionary itself is handed out, not a copy, so changing it changes the
        // collection's data.
        Assert.Same(data.StorySeasons.Seasons!["S1"]!.Progress, season);
        // Naming a tutorial step replaces the stored S1 progress with the tutorial's own two
        // matches. A season with no stored progress still yields four entries instead of an empty
        // result.
        collection.TryGetSeasonProgress("S1", out var tutorial, FtueSteps.StoryMode1V3);
        Assert.Equal(["FTUE_001", "FTUE_002"], tutorial.Keys);
        collection.TryGetSeasonProgress("S2", out var unknown);
        Assert.Equal(4, unknown.Count);
    }
}
