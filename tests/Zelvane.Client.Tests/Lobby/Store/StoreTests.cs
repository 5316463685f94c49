/*
 * Tests the shop from product ids and timer texts up to whole visits in the lobby. A visit test
 * fills StoreModel or scripts the server's answers first, then opens the lobby, sets the current
 * screen to the shop with a state that picks the tab, and runs the stage long enough for the
 * screen to settle. Results are read from the display components found in the scene. Tests that
 * are not about the welcome mark it as seen beforehand, so that it does not cover the shop.
 */
using Zelvane.Art;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Store;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Store;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;
using Zelvane.Engine;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Lobby.Store;

/// <summary>The shop for a player holding 380 Mirt.</summary>
public sealed class StoreTests
{
    private static readonly DateTimeOffset Now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The word after the first dot decides, whatever stands before it, so "shop.booster" is on
    /// shelf 0. An id with no second word, or with a kind that has no shelf, gives -1.
    /// </summary>
    [Theory]
    [InlineData("zelvane.mirt.small", 2)]
    [InlineData("shop.booster", 0)]
    [InlineData("zelvane.upgrade_token.rare_5", 3)]
    [InlineData("zelvane", -1)]
    [InlineData("zelvane.hat.red", -1)]
    public void A_product_stands_on_the_shelf_named_by_the_second_word_of_its_id(string id, int shelf) =>
        Assert.Equal(shelf, ProductKind.ShelfOf(id));

    /// <summary>
    /// 27 hours read as 1d 3h, and 135 minutes as 2h 15m. Below an hour one unit is left, and at
    /// zero there is no text at all, so the caller has to accept null.
    /// </summary>
    [Theory]
    [InlineData(27 * 60, "Ends in 1d 3h")]
    [InlineData(2 * 60 + 15, "Ends in 2h 15m")]
    [InlineData(45, "Ends in 45m")]
    [InlineData(0, null)]
    public void An_offer_tells_its_time_left_in_its_two_largest_units(int minutes, string? text) =>
        Assert.Equal(text, OfferTimer.Text(TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void Without_offers_the_shop_opens_its_essentials_with_the_scrolls_in_view()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        Get<StoreModel>().SetProducts(new ShopProducts { Products = [Product("zelvane.booster.basic_1", "Scroll", 100), Product("zelvane.shard.large", "Chest of Shards", 450)] });
        stage.Open();
        // The Offers state is asked for on purpose: with no rotating products its tab is hidden,
        // and the shop has to fall back to Essentials.
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Offers);
        stage.Run(0.8f);

        var shop = Zelvane.Engine.Scenes.Find<DisplayStoreProducts>()!;
        Assert.False(shop.Tabs[(int)DisplayStoreProducts.ShopTab.Offers].Object.Active);
        Assert.True(shop.Tabs[(int)DisplayStoreProducts.ShopTab.Essentials].IsOn);
        Assert.Equal((false, true), (shop.ShowsCarousel, shop.ShowsSignBoard));
        Assert.Equal(0, shop.Essentials.Offset);

        // 380 Mirt pays for the scroll and not for the chest.
        var (scroll, chest) = (Assert.Single(shop.Shelf(0)), Assert.Single(shop.Shelf(1)));
        Assert.Equal((Palette.Paper, PriceTag.Unaffordable), (scroll.Price.Price.Color, chest.Price.Price.Color));
        // The quantities come from the payouts that Product makes up: one booster for the scroll,
        // and 600 shards because the second title contains "Chest".
        Assert.Equal(("x1", "x600"), (scroll.QuantityText, chest.QuantityText));
        stage.Pictures("shop-essentials");
    }

    [Fact]
    public void A_catalogue_missed_at_start_up_is_fetched_again_when_the_player_opens_the_shop()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        // The failure has to be scripted before Initialize runs, so that the shop is opened with
        // no catalogue loaded.
        stage.Rpcs.Fail("getAppShopProducts");
        stage.AllowError("StoreService initialization failed");
        stage.Finish(Get<Zelvane.Client.Services.Store.StoreService>().Initialize());
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Boosters);
        stage.Run(0.8f);
        var shop = Zelvane.Engine.Scenes.Find<DisplayStoreProducts>()!;
        Assert.True(shop.ShowsEmptyNote);
        stage.Pictures("shop-bare");

        // The server answers again: the next visit fills the shelves.
        stage.Rpcs.Answer("getAppShopProducts", _ => Zelvane.Core.Records.RecordJson.Write(
            new ShopProducts { Products = [Product("zelvane.booster.basic_1", "Scroll", 100)] }));
        // Leaving for the arena and coming back makes a new visit, which is what triggers the
        // fetch; the same shop component is then read again.
        Get<CurrentScreenModel>().Set(LobbyScreen.Arena);
        stage.Run(0.5f);
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Boosters);
        stage.Run(0.8f);
        Assert.False(shop.ShowsEmptyNote);
        Assert.Single(shop.Shelf(0));
    }

    [Fact]
    public void Offers_fill_the_carousel_and_the_offers_list_and_a_bundle_shows_each_of_its_rewards()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        // Two payouts are given explicitly, and they become the two reward rows counted at the
        // end.
        var bundle = Product("zelvane.upgrade_token.offer_mixed", "Upgrade Crate", 110, ("upgrade_token", "common", 6), ("upgrade_token", "rare", 4));
        Get<StoreModel>().SetProducts(new ShopProducts
        {
            Products = [Product("zelvane.shard.small", "Pouch of Shards", 60)],
            RotatingProducts =
            [
                new ProductRotatingInfo { Product = bundle, Start = Time.UtcNow.AddHours(-21), Duration = 24, Highlight = true },
                new ProductRotatingInfo { Product = Product("zelvane.booster.offer_trio", "Traveller's Trio", 240), Start = Time.UtcNow, Duration = 28 },
            ],
        });
        // The highlighted bundle began 21 hours ago and lasts 24, so it is still running. The trio
        // begins now and lasts 28 hours; once the stage has run for a moment slightly less than 28
        // are left, which reads as 1d 3h.
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Offers);
        stage.Run(0.8f);
        stage.Pictures("shop-offers");

        var shop = Zelvane.Engine.Scenes.Find<DisplayStoreProducts>()!;
        Assert.True(shop.Tabs[(int)DisplayStoreProducts.ShopTab.Offers].IsOn);
        // The highlighted product goes to the carousel and the other one to the offers list, so
        // each place holds exactly one. A carousel of one has nothing to step to and shows no next
        // button.
        var offer = Assert.Single(shop.Offers);
        Assert.Equal("Ends in 1d 3h", offer.TimerText);
        var highlight = Zelvane.Engine.Scenes.Find<DisplayRotatingOfferHighlight>()!;
        Assert.Equal((1, false), (highlight.Count, highlight.ShowsNext));
        Assert.True(stage.Shows("Upgrade Crate"));
        // The bundle's tile is looked up by product id among the scene's objects; Single also
        // fails if the bundle were drawn twice.
        Assert.Equal(2, Zelvane.Engine.Scenes.Objects.Select(at => at.Get<DisplayShopProduct>()).OfType<DisplayShopProduct>()
            .Single(tile => tile.ProductId == bundle.ID).RewardRows.Count);

        // Changing the state while the shop is already open has to move the selected tab as well.
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Shards);
        stage.Run(0.6f);
        Assert.True(shop.Tabs[(int)DisplayStoreProducts.ShopTab.Essentials].IsOn);
    }

    [Fact]
    public void Four_highlighted_offers_step_by_a_third_every_five_seconds_and_come_back_to_the_first()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        Get<StoreModel>().SetProducts(new ShopProducts
        {
            RotatingProducts = [.. Enumerable.Range(1, 4).Select(i => new ProductRotatingInfo
            {
                Product = Product($"zelvane.booster.offer_{i}", $"Offer {i}", 100 * i), Start = Time.UtcNow, Duration = 24, Highlight = true,
            })],
        });
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Offers);
        stage.Run(0.6f);
        var highlight = Zelvane.Engine.Scenes.Find<DisplayRotatingOfferHighlight>()!;
        Assert.True(highlight.ShowsNext);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Each run is a little longer than the five-second interval, so it covers one step and
            // leaves time for the movement to end. The surplus adds up to 0.8 seconds over four
            // runs, too little for an extra step.
            stage.Run(5.2f);
            seen.Add(MathF.Round(highlight.Position, 2));
        }

        // Position runs from 0 to 1 over the three gaps between four offers, so a step is a third:
        // 0.33, 0.67, 1, and then back to 0.
        Assert.Equal([0.33f, 0.67f, 1f, 0f], seen);
    }

    [Fact]
    public void The_welcome_greets_the_first_visit_only_and_a_tap_puts_it_away()
    {
        using var stage = new LobbyStage();
        // The preference is left unset here, which is what makes this the first visit.
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Boosters);
        stage.Run(0.6f);
        var welcome = Zelvane.Engine.Scenes.Find<DisplayStoreWelcome>()!;
        Assert.True(welcome.IsShown);
        stage.Pictures("shop-welcome");

        stage.Tap("StoreWelcome");
        stage.Run(0.4f);
        Assert.False(welcome.IsShown);
        // Putting the welcome away stores the same value that the other tests write in advance to
        // keep it from showing.
        Assert.Equal(1, PreferenceStore.Current.GetInt(DisplayStoreWelcome.PlayerPrefKey));
    }

    [Fact]
    public void The_purchase_sound_plays_only_for_a_purchase_that_went_through()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        var sounds = new List<SoundID>();
        // The listener is added before the shop opens, so the list holds the sounds sent during
        // the whole visit.
        Get<PlaySfxNotification<SoundID>>().Add(sounds.Add);
        Get<StoreModel>().SetProducts(new ShopProducts { Products = [Product("zelvane.shard.small", "Pouch of Shards", 60)] });
        stage.Rpcs.Fail("purchaseProduct");
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Shards);
        stage.Run(0.6f);

        stage.Tap("Buy Pouch of Shards");
        stage.Run(0.4f);
        stage.Pictures("purchase-confirmation");
        stage.Tap("Confirm");
        stage.Run(0.4f);
        // After the failed call the confirmation is still open, which lets the player press
        // Confirm again without starting over.
        Assert.DoesNotContain(SoundID.SfxMacroShopBuy, sounds);
        Assert.Equal(PopupType.PurchaseConfirmation, Get<CurrentScreenModel>().OpenedPopup);

        // The new wallet holds 320 Mirt, the 380 at the start less the price of 60.
        stage.Rpcs.Answer("purchaseProduct", """{"wallet":{"shards":1340,"mirt":320}}""");
        stage.Tap("Confirm");
        stage.Run(0.4f);
        Assert.Contains(SoundID.SfxMacroShopBuy, sounds);
        // A purchase that succeeds replaces the confirmation with the rewards popup.
        Assert.Equal(PopupType.Rewards, Get<CurrentScreenModel>().OpenedPopup);
    }

    [Fact]
    public void Cancelling_a_purchase_says_so_and_the_next_tap_closes_the_popup()
    {
        using var stage = new LobbyStage();
        PreferenceStore.Current.Set(DisplayStoreWelcome.PlayerPrefKey, 1);
        // At 450 this costs more than the 380 Mirt held, yet its buy button still opens the
        // confirmation.
        Get<StoreModel>().SetProducts(new ShopProducts { Products = [Product("zelvane.booster.basic_5", "Bundle of Scrolls", 450)] });
        stage.Open();
        Get<CurrentScreenModel>().Set(LobbyScreen.Shop, (int)ShopStates.Boosters);
        stage.Run(0.6f);
        stage.Tap("Buy Bundle of Scrolls");
        stage.Run(0.4f);
        stage.Tap("Cancel");
        stage.Run(0.3f);
        var popup = Zelvane.Engine.Scenes.Find<PurchaseConfirmationPopup>()!;
        // Cancelling does not close the popup by itself: it stays up with a note, and tapping that
        // note clears the opened popup.
        Assert.True(popup.IsCancelled);
        stage.Pictures("purchase-cancelled");
        stage.Tap("CancelNote");
        stage.Run(0.3f);
        Assert.Null(Get<CurrentScreenModel>().OpenedPopup);
    }

    /// <summary>
    /// Builds a product priced in Mirt. Payouts passed in are used as they are; without them the
    /// id's kind decides: a shard product pays 600 if its title contains "Chest" and 100 otherwise,
    /// and any other kind pays one basic booster. The title therefore affects the quantity as well
    /// as the text.
    /// </summary>
    private static StoreProduct Product(string id, string title, int price, params (string Type, string Subtype, int Quantity)[] payouts)
    {
        var kind = ProductKind.Of(id);
        (string, string, int)[] given = payouts.Length > 0 ? payouts
            : kind == "shard" ? [("currency", "shard", title.Contains("Chest", StringComparison.Ordinal) ? 600 : 100)]
            : [("booster", "basic", 1)];
        return new StoreProduct
        {
            ID = id,
            DefaultDescription = new DefaultDescription { Title = title },
            Prices = [new Price { Amount = price, Currency = Price.Mirt }],
            Payouts = [.. given.Select(p => new Payout { Type = p.Item1, Subtype = p.Item2, Quantity = p.Item3 })],
        };
    }
}
