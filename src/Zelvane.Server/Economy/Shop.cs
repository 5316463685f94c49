using Zelvane.Core.Records.Store;

namespace Zelvane.Server.Economy;

/// <summary>
/// What the shop sells now: the permanent products and the offers of the current period. Offers take turns through
/// the pool, the same for every player, so an offer's price cannot be asked outside its time.
/// </summary>
public static class Shop
{
    public static ShopProducts Now(StoreCatalogue store, DateTimeOffset now)
    {
        var hours = Math.Max(1, store.OfferHours);
        var period = now.ToUnixTimeSeconds() / (hours * 3600L);
        var start = DateTimeOffset.FromUnixTimeSeconds(period * hours * 3600L);
        var offers = store.Offers ?? [];
        var shown = new List<ProductRotatingInfo>();
        for (var i = 0; i < Math.Min(store.OffersShown, offers.Count); i++)
        {
            var offer = offers[(int)((period * store.OffersShown + i) % offers.Count)];
            shown.Add(new ProductRotatingInfo { Product = offer, Start = start, Duration = hours, Highlight = i == 0 });
        }

        return new ShopProducts { Products = store.Products ?? [], RotatingProducts = shown };
    }

    public static StoreProduct? Find(StoreCatalogue store, DateTimeOffset now, string productId)
    {
        var catalogue = Now(store, now);
        return catalogue.Products!.Find(product => product.ID == productId)
            ?? catalogue.RotatingProducts!.Find(offer => offer.Product?.ID == productId)?.Product;
    }

    /// <summary>Takes the price and pays what the product gives.</summary>
    public static void Buy(PlayerBook book, StoreProduct product)
    {
        if (product.Prices is not [{ Currency: Price.Mirt } price, ..])
        {
            throw Refusals.Invalid($"{product.ID} is not sold for mirt.");
        }

        if (book.Wallet.Mirt < price.Amount)
        {
            throw Refusals.Invalid($"{product.ID} costs {price.Amount} mirt; you have {book.Wallet.Mirt}.");
        }

        book.Wallet.Mirt -= price.Amount;
        Rewards.Pay(book, (product.Payouts ?? []).Select(payout => payout.ToReward()));
    }
}
