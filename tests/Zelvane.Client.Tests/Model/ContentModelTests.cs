/*
 * Pins down the lookups of the content model: experience levels and their rewards, card costs,
 * card lists, bots, story seasons and missions. Each test fills a fresh model with just the
 * content it needs and asks it questions, so expected values can be worked out from the few
 * entries in the test. Some answers also depend on other models in the same container, such as the
 * bot model's win rate or the remote configuration's tutorial flow. Much of the checking is about
 * edges: values past the end of a table, missing entries and empty content.
 */
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Bots;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Tests.Model;

public sealed class ContentModelTests
{
    /// <summary>
    /// The thresholds are lengths of levels, not totals: 100, 200, 300 and 400 end levels at 100,
    /// 300, 600 and 1000. The returned level is the index plus the fraction covered, so 450 XP lies
    /// 150 into the 300 long level 2 and gives 2.5. Past 1000 the lengths 300 and 400 alternate,
    /// which puts 1150 halfway through level 4. Negative experience gives level -1 with an empty
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 100)]
    [InlineData(50, 0.5f, 0, 100)]
    [InlineData(100, 1f, 100, 300)] // the end of a level starts the next at its fraction 0
    [InlineData(450, 2.5f, 300, 600)]
    [InlineData(600, 3f, 600, 1000)]
    [InlineData(1150, 4.5f, 1000, 1300)] // past the end, the last two thresholds repeat: 300, 400, 300, ...
    [InlineData(1300, 5f, 1300, 1700)]
    [InlineData(2000, 7f, 2000, 2400)]
    [InlineData(-1, -1f, 0, 0)]
    public void Experience_walks_the_level_ladder_and_its_repeating_tail(int xp, float level, int start, int end)
    {
        using var stage = new ModelStage();
        stage.Content.SetLevels(Levels(loop: 2, 100, 200, 300, 400));

        var (actualLevel, actualStart, actualEnd) = stage.Content.GetLevelForXp(xp);
        Assert.Equal(level, actualLevel, 4);
        Assert.Equal((start, end), (actualStart, actualEnd));
    }

    /// <summary>
    /// With ten entries and a loop of three, indexes 7, 8 and 9 repeat: level 10 maps to 7, level
    /// 12 to 9, and level 13 starts again at 7. Levels inside the table map to themselves.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(10, 7)]
    [InlineData(12, 9)]
    [InlineData(13, 7)]
    public void Past_the_table_the_last_entries_of_the_loop_repeat(int level, int entry)
    {
        using var stage = new ModelStage();
        stage.Content.SetLevels(Levels(loop: 3, [.. Enumerable.Repeat(10, 10)]));
        Assert.Equal(entry, stage.Content.LoopClamp(level));
    }

    [Fact]
    public void Absurd_ladders_end_the_walk()
    {
        using var stage = new ModelStage();

        // The last entry repeats and has no length, so experience could never be used up. The walk
        // has to stop, which it does at level 2 with start and end both at 100.
        stage.Content.SetLevels(Levels(loop: 1, 100, 0));
        Assert.Equal((2f, 100, 100), stage.Content.GetLevelForXp(int.MaxValue));

        // With one point per level the start climbs to the largest int, where adding another
        // level's length would overflow.
        stage.Content.SetLevels(Levels(loop: 1, 1));
        Assert.Equal(int.MaxValue, stage.Content.GetLevelForXp(int.MaxValue).Start);

        // A negative length counts as zero: level 1 begins and ends at 10, so 10 XP lands in level
        // 2, which runs from 10 to 20.
        stage.Content.SetLevels(Levels(loop: 0, 10, -5, 10));
        Assert.Equal((2f, 10, 20), stage.Content.GetLevelForXp(10));

        // With no thresholds there is nothing to repeat, whatever the loop says, so the level is
        // -1 and there are no rewards.
        stage.Content.SetLevels(new LevelsConfig { Loop = 99 });
        Assert.Equal((-1f, 0, 0), stage.Content.GetLevelForXp(10));
        Assert.Empty(stage.Content.GetRewardsForLevel(3));
    }

    [Fact]
    public void A_level_rewards_shards_mirt_and_boosters_that_are_above_nothing()
    {
        using var stage = new ModelStage();
        stage.Content.SetLevels(new LevelsConfig
        {
            Loop = 1,
            LevelThresholds = [new() { XP = 10, Shards = 5, Boosters = 1 }, new() { XP = 10, Mirt = 20 }],
        });

        // Amounts left at zero produce no reward. Level 7 is past the two entries and repeats the
        // last one, while a negative level has no entry and gives an empty list.
        Assert.Equal([new Reward { Type = RewardType.Shard, Count = 5 }, new Reward { Type = RewardType.Booster, Count = 1 }],
            stage.Content.GetRewardsForLevel(0));
        Assert.Equal([new Reward { Type = RewardType.Mirt, Count = 20 }], stage.Content.GetRewardsForLevel(7));
        Assert.Empty(stage.Content.GetRewardsForLevel(-1));
    }

    [Fact]
    public void A_card_costs_its_skill_at_the_players_level_and_its_rank_without_one()
    {
        using var stage = new ModelStage();
        stage.Card("S1_001", rank: 4, skills: [(2, SkillEffect.Rush), (3, SkillEffect.Rush)]);
        stage.Card("S1_002", rank: 5, skills: [(1, SkillEffect.Slow)]);
        stage.Card("S1_003", rank: 6);

        // A card the player doesn't own costs its rank, 4. An owned card uses the skill for its
        // level, held within the skills it has: level 9 takes the second skill and costs 3, level
        // 0 takes the first and costs 2.
        Assert.Equal(4, stage.Content.GetInvocationCost("S1_001", ModelStage.Owning()));
        Assert.Equal(2, stage.Content.GetInvocationCost("S1_001", ModelStage.Owning(("S1_001", 1))));
        Assert.Equal(3, stage.Content.GetInvocationCost("S1_001", ModelStage.Owning(("S1_001", 9))));
        Assert.Equal(2, stage.Content.GetInvocationCost("S1_001", ModelStage.Owning(("S1_001", 0))));
        Assert.Equal(1, stage.Content.GetInvocationCost("S1_002", ModelStage.Owning(("S1_002", 4))));
        // Owning a card without skills still leaves the rank as its cost, and an unknown card
        // costs 0, even with no collection at all. An empty skill list likewise yields skill id 0
        // instead of failing.
        Assert.Equal(6, stage.Content.GetInvocationCost("S1_003", ModelStage.Owning(("S1_003", 2))));
        Assert.Equal(0, stage.Content.GetInvocationCost("S9_999", null));
        Assert.Equal(0, new CardContent { ID = "x", NewSkillIDs = [] }.GetNewSkillID(ModelStage.Owning(("x", 1))));
    }

    [Fact]
    public void A_rank_override_lasts_only_as_long_as_the_tutorial_battle()
    {
        using var stage = new ModelStage();
        stage.Card("S1_001", rank: 4);

        // The override shows both in the card's content and in its cost. Passing null brings back
        // rank 4, so the override must not overwrite the stored rank for good.
        stage.Content.SetRankOverrides(new Dictionary<string, int> { ["S1_001"] = 1 });
        Assert.Equal(1, stage.Content.GetCardContent("S1_001")!.Rank);
        Assert.Equal(1, stage.Content.GetInvocationCost("S1_001", null));

        stage.Content.SetRankOverrides(null);
        Assert.Equal(4, stage.Content.GetCardContent("S1_001")!.Rank);
    }

    [Fact]
    public void Cards_are_listed_by_volume_and_counted_with_their_variants()
    {
        using var stage = new ModelStage();
        Assert.False(stage.Content.CardsLoaded);
        stage.Content.AddCard(new CardContent { ID = "a", Volume = 1 });
        stage.Content.AddCard(new CardContent { ID = "b", Volume = 2, Rarity = CardRarity.Epic });
        stage.Content.AddCard(new CardContent { ID = "c", Volume = 1, Rarity = CardRarity.Rare });
        // A card without an id is ignored, so the plain count below stays at three. A repeated id
        // and an unknown volume both throw instead of being ignored.
        stage.Content.AddCard(new CardContent { ID = null });

        Assert.True(stage.Content.CardsLoaded);
        Assert.Equal(["a", "c"], stage.Content.GetSeasonCardList(1));
        Assert.Equal([1, 2], stage.Content.Seasons);
        Assert.Equal((3, 5), (stage.Content.GetTotalCardCount(false), stage.Content.GetTotalCardCount(true)));
        Assert.Throws<ArgumentException>(() => stage.Content.AddCard(new CardContent { ID = "a" }));
        Assert.Throws<KeyNotFoundException>(() => stage.Content.GetSeasonCardList(3));

        stage.Content.SetMissions([]);
        // Reset drops the cards but keeps the missions, so the two must not be cleared together.
        stage.Content.Reset();
        Assert.False(stage.Content.CardsLoaded);
        Assert.NotNull(stage.Content.GetMissions());
    }

    [Theory]
    [InlineData(45, "tier1")]
    [InlineData(30, "tier0")]
    [InlineData(70, "tier2")]
    public void A_random_bot_comes_from_the_tier_that_the_win_rate_reaches(int winrate, string bot)
    {
        using var stage = new ModelStage();
        // The thresholds are given out of order on purpose, so the result can't depend on
        // dictionary order. Each is the highest win rate for its tier: 30 still gets tier 0, 45
        // gets tier 1, and 70 exceeds both and gets tier 2.
        stage.Content.SetConfig(new GameConfig { BotTierWinrateThresholds = new() { [1] = 60, [0] = 30 } });
        // One bot per tier makes the random choice predictable.
        foreach (var tier in new[] { 0, 1, 2 })
            stage.Content.AddToBotPool($"tier{tier}", tier);
        ModelStage.Get<BotModel>().Winrate = winrate;

        Assert.Equal(bot, stage.Content.GetRandomBot());
    }

    [Fact]
    public void Without_a_pool_or_thresholds_the_fallback_bot_plays()
    {
        using var stage = new ModelStage();
        Assert.Equal(ContentModel.FallbackBot, stage.Content.GetRandomBot());
        // Thresholds are still missing here, yet a bot in the pool is preferred to the fallback.
        stage.Content.AddToBotPool("only", 0);
        Assert.Equal("only", stage.Content.GetRandomBot());
        Assert.Equal("n/a", stage.Content.GetRandomBotUsername());
    }

    [Theory]
    [InlineData("2", new[] { "FTUE", "S1" })]
    [InlineData("1", new[] { "S1" })]
    public void The_long_tutorial_flow_puts_its_own_chapter_before_the_story(string flow, string[] seasons)
    {
        using var stage = new ModelStage();
        ModelStage.Get<RemoteConfigModel>().Set(new Dictionary<string, string> { ["FTUE_FLOW"] = flow });

        stage.Content.AddStorySeason(new StorySeason { Id = "S1", BotMatches = [new() { Id = "M1" }] });
        Assert.Equal(seasons, stage.Content.GetStorySeasons().Select(season => season.Id));
        // The extra chapter shifts S1 from index 0 to 1. An unknown match keeps its season's index
        // and gives -1 for the match; an unknown season gives -1 for both.
        Assert.Equal((seasons.Length - 1, 0), stage.Content.GetStorySeasonMatchIdx("S1", "M1"));
        Assert.Equal((seasons.Length - 1, -1), stage.Content.GetStorySeasonMatchIdx("S1", "M9"));
        Assert.Equal((-1, -1), stage.Content.GetStorySeasonMatchIdx("S9", "M1"));
    }

    [Fact]
    public void A_player_sees_the_fixed_missions_then_the_same_three_random_ones_every_time()
    {
        using var stage = new ModelStage();
        // The dictionary keys serve as mission ids: 1 is fixed and 10 to 15 compete for three
        // random places.
        var missions = new Dictionary<int, MissionConfig> { [1] = new() { Title = "fixed" } };
        for (var id = 10; id < 16; id++)
            missions[id] = new MissionConfig { Random = true };
        stage.Content.SetMissions(missions);

        var shown = stage.Content.GetDisplayedMissions("user-1").Select(mission => mission.Id).ToList();
        Assert.Equal(4, shown.Count);
        Assert.Equal(1, shown[0]);
        // Asking again with the same user id must give the same missions in the same order, or the
        // list would change whenever it is shown.
        Assert.Equal(shown, stage.Content.GetDisplayedMissions("user-1").Select(mission => mission.Id));
        Assert.All(shown.Skip(1), id => Assert.InRange(id, 10, 15));
        // An empty user id still gets three random missions after the fixed one.
        Assert.Equal(3, stage.Content.GetDisplayedMissions("").Count - 1);

        // With fewer than three random missions, those available are shown and no place is filled
        // twice.
        stage.Content.SetMissions(new() { [1] = new() { }, [2] = new() { Random = true } });
        Assert.Equal([1, 2], stage.Content.GetDisplayedMissions("user-1").Select(mission => mission.Id));
    }

    /// <summary>
    /// Builds a ladder from level lengths alone; the reward amounts stay at their defaults.
    /// </summary>
    private static LevelsConfig Levels(int loop, params int[] xp) => new()
    {
        Loop = loop,
        LevelThresholds = [.. xp.Select(step => new LevelThreshold { XP = step })],
    };
}
