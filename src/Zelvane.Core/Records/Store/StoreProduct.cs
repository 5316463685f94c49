using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;

namespace Zelvane.Core.Records.Store;

/// <summary>The shop's catalogue: permanent products and rotating offers.</summary>
public sealed record ShopProducts
{
    [JsonPropertyName("products")] public List<StoreProduct>? Products { get; init; }
    [JsonPropertyName("rotatingProducts")] public List<ProductRotatingInfo>? RotatingProducts { get; init; }
}

/// <summary>Something the shop sells: what it gives and what it costs (the first price is the price).</summary>
public sealed record StoreProduct
{
    [JsonPropertyName("id")] public string? ID { get; init; }
    [JsonPropertyName("defaultDescription")] public DefaultDescription? DefaultDescription { get; init; }
    [JsonPropertyName("payouts")] public List<Payout>? Payouts { get; init; }
    [JsonPropertyName("prices")] public List<Price>? Prices { get; init; }

    /// <summary>The amount of the first price; a product without a price sorts as free.</summary>
    public int PriceAmount => Prices is { Count: > 0 } prices ? prices[0]?.Amount ?? 0 : 0;
}

public sealed record DefaultDescription
{
    [JsonPropertyName("title")] public string? Title { get; init; }
    [JsonPropertyName("description")] public string? Description { get; init; }
}

public sealed record Price
{
    public const string Mirt = "mirt";

    [JsonPropertyName("amount")] public int Amount { get; init; }
    [JsonPropertyName("currency")] public string? Currency { get; init; }
}

/// <summary>A product shown for a limited time from its start.</summary>
public sealed record ProductRotatingInfo
{
    [JsonPropertyName("product")] public StoreProduct? Product { get; init; }
    [JsonPropertyName("start")] public DateTimeOffset Start { get; init; }

    /// <summary>Hours the offer lasts from its start.</summary>
    [JsonPropertyName("duration")] public int Duration { get; init; }

    [JsonPropertyName("highlight")] public bool Highlight { get; init; }

    public DateTimeOffset End => Start.AddHours(Duration);
}
