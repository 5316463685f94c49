/*
 * Tests the order and lookup of shop products, the choice of a pack that covers a shortage, and
 * the state of the bot model. The store tests build a ShopProducts by hand, pass it to SetProducts
 * and read the sorted or selected result back. Product, the helper at the end, builds the entries
 * with one price or none.
 */
using Zelvane.Client.Model.Bots;
using Zelvane.Client.Model.Store;
using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Tests.Model;

public sealed class StoreAndBotTests
{
    [Fact]
    public void Products_list_cheapest_first_and_offers_soonest_to_end_first()
    {
        using var stage = new ModelStage();
        var store = ModelStage.Get<StoreModel>();
        var ten = new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
        // The lists are given out of order on purpose. With durations in hours, late runs from
        // 9:00 to 14:00 and soon from 10:00 to 12:00, so soon comes first although it starts
        // later. A product without a price sorts ahead of the priced ones.
        store.SetProducts(new ShopProducts
        {
            Products = [Product("fifty", 50), Product("twenty", 20), Product("free", null)],
            RotatingProducts =
            [
                new() { Product = Product("late", 1), Start = ten.AddHours(-1), Duration = 5 },
                new() { Product = Product("soon", 1), Start = ten, Duration = 2 },
            ],
        });

        Assert.Equal(["free", "twenty", "fifty"], store.Products.Select(product => product.ID));
        Assert.Equal(["soon", "late"], store.RotatingProducts.Select(offer => offer.Product!.ID));
        Assert.Equal(20, store.GetProduct("twenty")!.PriceAmount);
        Assert.Null(store.GetProduct("missing"));
        // Ids must be unique within the products, as GetProduct looks them up by id.
        Assert.Throws<ArgumentException>(() => store.SetProducts(new() { Products = [Product("a", 1), Product("a", 2)] }));
    }

    /// <summary>
    /// For 3 missing tokens only five is enough. For 1 both are, and one costs 10 against 40. For 9
    /// neither is, and the answer falls back to the cheaper pack that pays out the token at all.
    /// </summary>
    [Theory]
    [InlineData(3, "five")]
    [InlineData(1, "one")]
    [InlineData(9, "one")]
    public void The_shop_points_at_the_cheapest_pack_that_gives_enough(int missing, string product)
    {
        using var stage = new ModelStage();
        var store = ModelStage.Get<StoreModel>();
        store.SetProducts(new ShopProducts
        {
            Products =
            [
                Product("five", 40, new Payout { Type = "upgrade_token", Subtype = "rare", Quantity = 5 }),
                // Plenty of shards do not make a pack of one token sufficient.
                Product("one", 10, new Payout { Type = "currency", Subtype = "shard", Quantity = 100 },
                    new Payout { Type = "upgrade_token", Subtype = "rare", Quantity = 1 }),
            ],
        });

        Assert.Equal(product, store.GetCheapestProductWithPayout("upgrade_token", "rare", missing));
        // Null is kept for the case where no pack pays out the wanted type and subtype.
        Assert.Null(store.GetCheapestProductWithPayout("upgrade_token", "epic", 1));
    }

    [Fact]
    public void Bot_lane_states_read_as_texts_and_the_win_rate_is_kept()
    {
        using var stage = new ModelStage();
        var bots = ModelStage.Get<BotModel>();
        bots.SetWinrate(new UserWinrate { WinrateAgainstBot = 61 });
        // A win rate alone does not count as loaded; that takes the bot data, and setting it must
        // keep the earlier rate.
        Assert.False(bots.Loaded);
        bots.Set(new BotData { BotID = "moravi" });

        Assert.Equal((61, true), (bots.Winrate, bots.Loaded));
        Assert.Equal("Opportunity AOE", BotModel.LaneStateToString(BotLaneState.OpportunityAoe));
        // A value outside the enum gets a text of its own, not an exception.
        Assert.Equal("Unknown", BotModel.LaneStateToString((BotLaneState)99));
    }

    /// <summary>
    /// A null price leaves Prices null, which differs from a price of zero.
    /// </summary>
    private static StoreProduct Product(string id, int? price, params Payout[] payouts) => new()
    {
        ID = id,
        Prices = price is { } amount ? [new Price { Amount = amount, Currency = Price.Mirt }] : null,
        Payouts = [.. payouts],
    };
}
