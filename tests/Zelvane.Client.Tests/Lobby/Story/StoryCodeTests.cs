/*
 * Checks the calculations behind the story and the ladder without a stage: resolving a story code,
 * counting won matches, sizing and filling tier rows, and naming token bonuses. Each test passes
 * in small content made on the spot, with ladder steps built by a helper, and compares the
 * returned value.
 */
using Zelvane.Client.Lobby.Ladder;
using Zelvane.Client.Lobby.Story;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Tests.Lobby.Story;

/// <summary>The numbers that the story and the ladder are drawn from.</summary>
public sealed class StoryCodeTests
{
    /// <summary>
    /// The tens give the season and the units the match, both counted from one, with 0 for none.
    /// With seasons of 4 and 5 matches, 23 is season index 1 and match index 2, and 25 is the last
    /// match there is.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1)]
    [InlineData(9, -1, -1)]
    [InlineData(10, 0, -1)]
    [InlineData(20, 1, -1)]
    [InlineData(23, 1, 2)]
    [InlineData(25, 1, 4)]
    [InlineData(26, 1, -1)] // past the season's matches: the season opens, no match
    [InlineData(30, -1, -1)] // past the seasons: the list only
    public void A_story_code_opens_as_far_as_the_content_goes(int code, int season, int match) =>
        Assert.Equal((season, match), StoryCode.Resolve(code, [4, 5]));

    [Fact]
    public void A_season_counts_only_its_own_won_matches()
    {
        var season = new StorySeason { Id = "S1", BotMatches = [new() { Id = "S1_01" }, new() { Id = "S1_02" }, new() { Id = "S1_03" }] };

        // What a season without a record of its own is given: the tutorial chapter's four wins.
        var fallback = new Dictionary<string, bool> { ["FTUE_001"] = true, ["FTUE_002"] = true, ["FTUE_003"] = true, ["FTUE_004"] = true };
        Assert.Equal(0, StoryProgress.Won(season, fallback));
        // One win results: S1_02 is recorded as lost, and S2_01 belongs to another season.
        Assert.Equal(1, StoryProgress.Won(season, new Dictionary<string, bool> { ["S1_01"] = true, ["S1_02"] = false, ["S2_01"] = true }));
    }

    /// <summary>
    /// Height goes in proportion from 1200 at the lowest tier's 3 steps to 3000 at Tiger's 9.
    /// Hare's 6 steps give 1200 + 1800 * (6 - 3) / (9 - 3) = 2100.
    /// </summary>
    [Theory]
    [InlineData(ArenaTier.Rat, 1200)]
    [InlineData(ArenaTier.Hare, 2100)] // 6 steps, halfway from the lowest tier's 3 to Tiger's 9
    [InlineData(ArenaTier.Tiger, 3000)]
    [InlineData(ArenaTier.Dragon, 3000)] // 12 steps, beyond Tiger's: no taller
    [InlineData(ArenaTier.Ox, 1200)] // not in the content
    public void A_tier_row_grows_with_its_steps(ArenaTier tier, float height)
    {
        var ladder = new ArenaProgression
        {
            TierRewards = new()
            {
                [ArenaTier.Rat] = Steps(0, 3),
                [ArenaTier.Hare] = Steps(100, 6),
                [ArenaTier.Tiger] = Steps(200, 9),
                [ArenaTier.Dragon] = Steps(300, 12),
            },
        };
        Assert.Equal(height, ArenaLadder.RowHeight(ladder, tier), 0.01f);
    }

    /// <summary>
    /// Rat and Tiger both have 3 steps, so the span to scale by is zero and no ratio can be formed.
    /// Ox stays at 1200 even with 8 steps.
    /// </summary>
    [Fact]
    public void Equal_step_counts_keep_every_row_at_the_lowest_height()
    {
        var ladder = new ArenaProgression { TierRewards = new() { [ArenaTier.Rat] = Steps(0, 3), [ArenaTier.Tiger] = Steps(50, 3), [ArenaTier.Ox] = Steps(20, 8) } };
        Assert.Equal(1200, ArenaLadder.RowHeight(ladder, ArenaTier.Ox));
    }

    /// <summary>
    /// Rat starts at 0 and Hare at 100, so 50 tokens fill half, and 150 stops at 1 instead of
    /// reaching 1.5. The top tier has nothing to fill toward and stays at 0, as Next returns the
    /// tier itself.
    /// </summary>
    [Theory]
    [InlineData(ArenaTier.Rat, 50, 0.5f)]
    [InlineData(ArenaTier.Rat, 150, 1)]
    [InlineData(ArenaTier.Hare, 50, 0)] // its next tier has no steps
    [InlineData(ArenaTier.Dragon, 5000, 0)]
    public void A_tier_fills_toward_the_next_tiers_entry(ArenaTier tier, int tokens, float fill)
    {
        var ladder = new ArenaProgression
        {
            TierRewards = new() { [ArenaTier.Rat] = Steps(0, 2), [ArenaTier.Hare] = Steps(100, 2), [ArenaTier.Dragon] = Steps(990, 3) },
        };
        Assert.Equal(fill, ArenaLadder.Fill(ladder, tier, tokens), 0.001f);
        Assert.Equal(ArenaTier.Dragon, ArenaLadder.Next(ArenaTier.Dragon));
    }

    /// <summary>
    /// The streak is passed in each case but shows up in the hot streak's text alone.
    /// </summary>
    [Theory]
    [InlineData(ArenaBonusType.SuccessBonus, "Success")]
    [InlineData(ArenaBonusType.HotStreakMediumBonus, "Hot Streak x4")]
    [InlineData(ArenaBonusType.SoloQuestBossBonus, "Solo Quest Boss")]
    [InlineData((ArenaBonusType)8, "No Bonus")]
    public void A_token_bonus_says_what_it_was_for(ArenaBonusType bonus, string text) =>
        Assert.Equal(text, DisplayArenaTokenBonus.NameOf(bonus, streak: 4));

    /// <summary>
    /// Thresholds lie 10 apart starting at the tier's entry: Steps(100, 6) gives 100 to 150.
    /// </summary>
    private static Dictionary<int, ArenaProgressionReward> Steps(int from, int count)
    {
        var steps = new Dictionary<int, ArenaProgressionReward>();
        for (var i = 0; i < count; i++)
            steps[from + i * 10] = new ArenaProgressionReward { Rewards = [new Reward { Type = RewardType.Mirt, Count = 10 }] };
        return steps;
    }
}
