/*
 * Runs deck loading, deck autofill and store purchases against an in-memory stage, with scripted
 * server answers and recorded requests, logs and events. Each test creates the stage first, since
 * the static Get takes no stage, then fills the models that the service reads, and drives the call
 * to its end with stage.Finish. Results are read back from the models, the sent requests, the
 * popups and toasts, and the device's event lines. Own and Ids supply numbered cards, so expected
 * decks can be written as ranges of ids.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.Decks;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Services.Store;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Store;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class DeckAndStoreTests
{
    [Fact]
    public void A_player_without_decks_gets_a_default_one_saved_at_once_and_later_loads_ask_nothing()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        Own(15);
        var decks = Get<DecksModel>();

        stage.Finish(Get<DeckService>().LoadDecks());
        // Take stops at the deck limit, so the expected deck is the lowest-numbered owned cards,
        // in collection order.
        Assert.Equal(Ids(15).Take(decks.DeckMaxCount), decks.GetCurrentDeck()!.CardIds);
        var writes = stage.Rpcs.Sent.Count(sent => sent.Route == Routes.WriteStorage.Name);
        Assert.Equal(1, writes);

        // Emptying the model forces the second load to go back to the server, which shows that the
        // default deck was really stored. The third load finds the model filled, so the count of
        // sent requests must stay where it was.
        decks.Reset();
        stage.Finish(Get<DeckService>().LoadDecks());
        Assert.Equal(Ids(15).Take(decks.DeckMaxCount), decks.GetCurrentDeck()!.CardIds);
        var sent = stage.Rpcs.Sent.Count;
        stage.Finish(Get<DeckService>().LoadDecks());
        Assert.Equal(sent, stage.Rpcs.Sent.Count);
    }

    [Fact]
    public void A_player_without_cards_keeps_no_decks()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // No cards are handed out with Own here, and the model must still report itself as not
        // loaded after the call.
        stage.Finish(Get<DeckService>().LoadDecks());
        Assert.False(Get<DecksModel>().Loaded);
    }

    [Fact]
    public void An_archetype_the_player_cannot_fill_gives_way_to_the_random_fallback()
    {
        using var stage = new ServiceStage();
        Own(10);
        // The rule asks for S1_099 while Own(10) ends at S1_010, so this archetype cannot be
        // filled.
        Get<ContentModel>().AddDeckArchetype(new DeckAutofillArchetype
        {
            Id = "Unowned",
            CoreRules = [[new DeckAutofillRuleEntry { Rule = DeckAutofillRule.SpecificCard, Value = "S1_099" }]],
        });

        var (id, cards) = Get<DeckService>().BuildRandomArchetypeDeck();

        Assert.Equal("Random", id);
        // Ten owned cards make the smallest deck that can be filled, so all of them must be in it.
        // Both sides are sorted because the fallback promises no order.
        Assert.Equal(Ids(10).Order(), cards!.Order());
        // The log line proves that the archetype was tried before the fallback took over.
        Assert.Contains("[DeckService] Archetype: Unowned", stage.Log);
    }

    [Fact]
    public void Fewer_than_ten_cards_fill_no_deck()
    {
        using var stage = new ServiceStage();
        // One card below the limit of ten: both the id and the card list come back null.
        Own(9);
        Assert.Equal((null, null), Get<DeckService>().BuildRandomArchetypeDeck());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_rotating_offer_is_bought_and_only_players_spend_credits_once_it_went_through(int role, bool reported)
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.Finish(Get<TrackingService>().Init());
        Get<MetadataModel>().Set(new Metadata { Role = role });
        Get<WalletModel>().Set(new WalletData { Mirt = 100 });
        Get<StoreModel>().SetProducts(new ShopProducts
        {
            RotatingProducts = [new ProductRotatingInfo { Product = new StoreProduct { ID = "offer", Prices = [new Price { Amount = 30, Currency = Price.Mirt }] } }],
        });
        // The answer names one card and no balance. The wallet must therefore still show 100 after
        // a purchase priced at 30: the client does not subtract the price itself.
        stage.Rpcs.Answer(Procedures.PurchaseProduct, "{\"cards\":{\"S1_020\":{\"level\":1}}}");
        var popups = new List<RewardsPopupData>();
        Get<ShowPopupWithPayload>().Add((_, data) => popups.Add((RewardsPopupData)data));

        stage.Finish(Get<StoreService>().PurchaseProduct("offer"));

        Assert.Equal((Procedures.PurchaseProduct, "offer"), stage.Rpcs.Calls.Single());
        Assert.Empty(Assert.Single(popups).Rewards);
        Assert.Equal(100, Get<WalletModel>().Get()!.Mirt);
        Assert.Equal(["S1_020"], Get<CollectionModel>().Get()!.Cards!.Keys);
        // The purchase goes through for both roles; the event line is expected for role 0 and must
        // be missing for role 1.
        Assert.Equal(reported, stage.Device.LinesOf(AttributionAdapter.Stream).Any(line => (string?)line["event"] == "credits_spent"));
    }

    [Fact]
    public void A_refused_purchase_spends_nothing_and_the_catalogue_loads_once_after_a_failure()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.AllowError("");
        stage.Finish(Get<TrackingService>().Init());
        Get<StoreModel>().SetProducts(new ShopProducts { Products = [new StoreProduct { ID = "pack", Prices = [new Price { Amount = 5, Currency = Price.Mirt }] }] });
        stage.Rpcs.Fail(Procedures.PurchaseProduct);
        stage.Finish(Get<StoreService>().PurchaseProduct("pack"));
        Assert.DoesNotContain(stage.Device.LinesOf(AttributionAdapter.Stream), line => (string?)line["event"] == "credits_spent");

        // A failed load must not count as loaded. The first Initialize fails, the second asks
        // again and succeeds, and the third sends nothing, which makes two calls in all.
        stage.Rpcs.Fail(Procedures.GetAppShopProducts);
        stage.Finish(Get<StoreService>().Initialize());
        Assert.Contains(stage.Log, line => line.StartsWith("StoreService initialization failed: "));
        stage.Rpcs.Answer(Procedures.GetAppShopProducts, "{\"products\":[{\"id\":\"big\",\"prices\":[{\"amount\":50,\"currency\":\"mirt\"}]}]}");
        stage.Finish(Get<StoreService>().Initialize());
        stage.Finish(Get<StoreService>().Initialize());
        Assert.Equal(2, stage.Rpcs.Calls.Count(call => call.Id == Procedures.GetAppShopProducts));
        Assert.NotNull(Get<StoreModel>().GetProduct("big"));
    }

    [Theory]
    [InlineData(500, "Not enough Mirt for Chest of Shards.")]
    [InlineData(50, "Chest of Shards could not be bought. Nothing was spent.")]
    public void A_refused_purchase_says_why_in_plain_words_and_logs_only_a_warning(int price, string said)
    {
        // No error is allowed on this stage: a refusal that logged one would fail the test.
        using var stage = new ServiceStage();
        stage.SignIn();
        Get<WalletModel>().Set(new WalletData { Mirt = 380 });
        Get<StoreModel>().SetProducts(new ShopProducts
        {
            Products = [new StoreProduct
            {
                ID = "zelvane.shard.large",
                DefaultDescription = new DefaultDescription { Title = "Chest of Shards" },
                Prices = [new Price { Amount = price, Currency = Price.Mirt }],
            }],
        });
        // The server's text is the same in both cases, so the two toasts can differ only through
        // the price. With 380 in the wallet, 500 is out of reach and gives the shortage message,
        // while 50 is affordable and gives the general one.
        stage.Rpcs.Answer(Procedures.PurchaseProduct, _ => throw new ApiException(ApiStatus.Invalid, "zelvane.shard.large costs 500 mirt; you have 380."));
        var toasts = new List<ToastNotification>();
        Get<ShowToastNotification>().Add(toasts.Add);

        Assert.False(stage.Finish(Get<StoreService>().PurchaseProduct("zelvane.shard.large")));
        Assert.Equal([said], toasts.Select(toast => toast.Title));
        Assert.Contains(stage.Log, line => line.StartsWith("PurchaseProduct failed: 400: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Numbers are padded to three digits, so Ids(15) runs from S1_001 to S1_015 and sorting by
    /// text keeps the numeric order.
    /// </summary>
    private static IEnumerable<string> Ids(int count) => Enumerable.Range(1, count).Select(n => $"S1_{n:D3}");

    /// <summary>
    /// Registers the cards as content and also as owned, so that both models agree on the ids. Set
    /// replaces the whole collection, so a second call would not add to the first.
    /// </summary>
    private static void Own(int count)
    {
        foreach (var id in Ids(count))
            Get<ContentModel>().AddCard(new CardContent { ID = id });
        Get<CollectionModel>().Set(new CollectionData { Cards = Ids(count).ToDictionary(id => id, _ => (OwnedCard?)new OwnedCard()) });
    }
}
