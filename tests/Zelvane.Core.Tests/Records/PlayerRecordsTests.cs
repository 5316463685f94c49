/*
 * Checks that the JSON records for player data, shop, decks and bots read from their keys, and
 * that a player answer merges into a collection. Each test parses text with RecordJson.Read and
 * compares the properties it yields. The player tests then pass the parsed ExternalUserData to
 * CollectionData.ApplyPartialUpdate, which changes the given collection in place, so the order of
 * the calls decides what it holds. The Answer text is shared by the two tests that need a full
 * collection, and OwnedSelection wraps the same update for a single card.
 */
using Zelvane.Core.Records;
using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Store;

namespace Zelvane.Core.Tests.Records;

public sealed class PlayerRecordsTests
{
    /// <summary>
    /// S1_004 stands before S1_001 and has an empty selectedEffect, while S1_001 names its choice.
    /// The first test relies on both details, for the order of the cards and for the default
    /// variant, so keep them when editing this text.
    /// </summary>
    private const string Answer = """
        {
          "metadata": { "claimedLevel": 3, "nextDailyBoosters": [1767225600], "referralCode": "AB12", "feature": ["S1_001"], "role": 1 },
          "wallet": { "shards": 10, "mirt": 20, "xp": 30, "wins": 1, "gamesPlayed": 2, "basicBoosters": 3, "dailyBoosters": 1,
                      "maxDailyBoosters": 2, "upgradeTokensCommon": 4, "upgradeTokensRare": 5, "upgradeTokensEpic": 6,
                      "upgradeTokensLegendary": 7 },
          "cards": {
            "S1_004": { "id": "S1_004", "level": 2, "effects": { "3": [{ "effect": "3" }], "4": [] }, "selectedEffect": "" },
            "S1_001": { "id": "S1_001", "level": 1, "effects": { "1": [{ "effect": "1" }, { "effect": "1" }], "2": [{ "effect": "2" }] },
                        "selectedEffect": "2" }
          },
          "missions": { "12": { "progress": 2, "claimed": true } },
          "storySeasons": { "seasons": { "S1": { "unlocked": true, "requirements": { "0": 3 }, "progress": { "M1": true } } } },
          "rivalryScores": { "rival": [2, 1] },
          "progression": { "milestoneIndex": 4, "milestoneProgress": { "1": 9 } },
          "customization": { "owned": { "hat": true }, "current": { "head": "hat" }, "bodyType": 2 },
          "arenaProgression": { "currentTier": 3, "currentStreak": 2, "tokens": 55, "leaderboardId": "lb" }
        }
        """;

    /// <summary>
    /// Reads Answer once and checks it in two stages: metadata and wallet on the parsed answer,
    /// then the remaining parts on the collection that the update filled.
    /// </summary>
    [Fact]
    public void A_full_answer_reads_from_its_keys_and_replaces_every_part_of_the_collection()
    {
        var answer = RecordJson.Read<ExternalUserData>(Answer)!;
        var collection = new CollectionData();
        CollectionData.ApplyPartialUpdate(collection, answer);

        Assert.Equal((3, 1, "AB12", 1767225600L), (answer.Metadata!.ClaimedLevel, answer.Metadata.Role,
            answer.Metadata.ReferralCode, answer.Metadata.NextDailyBoosters![0]));
        Assert.Equal((20, 7, 2), (answer.Wallet!.Mirt, answer.Wallet.UpgradeTokensLegendary, answer.Wallet.MaxDailyBoosters));

        // The keys come out in the order of the JSON text, not sorted by id.
        Assert.Equal(["S1_004", "S1_001"], collection.Cards!.Keys);
        Assert.Equal("3", collection.Cards["S1_004"]!.SelectedEffect); // the first variant listed, when none is chosen
        Assert.Equal("2", collection.Cards["S1_001"]!.SelectedEffect);
        // The count adds up the entries of the variant lists and not the variants: two under "1"
        // and one under "2" make 3.
        Assert.Equal(3, answer.Cards!["S1_001"]!.CardsCount());
        // Mission keys are strings in the JSON and integers in the collection, so "12" is looked
        // up as 12. Record equality compares both fields at once.
        Assert.Equal(new MissionProgress { Progress = 2, Claimed = true }, collection.Missions![12]);
        Assert.True(collection.StorySeasons!.IsSeasonUnlocked("S1"));
        Assert.False(collection.StorySeasons.IsSeasonUnlocked("S2"));
        Assert.Equal(3, collection.StorySeasons.GetSeasonRequirementsProgress("S1")![0]);
        // A season the answer does not mention gives null here and false from IsSeasonUnlocked,
        // rather than a missing-key exception.
        Assert.Null(collection.StorySeasons.GetSeasonRequirementsProgress("S2"));
        Assert.Equal([2, 1], collection.RivalryScores!["rival"]);
        Assert.Equal((4, 9), (collection.Progression!.MilestoneIndex, collection.Progression.MilestoneProgress![1]));
        Assert.Equal((2, "hat"), (collection.Customization!.BodyType, collection.Customization.Current!["head"]));
        // The tier is a plain number in the JSON, and 3 reads as ArenaTier.Ram.
        Assert.Equal((ArenaTier.Ram, 55, "lb"), (collection.ArenaProgression!.CurrentTier,
            collection.ArenaProgression.Tokens, collection.ArenaProgression.LeaderboardId));
    }

    /// <summary>
    /// Separates a key that is absent, which leaves the collection's part alone, from a key that is
    /// present but empty, which clears that part.
    /// </summary>
    [Fact]
    public void An_answer_replaces_only_the_parts_it_carries()
    {
        var collection = new CollectionData();
        CollectionData.ApplyPartialUpdate(collection, RecordJson.Read<ExternalUserData>(Answer));
        // An empty with-expression makes a shallow copy. The update changes the collection itself,
        // so without this second object there would be nothing left to compare with.
        var before = collection with { };

        // The collection must still equal its copy after an answer that carries only a wallet, and
        // again after a null answer, which is accepted and changes nothing.
        CollectionData.ApplyPartialUpdate(collection, RecordJson.Read<ExternalUserData>("""{ "wallet": { "mirt": 1 } }"""));
        CollectionData.ApplyPartialUpdate(collection, null);
        Assert.Equal(before, collection);

        // An empty object counts as carried: cards and missions become empty, while the seasons,
        // which are not in this answer, stay the very same instance.
        CollectionData.ApplyPartialUpdate(collection, RecordJson.Read<ExternalUserData>("""{ "cards": {}, "missions": {} }"""));
        Assert.Empty(collection.Cards!);
        Assert.Empty(collection.Missions!);
        Assert.Same(before.StorySeasons, collection.StorySeasons);

        // A card without any effects counts as zero, and one with an empty effect map ends up with
        // no selection, because there is no first variant to fall back on.
        Assert.Equal(0, new ExternalCard().CardsCount());
        Assert.Null(OwnedSelection(new ExternalCard { Effects = [] }));
    }

    /// <summary>
    /// Reading is kept outside Assert.Throws on purpose: the key "daily" is still legal in the
    /// answer, and it fails only when the update turns mission ids into integers.
    /// </summary>
    [Fact]
    public void A_mission_id_that_is_not_a_number_is_an_error()
    {
        var answer = RecordJson.Read<ExternalUserData>("""{ "missions": { "daily": { "progress": 1 } } }""");
        Assert.Throws<FormatException>(() => CollectionData.ApplyPartialUpdate(new CollectionData(), answer));
    }

    [Fact]
    public void Store_decks_and_bot_records_read_from_their_keys()
    {
        // Payouts use the short keys t, st, q and d, which arrive as Type, Subtype, Quantity and
        // Data. The quantity is compared as 5.0 because it is a floating-point number.
        var shop = RecordJson.Read<ShopProducts>("""
            { "products": [{ "id": "p1", "defaultDescription": { "title": "Pack", "description": "Five" },
                             "payouts": [{ "t": "booster", "st": "basic", "q": 5, "d": "x" }],
                             "prices": [{ "amount": 50, "currency": "mirt" }] }],
              "rotatingProducts": [{ "product": { "id": "o1" }, "start": "2026-06-01T10:00:00Z", "duration": 2, "highlight": true }] }
            """)!;
        var product = shop.Products![0];
        Assert.Equal(("p1", "Pack", "booster", "basic", 5.0, "x", 50, "mirt"), (product.ID, product.DefaultDescription!.Title,
            product.Payouts![0].Type, product.Payouts[0].Subtype, product.Payouts[0].Quantity, product.Payouts[0].Data,
            product.Prices![0].Amount, product.Prices[0].Currency));
        // End is worked out from the other two values: a start of 10:00 UTC and a duration of 2
        // give 12:00 UTC, so the duration counts hours.
        var offer = shop.RotatingProducts![0];
        Assert.Equal(("o1", true, new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero)),
            (offer.Product!.ID, offer.Highlight, offer.End));

        var decks = RecordJson.Read<DecksData>("""{ "currentDeck": 1, "decks": [{ "name": "A", "cardIds": ["S1_001"] }, { "name": "B" }] }""")!;
        Assert.Equal((1, "A", "S1_001"), (decks.CurrentDeck, decks.Decks[0].Name, decks.Decks[0].CardIds[0]));
        // Deck B has no cardIds key, yet its list is empty and not null, so callers can go through
        // it without a check.
        Assert.Empty(decks.Decks[1].CardIds);

        // Lane states are written in three ways here: by name as a key ("Pushing"), by number as a
        // key ("0" is Critical) and by number as a value (7 is OpportunitySnipe). The rule type is
        // a number too, and 6 reads as SelectCardWithSkillEffect.
        var bot = RecordJson.Read<BotData>("""
            { "botId": "moravi", "laneStrategies": { "Pushing": [{ "id": "s", "weight": 3,
                  "sequence": [[{ "type": 6, "value": "16" }]] }] },
              "laneWeights": { "0": 5 }, "laneSelected": 2, "currentStrategy": { "id": "s" }, "currentStrategyStep": 1,
              "lanesState": { "2": 7 }, "actionInterval": 1.5, "cardCooldown": true, "maxDeploymentsOnLane": 3 }
            """)!;
        Assert.Equal(("moravi", 3, BotStrategyRuleType.SelectCardWithSkillEffect, 5, BotLaneState.OpportunitySnipe, 1.5, true, 3),
            (bot.BotID, bot.LaneStrategies![BotLaneState.Pushing]![0].Weight,
             bot.LaneStrategies[BotLaneState.Pushing]![0].Sequence![0]![0].Type, bot.LaneWeights![BotLaneState.Critical],
             bot.LanesState![2], bot.ActionInterval, bot.CardCooldown, bot.MaxDeploymentsOnLane));
        Assert.Equal(42, RecordJson.Read<UserWinrate>("""{ "winrateAgainstBot": 42 }""")!.WinrateAgainstBot);
    }

    /// <summary>
    /// Applies an answer holding just this card to a new collection and returns the variant the
    /// update selected, so the fallback is tested through the same path as a full answer.
    /// </summary>
    private static string? OwnedSelection(ExternalCard card)
    {
        var collection = new CollectionData();
        CollectionData.ApplyPartialUpdate(collection, new ExternalUserData { Cards = new() { ["c"] = card } });
        return collection.Cards!["c"]!.SelectedEffect;
    }
}
