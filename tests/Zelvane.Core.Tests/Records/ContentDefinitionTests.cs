/*
 * Checks the small calculations and wordings that the content records carry themselves: objective
 * texts, milestone titles, upgrade costs, drop chances, reward names and card variants. The
 * records are built in memory, so no content file is read. Much of the weight lies on odd input,
 * where some methods fall back to a default and others throw.
 */
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Records.Store;

namespace Zelvane.Core.Tests.Records;

public sealed class ContentDefinitionTests
{
    /// <summary>
    /// Columns are action, target, own text and expected text. Levels are stored from zero, so
    /// target 4 reads as level 5. Actions from 40 up carry a keyword and those from 20 up a
    /// trigger: 43 is keyword 3, read as Push, and 21 is trigger 1, read as "When summoned". A
    /// value without a name, such as 18, reads as its number.
    /// </summary>
    public static TheoryData<MissionActionType, int, string?, string> Objectives => new()
    {
        { MissionActionType.MatchWin, 3, "Win a few", "Win a few" },
        { (MissionActionType)41, 3, "Apply {0} {1} times", "Apply {0} {1} times" },
        { MissionActionType.ReachLevel, 4, null, "Reach level 5" },
        { MissionActionType.BoosterOpen, 2, null, "Open 2 booster(s)" },
        { MissionActionType.InvokeRank6, 9, null, "Summon 9 Rank 6 cards" },
        { (MissionActionType)43, 6, null, "Apply Push 6 times" },
        { (MissionActionType)42, 10, null, "Apply Weaken 10 times" },
        { (MissionActionType)49, 2, null, "Activate 2 skills" },
        { (MissionActionType)21, 12, null, "Activate 12 When summoned skills" },
        { (MissionActionType)25, 3, null, "Activate 3 When defeated in a fight skills" },
        { MissionActionType.ActivateSkillOnTrigger, 2, null, "Activate 2 skills" },
        { MissionActionType.None, 2, null, "None" },
        { (MissionActionType)18, 2, null, "18" },
    };

    [Theory]
    [MemberData(nameof(Objectives))]
    public void An_objective_reads_as_its_own_text_or_the_text_of_its_action(
        MissionActionType action, int target, string? text, string expected)
    {
        // The second row's text is literal: only generated texts are filled in.
        var objective = new MilestoneObjective { Action = action, Target = target, Objective = text };
        Assert.Equal(text ?? expected, objective.GetObjective());
    }

    [Fact]
    public void Every_keyword_and_trigger_reads_as_words_not_as_its_name()
    {
        // A value added to either list without a text would show its code name to the player.
        foreach (var keyword in Enum.GetValues<SkillKeyword>())
        {
            // An action for a keyword is 40 plus the keyword's value, and one for a trigger,
            // below, is 20 plus the trigger's. Renumbering either enumeration would therefore
            // shift the meaning of stored actions.
            var text = new MilestoneObjective { Action = (MissionActionType)(40 + (int)keyword), Target = 1 }.GetObjective();
            Assert.DoesNotContain("Keyword", text);
        }
        foreach (var trigger in Enum.GetValues<SkillTrigger>())
        {
            var text = new MilestoneObjective { Action = (MissionActionType)(20 + (int)trigger), Target = 1 }.GetObjective();
            Assert.DoesNotContain(trigger.ToString(), text);
        }
    }

    /// <summary>
    /// Underscores become spaces and words get capitals, while "tier" is dropped and what follows
    /// it is kept. So "brastu_tier3" gives "Brastu 3", and "orvak_tier" gives "Orvak " with the
    /// space left at its end.
    /// </summary>
    [Theory]
    [InlineData("special_brastu_tier", "Special Brastu ")]
    [InlineData("brastu_tier3", "Brastu 3")]
    [InlineData("academy_student", "Academy Student")]
    [InlineData("orvak_tier", "Orvak ")]
    public void A_milestone_title_names_its_rank(string name, string title) =>
        Assert.Equal(title, new PlayerProgressionMilestone { Name = name }.GetTitle());

    [Fact]
    public void Upgrade_costs_outside_the_table_fall_back_to_the_last_entry_or_nothing()
    {
        // The index counts from zero, so 1 gives 20. Both 7 and -1 lie outside the four entries
        // and give the last one, 40; an empty configuration gives 0.
        var config = new GameConfig { CardUpgradeCost = [10, 20, 30, 40], ShardDupeGeneration = [1, 2] };
        Assert.Equal((20, 40, 40, 0), (config.GetUpgradeCost(1), config.GetUpgradeCost(7), config.GetUpgradeCost(-1),
            new GameConfig().GetUpgradeCost(0)));
        // Shard counts have no such fallback: with two entries, index 1 gives 2, while 2 and -1
        // give 0.
        Assert.Equal((2, 0, 0, 0), (config.GetShardCount(1), config.GetShardCount(2), config.GetShardCount(-1),
            new GameConfig().GetShardCount(0)));
        // The monetization table, which holds a pair per level, also gives zeros outside its range
        // and not its last entry.
        Assert.Equal((0, 0), new MonetizationConfig { CardUpgradeCost = [[1, 2]] }.GetUpgradeCost(7));
    }

    [Fact]
    public void Drop_rates_give_the_chance_per_card_and_the_expected_cards_per_booster()
    {
        // The weights add up to 100, so a rare has a 30 percent chance per card. Over five equal
        // slots that adds up to 150, meaning one and a half rares expected per booster.
        var slot = new DropRateEntry { ["Common"] = new() { Weight = 70 }, ["Rare"] = new() { Weight = 30 } };
        var booster = new DropRatesContent { DropRates = [slot, slot, slot, slot, slot] };

        Assert.Equal(30f, booster.GetPercentageForRarity("Rare"), 3);
        Assert.Equal(150f, booster.GetAccumulativePercentageForRarity("Rare"), 3);
        Assert.Equal(0f, booster.GetPercentageForRarity("Legendary"));

        // The chance per card is the mean over the slots: 30 percent in the first and 100 in the
        // second give 65.
        var lastSlotRare = new DropRatesContent { DropRates = [slot, new() { ["Rare"] = new() { Weight = 1 } }] };
        Assert.Equal(65f, lastSlotRare.GetPercentageForRarity("Rare"), 3);

        // A slot whose weights add up to zero, and a booster without slots, must both give 0 and
        // not the NaN of a division by zero.
        var empty = new DropRatesContent { DropRates = [new() { ["Rare"] = new() { Weight = 0 } }] };
        Assert.Equal((0f, 0f), (empty.GetPercentageForRarity("Rare"), new DropRatesContent().GetPercentageForRarity("Rare")));
    }

    /// <summary>
    /// An upgrade token's name joins type and rarity with a dot. Unknown names and null give None
    /// and do not throw.
    /// </summary>
    [Theory]
    [InlineData("Booster", RewardType.Booster)]
    [InlineData("UPGRADE_TOKEN.Epic", RewardType.UpgradeTokenEpic)]
    [InlineData("xp", RewardType.Xp)]
    [InlineData("gems", RewardType.None)]
    [InlineData(null, RewardType.None)]
    public void Reward_names_read_without_regard_to_case(string? name, RewardType type) =>
        Assert.Equal(type, Reward.StringToRewardType(name));

    [Theory]
    [InlineData("booster", "basic", RewardType.Booster, RewardType.Booster)]
    [InlineData("currency", "Mirt", RewardType.Mirt, RewardType.None)]
    [InlineData("currency", "shard", RewardType.Shard, RewardType.Shard)]
    [InlineData("upgrade_token", "Legendary", RewardType.UpgradeTokenLegendary, RewardType.None)]
    [InlineData("upgrade_token", "rare", RewardType.UpgradeTokenRare, RewardType.UpgradeTokenRare)]
    [InlineData("avatar", "hat", RewardType.None, RewardType.None)]
    public void Payouts_convert_leniently_for_rewards_and_exactly_for_display(
        string type, string subtype, RewardType lenient, RewardType exact)
    {
        // The lenient reading ignores case, so "Mirt" is found, while the exact one gives None for
        // it. An unknown type such as "avatar" is None in both. The quantity 2.9 becomes 2, so the
        // fraction is cut off and not rounded.
        var payout = new Payout { Type = type, Subtype = subtype, Quantity = 2.9 };
        Assert.Equal(lenient, Reward.PayoutToRewardType(payout));
        Assert.Equal(new Reward { Type = exact, Count = 2 }, payout.ToReward());
    }

    /// <summary>
    /// Unlike an unknown type, an unknown subtype of a known type throws. "xp" is a reward name in
    /// its own right but no currency, so it fails here too.
    /// </summary>
    [Theory]
    [InlineData("currency", "xp")]
    [InlineData("upgrade_token", "mythic")]
    [InlineData("currency", null)]
    public void A_payout_of_an_unknown_subtype_is_an_error(string type, string? subtype) =>
        Assert.Throws<FormatException>(() => Reward.PayoutToRewardType(new Payout { Type = type, Subtype = subtype }));

    /// <summary>
    /// A rarity outside the enumeration gets the same single variant as a common card.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Common, new[] { "1" })]
    [InlineData(CardRarity.Rare, new[] { "1", "2" })]
    [InlineData(CardRarity.Epic, new[] { "3", "4" })]
    [InlineData(CardRarity.Legendary, new[] { "3", "5" })]
    [InlineData((CardRarity)9, new[] { "1" })]
    public void A_rarity_allows_its_variants(CardRarity rarity, string[] variants) =>
        Assert.Equal(variants, CardEffect.GetVariantsForRarity(rarity));

    /// <summary>
    /// The unknown variant "9" falls back to "Flat", the name of variant "1".
    /// </summary>
    [Fact]
    public void Variants_have_display_names() =>
        Assert.Equal(["Flat", "Holographic", "Parallax", "Holographic Parallax", "Animated Parallax", "Flat"],
            new[] { "1", "2", "3", "4", "5", "9" }.Select(CardEffect.GetEffectName));
}
