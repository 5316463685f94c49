using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Model.Store;

/// <summary>The shop's products, cheapest first, and its rotating offers, soonest to end first.</summary>
[Singleton]
public sealed class StoreModel
{
    private readonly Dictionary<string, StoreProduct> _products = [];
    private readonly Dictionary<string, ProductRotatingInfo> _rotating = [];

    public Signal Updated { get; } = new();

    public IEnumerable<StoreProduct> Products => _products.Values;

    public IEnumerable<ProductRotatingInfo> RotatingProducts => _rotating.Values;

    /// <summary>Counts the catalogues received, so that what is made from one can tell when it is stale.</summary>
    public int Version { get; private set; }

    /// <exception cref="ArgumentException">Two products share an id.</exception>
    public void SetProducts(ShopProducts? catalogue)
    {
        _products.Clear();
        _rotating.Clear();
        foreach (var product in (catalogue?.Products ?? []).Where(p => p?.ID is not null).OrderBy(p => p.PriceAmount))
            _products.Add(product.ID!, product);
        foreach (var offer in (catalogue?.RotatingProducts ?? []).Where(o => o?.Product?.ID is not null).OrderBy(o => o.End))
            _rotating[offer.Product!.ID!] = offer;
        Version++;
        Updated.Dispatch();
    }

    public StoreProduct? GetProduct(string? productId) => productId is null ? null : _products.GetValueOrDefault(productId);

    public ProductRotatingInfo? GetRotatingProduct(string? productId) =>
        productId is null ? null : _rotating.GetValueOrDefault(productId);

    /// <summary>
    /// The cheapest product whose payout of that type and subtype gives at least the quantity, else the cheapest that
    /// gives any of it; null when nothing sells it.
    /// </summary>
    public string? GetCheapestProductWithPayout(string type, string subtype, int quantity)
    {
        string? cheapest = null;
        foreach (var product in _products.Values)
            foreach (var payout in product.Payouts ?? [])
            {
                if (payout is null || payout.Type != type || payout.Subtype != subtype)
                    continue;
                if (payout.Quantity >= quantity)
                    return product.ID;
                cheapest ??= product.ID;
            }
        return cheapest;
    }
}
