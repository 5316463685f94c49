/*
 * Covers how UserService loads the player and how claims, boosters, upgrades and conversions
 * change the client's models. Tests script the server's replies by procedure name through
 * stage.Rpcs, run one service call to its end with stage.Finish, and then compare models, recorded
 * calls, popups and analytics lines. Replies, starting model values and popup listeners must be in
 * place before the call, because the service reads or raises them while it runs. Most expected
 * numbers are differences between the starting model and the scripted reply.
 */
using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Services.Content;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Services.Tracking;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class UserServiceTests
{
    /// <summary>
    /// The wallet amount is deliberately unlike any starting value, so a load that wrongly copied
    /// it would show.
    /// </summary>
    private const string ThreeCards = "{\"cards\":{\"S1_001\":{\"level\":1},\"S1_002\":{\"level\":1},\"S1_003\":{\"level\":2}},\"wallet\":{\"mirt\":999}}";

    [Fact]
    public void The_first_load_of_a_start_asks_the_server_to_load_the_player_and_makes_a_first_deck()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Rpcs.Answer(Procedures.LoadOrInitUser, ThreeCards);
        Get<WalletModel>().Set(new WalletData { Mirt = 5 });

        stage.Finish(Get<UserService>().LoadUserData());

        Assert.Equal(["S1_001", "S1_002", "S1_003"], Get<CollectionModel>().Get()!.Cards!.Keys);
        // The 5 set beforehand survives although the reply carries 999: this load takes the cards
        // but leaves the wallet alone.
        Assert.Equal(5, Get<WalletModel>().Get()!.Mirt);
        // The reply holds no decks, so the first deck is built from the owned cards, and the next
        // check sees it written to storage.
        Assert.Equal(["S1_001", "S1_002", "S1_003"], Get<DecksModel>().GetCurrentDeck()!.CardIds);
        Assert.Contains(stage.Rpcs.Sent, sent => sent.Route == Routes.WriteStorage.Name && sent.Body.Contains("S1_003"));
        // Single also proves that the first load makes just one procedure call. Only the payload's
        // key names and their order are compared, not the values.
        var payload = JsonDocument.Parse(stage.Rpcs.Calls.Single().Payload).RootElement;
        Assert.Equal(["timezone", "tag"], payload.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Later_loads_read_only_changed_objects_and_the_decks_arrive_before_the_collection()
    {
        using var stage = new ServiceStage();
        var me = stage.SignIn();
        stage.Rpcs.Answer(Procedures.LoadOrInitUser, ThreeCards);
        // This first load is needed because only later ones ask for the manifest.
        stage.Finish(Get<UserService>().LoadUserData());
        var order = new List<string>();
        Get<DecksModel>().Updated.Add(() => order.Add("decks"));
        Get<CollectionModel>().Updated.Add(() => order.Add("collection"));
        // The cached cards have version 4, the same as in the manifest, so they are not requested
        // again. The decks are listed at version 2 with no such copy stored here, so they have to
        // be read from the server.
        DeviceCache.Store(new StorageObject("user_cards", me.UserId, me.UserId, "{\"S1_009\":{\"level\":3}}", "4"));
        stage.Rpcs.Answer(Procedures.GetManifest, JsonSerializer.Serialize(new[]
        {
            new VersionedRecord("user_decks", me.UserId, "2"),
            new VersionedRecord("user_cards", me.UserId, "4"),
        }, WireFormat.Options));
        stage.Rpcs.AnswerRoute(Routes.ReadStorage.Name, _ => new[]
        {
            new StorageObject("user_decks", me.UserId, me.UserId, "{\"currentDeck\":0,\"decks\":[{\"name\":\"Mine\",\"cardIds\":[\"S1_009\"]}]}", "2"),
        });

        stage.Finish(Get<UserService>().LoadUserData());

        // The call before last is the manifest request, whose payload is a comma-separated list of
        // object names; the last is the storage read for what has changed.
        Assert.Equal((Procedures.GetManifest, "user_cards,user_missions,user_story_seasons,user_progression,user_rivalry,user_decks,user_customization,user_arena_progression"),
            stage.Rpcs.Calls[^2]);
        Assert.Contains("user_decks", stage.Rpcs.Calls[^1].Payload);
        Assert.DoesNotContain("user_cards", stage.Rpcs.Calls[^1].Payload);
        // Listeners of the collection can rely on the decks being current, even though the cards
        // came from the cache and the decks from the server.
        Assert.Equal(["decks", "collection"], order);
        // S1_009 exists only in the cached object, so the cache has replaced the three cards of
        // the first load.
        Assert.Equal(["S1_009"], Get<CollectionModel>().Get()!.Cards!.Keys);
        Assert.Equal("Mine", Get<DecksModel>().GetCurrentDeck()!.Name);
    }

    [Fact]
    public void An_empty_manifest_falls_back_to_loading_the_player()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Rpcs.Answer(Procedures.LoadOrInitUser, ThreeCards);
        stage.Finish(Get<UserService>().LoadUserData());
        stage.Rpcs.Answer(Procedures.GetManifest, "[]");

        stage.Finish(Get<UserService>().LoadUserData());

        // Storage reads are recorded among the calls too, so they are filtered out to leave the
        // order of load, manifest and fallback load.
        Assert.Equal([Procedures.LoadOrInitUser, Procedures.GetManifest, Procedures.LoadOrInitUser],
            stage.Rpcs.Calls.Select(call => call.Id).Where(id => id != Routes.ReadStorage.Name));
    }

    [Fact]
    public void A_level_claim_that_gains_nothing_changes_nothing()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        Get<MetadataModel>().Set(new Metadata { ClaimedLevel = 3 });
        var popups = Popups();
        // The reply repeats level 3 and still lists a reward, so the unchanged level alone must
        // decide that nothing is granted or shown.
        stage.Rpcs.Answer("claimLevel", "{\"newLevel\":3,\"rewards\":[{\"type\":3,\"count\":50}]}");

        Assert.Null(stage.Finish(Get<UserService>().ClaimLevel()));
        Assert.Empty(popups);
        Assert.Equal(3, Get<MetadataModel>().Get()!.ClaimedLevel);
    }

    /// <summary>
    /// Both conditions are needed: level 4 is too low even with the setting at "1", level 5 with
    /// "0" is switched off, and only level 5 with "1" opens the review.
    /// </summary>
    [Theory]
    [InlineData(4, "1", false)]
    [InlineData(5, "0", false)]
    [InlineData(5, "1", true)]
    public void A_level_up_shows_its_rewards_and_asks_for_a_review_from_level_five(int level, string rateUs, bool asks)
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        Get<MetadataModel>().Set(new Metadata { ClaimedLevel = level - 1 });
        Get<WalletModel>().Set(new WalletData { Mirt = 10 });
        Get<RemoteConfigModel>().Set(new Dictionary<string, string> { [UserService.RateUsKey] = rateUs });
        // A reply without a wallet, so the 60 checked below can only be the starting 10 plus the
        // reward of 50.
        stage.Rpcs.Answer(Procedures.LoadOrInitUser, "{}");
        stage.Rpcs.Answer("claimLevel", $"{{\"newLevel\":{level},\"rewards\":[{{\"type\":3,\"count\":50}}]}}");
        var popups = Popups();

        var rewards = stage.Finish(Get<UserService>().ClaimLevel());

        Assert.Equal(50, Assert.Single(rewards!).Count);
        Assert.Equal((PopupType.LevelUp, 50), (popups[0].Type, popups[0].Data.Rewards[0].Count));
        Assert.Equal((level, 60), (Get<MetadataModel>().Get()!.ClaimedLevel, Get<WalletModel>().Get()!.Mirt));
        // Asking for a review shows up as one address opened on the platform.
        Assert.Equal(asks, stage.Platform.OpenedAddresses.Count == 1);
        // The last recorded blocker state must be off, or the claim would leave the blocker
        // engaged after it ends.
        Assert.False(stage.Blocker[^1]);
    }

    [Fact]
    public void A_review_is_asked_once_per_device()
    {
        using var stage = new ServiceStage();
        var review = Get<Zelvane.Client.Services.Store.ReviewManager>();
        review.TryRequestReview(force: false);
        review.TryRequestReview(force: false);
        Assert.Single(stage.Platform.OpenedAddresses);
        // The stored preference is what holds back the second unforced request; force: true goes
        // past it and opens a second address.
        Assert.Equal(1, PreferenceStore.Current.GetInt("KeyRatingShown"));
        review.TryRequestReview(force: true);
        Assert.Equal(2, stage.Platform.OpenedAddresses.Count);
    }

    [Fact]
    public void A_daily_booster_without_its_popup_still_merges_and_reports_the_boosters()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // Without Init the booster event checked at the end would not be written.
        stage.Finish(Get<TrackingService>().Init());
        Get<WalletModel>().Set(new WalletData { BasicBoosters = 1 });
        stage.Rpcs.Answer("claimDailyBooster", "{\"wallet\":{\"basicBoosters\":3},\"cards\":{\"S1_004\":{\"level\":1}}}");
        var popups = Popups();

        stage.Finish(Get<UserService>().ClaimDailyBooster(showPopup: false));

        Assert.Empty(popups);
        Assert.Equal(3, Get<WalletModel>().Get()!.BasicBoosters);
        Assert.Equal(["S1_004"], Get<CollectionModel>().Get()!.Cards!.Keys);
        // The cast is to a nullable string because some lines have no "event" key, and Last picks
        // the newest matching one.
        var earned = stage.Device.LinesOf(AttributionAdapter.Stream).Last(line => (string?)line["event"] == "booster_earned");
        // The event reports the gain, not the new total: 3 boosters in the reply less the 1 held
        // before gives 2.
        Assert.Equal(("daily", 2), ((string)earned["attributes"]!["target_id"]!, (int)earned["attributes"]!["target_value"]!));
    }

    [Fact]
    public void An_upgrade_answered_empty_still_reports_both_costs_and_the_upgrade()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Finish(Get<TrackingService>().Init());
        stage.Rpcs.Answer("upgradeCard", "");

        stage.Finish(Get<UserService>().UpgradeCard("S1_007", 40, 2));

        // Skips session_start and new_day_session, which Init has already written.
        var events = stage.Device.LinesOf(AttributionAdapter.Stream).Where(line => line.ContainsKey("event")).Skip(2)
            .Select(line => ((string)line["event"]!, (string)line["attributes"]!["target_id"]!, (int)line["attributes"]!["target_value"]!));
        // The amounts come from the call's arguments, 40 shards and 2 tokens, since the empty
        // reply supplies none. The collection stays null for the same reason.
        Assert.Equal([("credits_spent", "shards", 40), ("credits_spent", "upgradeTokens", 2), ("card_upgraded", "S1_007", 0)], events);
        Assert.Null(Get<CollectionModel>().Get());
    }

    [Fact]
    public void The_booster_comes_from_the_tutorial_until_it_is_done_and_its_cards_are_shown_in_order()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Rpcs.Answer("openFTUEBooster", "{\"user\":{\"wallet\":{\"basicBoosters\":0}},\"newCards\":[{\"id\":\"S1_010\",\"effect\":\"1\",\"isNew\":true},{\"id\":\"S1_002\",\"effect\":\"2\"}]}");
        var shown = new List<List<NewCard>>();
        Get<ShowNewCards>().Add(shown.Add);
        var ftue = Get<Zelvane.Client.Model.Tutorial.FtueModel>();
        // Starting the tutorial flow leaves it unfinished, and that sends OpenBooster to the
        // tutorial's procedure.
        ftue.Initialise(1);

        stage.Finish(Get<UserService>().OpenBooster(1));

        Assert.Equal(("openFTUEBooster", "1"), stage.Rpcs.Calls.Single());
        // S1_010 stays ahead of S1_002, so the cards are shown in the reply's order and not sorted
        // by id.
        Assert.Equal(["S1_010", "S1_002"], shown.Single().Select(card => card.ID));
        Assert.Equal(0, Get<WalletModel>().Get()!.BasicBoosters);
    }

    [Fact]
    public void The_duplicates_payload_names_each_card_variant_and_count()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Rpcs.Answer("convertDuplicatesToTokens", "");

        stage.Finish(Get<UserService>().ConvertDuplicatesToTokens([new("S1_001", "2", 3)]));

        // The whole string is compared, so key names, their order and the types matter: the
        // variant is sent as text, the count as a number.
        Assert.Equal("{\"cardsToConvert\":[{\"cardId\":\"S1_001\",\"variant\":\"2\",\"count\":3}]}", stage.Rpcs.Calls.Single().Payload);
    }

    /// <summary>
    /// At index 0 the claim moves on to index 1, whose milestone "Second" gives the title. At index
    /// 1 it moves to 2, past the end of the two milestones, so the title is null.
    /// </summary>
    [Theory]
    [InlineData(0, "Second")]
    [InlineData(1, null)]
    public void A_milestone_claim_titles_its_popup_with_the_next_milestone_while_there_is_one(int current, string? title)
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        Get<Zelvane.Client.Model.Content.ContentModel>().SetPlayerProgression(new PlayerProgression
        {
            Milestones = [new PlayerProgressionMilestone { Name = "First" }, new PlayerProgressionMilestone { Name = "Second" }],
        });
        Get<CollectionModel>().Set(new CollectionData { Progression = new PlayerProgressionStatus { MilestoneIndex = current } });
        // Doubled braces are literal ones in an interpolated string; for current 0 the reply is
        // {"progression":{"milestoneIndex":1}}.
        stage.Rpcs.Answer("claimMilestone", $"{{\"progression\":{{\"milestoneIndex\":{current + 1}}}}}");
        var popups = Popups();

        stage.Finish(Get<UserService>().ClaimMilestone());

        Assert.Equal(title, popups.Single().Data.Title);
        Assert.Equal(current + 1, Get<CollectionModel>().Get()!.Progression!.MilestoneIndex);
    }

    /// <summary>
    /// Collects popups in the order shown, from the moment of the call. The cast expects each
    /// payload to be RewardsPopupData, so a popup with another payload type makes the listener
    /// throw.
    /// </summary>
    private static List<(PopupType Type, RewardsPopupData Data)> Popups()
    {
        var popups = new List<(PopupType, RewardsPopupData)>();
        Get<ShowPopupWithPayload>().Add((type, data) => popups.Add((type, (RewardsPopupData)data)));
        return popups;
    }
}
