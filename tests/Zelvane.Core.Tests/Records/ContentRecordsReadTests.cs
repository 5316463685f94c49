/*
 * Checks that JSON reads into the content records through RecordJson. The first test loads the
 * shipped files with ContentFiles.Read and also checks that the ids in one file exist in another.
 * The second reads short inline samples, which pin down key names, enumeration numbers, map keys
 * and the defaults for missing keys. A renamed property or a renumbered enumeration value would
 * show up here before it broke stored content.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Tests.Records;

public sealed class ContentRecordsReadTests
{
    [Fact]
    public void The_shipped_content_files_read_into_their_records()
    {
        var cards = RecordJson.Read<CardContent[]>(ContentFiles.Read("cards.json"))!;
        var skills = RecordJson.Read<NewSkill[]>(ContentFiles.Read("skills.json"))!;
        var legends = RecordJson.Read<LegendContent[]>(ContentFiles.Read("legends.json"))!;
        var keywords = RecordJson.Read<SkillDescriptions>(ContentFiles.Read("keywords.json"))!;
        var archetypes = RecordJson.Read<DeckAutofillArchetype[]>(ContentFiles.Read("archetypes.json"))!;
        var names = RecordJson.Read<BotUsernames>(ContentFiles.Read("bot-names.json"))!;

        // The exact count has to be changed along with cards.json whenever a card is added or
        // removed.
        Assert.Equal(85, cards.Length);
        Assert.All(cards, card => Assert.False(string.IsNullOrEmpty(card.ID)));
        Assert.All(cards, card => Assert.NotEmpty(card.NewSkillIDs!));
        // The ids go into a set because each skill of each card is looked up in it. A card that
        // names a missing skill fails here, and the next check does the same for the cards a
        // legend names.
        var skillIds = skills.Select(skill => skill.Id).ToHashSet();
        Assert.All(cards.SelectMany(card => card.NewSkillIDs!), id => Assert.Contains(id, skillIds));
        Assert.All(legends.SelectMany(legend => legend.CardIds!), id => Assert.Contains(cards, card => card.ID == id));
        Assert.NotEmpty(keywords.Default!);
        Assert.All(keywords.Default!, entry => Assert.False(string.IsNullOrEmpty(entry.Value)));
        Assert.All(archetypes, archetype => Assert.NotEmpty(archetype.CoreRules!));
        Assert.NotEmpty(names.Usernames!);

        // Taken by position, so this also requires Pip to stay the first entry in the file.
        var pip = cards[0];
        Assert.Equal(("S1_001", "Pip", CardRarity.Common, 1, 1, "Rush"),
            (pip.ID, pip.ShortName, pip.Rarity, pip.Rank, pip.CharacterId, pip.MainSkillKeyword));
        // The order of the ids counts here as well as their values.
        Assert.Equal([11, 12], pip.NewSkillIDs!);
    }

    [Fact]
    public void Definitions_read_from_their_keys_and_keep_their_defaults_where_a_key_is_missing()
    {
        // Sets only some of the keys, so that one read can show both the values given and the
        // defaults of those left out.
        var config = RecordJson.Read<GameConfig>("""
            { "maxCardsInArena": 8, "turnManual": true, "ticksPerSecond": 10, "cardUpgradeCost": [1, 2, 3, 4],
              "victoryRewards": [{ "type": 3, "count": 25 }], "shardDupeGeneration": [5, 10],
              "botTierWinrateThresholds": { "0": 30, "1": 60 }, "discordURL": "https://example.org/join" }
            """)!;
        Assert.Equal((8, true, 10, "https://example.org/join"),
            (config.MaxCardsInArena, config.TurnManual, config.TicksPerSecond, config.DiscordURL));
        // None of these six keys is in the JSON above, so the values must come from the record's
        // own defaults, which reading has to leave alone.
        Assert.Equal((5f, 240f, 60f, 3f, 10, true), (config.TurnDuration, config.MatchDuration,
            config.DeathmatchDuration, config.CardMovementDurationDuringDeathmatch, config.MaxPlayerSorvel,
            config.UseStaticDecks));
        // Reward types are written as numbers in content, and 3 is Mirt. The whole reward is
        // compared, so a payload that was not given must stay at its default too.
        Assert.Equal(new Reward { Type = RewardType.Mirt, Count = 25 }, config.VictoryRewards![0]);
        // JSON keys are text, so "1" has to be turned into the number 1 to be found here.
        Assert.Equal(60, config.BotTierWinrateThresholds![1]);
        Assert.Equal(GameConfig.DefaultCommunityInviteUrl, RecordJson.Read<GameConfig>("{}")!.DiscordURL);

        // The JSON key is "thresholds" although the property is LevelThresholds, so the two names
        // must be kept tied together.
        var levels = RecordJson.Read<LevelsConfig>("""{ "loop": 2, "thresholds": [{ "xp": 100, "shards": 5, "mirt": 7, "boosters": 1 }] }""")!;
        Assert.Equal(new LevelThreshold { XP = 100, Shards = 5, Mirt = 7, Boosters = 1 }, levels.LevelThresholds![0]);

        var season = RecordJson.Read<StorySeason>("""
            { "id": "S1", "title": "T", "subtitle": "U", "requirements": [{ "action": 16, "target": 4 }],
              "botMatches": [{ "id": "M1", "name": "N", "dialog": "D", "botType": "moravi", "advice": "A",
                               "firstTimeRewards": [{ "type": 5, "count": 1, "payload": "S1_002" }], "rewards": [] }] }
            """)!;
        // Action 16 is ReachLevel, and its target counts from zero, so 4 reads as level 5. The
        // text is generated because the sample gives none of its own.
        Assert.Equal("Reach level 5", season.Requirements![0].GetObjective());
        Assert.Equal(("M1", "moravi", "A", "S1_002"), (season.BotMatches![0].Id, season.BotMatches[0].BotType,
            season.BotMatches[0].Advice, season.BotMatches[0].FirstTimeRewards![0].Payload));

        var missions = RecordJson.Read<Dictionary<int, MissionConfig>>("""
            { "7": { "title": "Daily", "action": 2, "target": 3, "random": true, "clientTag": "x", "permanent": true,
                     "rewards": [{ "type": 1, "count": 1 }] } }
            """)!;
        // The mission's id is the map key and not a field inside it: "7" becomes the number 7, and
        // action 2 reads as MatchWin.
        Assert.Equal((MissionActionType.MatchWin, 3, true, true), (missions[7].Action, missions[7].Target,
            missions[7].Random, missions[7].Permanent));

        // Enumeration keys of maps may be written as names or as numbers.
        var arena = RecordJson.Read<ArenaProgression>("""
            { "bonusValues": { "FlawlessBonus": 3, "7": 1 },
              "tierRewards": { "Rat": { "2": { "rewards": [{ "type": 2, "count": 40 }] } }, "11": {} } }
            """)!;
        Assert.Equal(3, arena.BonusValues![ArenaBonusType.FlawlessBonus]);
        // Written as "7" in the sample, next to a bonus written by name, and both end up as keys
        // of the same map.
        Assert.Equal(1, arena.BonusValues[ArenaBonusType.BaseHitBonus]);
        Assert.Equal(40, arena.TierRewards![ArenaTier.Rat][2].Rewards![0].Count);
        // "11" is the number of Dragon. Its value is an empty object, yet the tier must still be
        // present as a key.
        Assert.Contains(ArenaTier.Dragon, arena.TierRewards.Keys);

        var monetization = RecordJson.Read<MonetizationConfig>("""{ "cardUpgradeCost": [[100, 2], [200, 3]] }""")!;
        // Each inner array is read by position as a pair of costs, and index 1 picks the second
        // pair.
        Assert.Equal((200, 3), monetization.GetUpgradeCost(1));

        var bot = RecordJson.Read<BotContent>("""{ "isRandom": true, "tier": 2 }""")!;
        Assert.Equal((true, 2), (bot.IsRandom, bot.Tier));

        var drops = RecordJson.Read<DropRatesContent>("""{ "dropRates": [{ "Common": { "weight": 70 }, "Rare": { "weight": 30 } }] }""")!;
        // Each slot is a map from rarity name to weight, so the rarities are keys and not
        // properties of a record.
        Assert.Equal(30, drops.DropRates![0]["Rare"]!.Weight);

        var specific = RecordJson.Read<SkillDescriptions>("""{ "specific": [{ "cardId": "S1_001", "descriptions": { "Rush": "Fast." } }] }""")!;
        Assert.Equal("Fast.", specific.Specific![0].Descriptions!["Rush"]);

        var progression = RecordJson.Read<PlayerProgression>("""
            { "milestones": [{ "name": "dovrin_tier1", "objectives": [{ "action": 1, "target": 2, "objective": "Go" }],
                               "rewards": [{ "type": 6, "count": 1 }] }] }
            """)!;
        // The title is worked out from the name "dovrin_tier1". The objective's own text "Go" wins
        // over a generated one, so its action and target do not show, and reward type 6 is the
        // common upgrade token.
        Assert.Equal(("Dovrin 1", "Go", RewardType.UpgradeTokenCommon), (progression.Milestones![0].GetTitle(),
            progression.Milestones[0].Objectives![0].GetObjective(), progression.Milestones[0].Rewards![0].Type));
    }
}
