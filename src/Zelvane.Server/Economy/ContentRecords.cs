using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Server.Economy;

/// <summary>
/// The shop: permanent products, and a pool of offers of which a few are shown in each period of
/// <see cref="OfferHours"/>, the same for every player.
/// </summary>
public sealed record StoreCatalogue
{
    [JsonPropertyName("products")] public List<StoreProduct>? Products { get; init; }
    [JsonPropertyName("offers")] public List<StoreProduct>? Offers { get; init; }
    [JsonPropertyName("offerHours")] public int OfferHours { get; init; } = 24;
    [JsonPropertyName("offersShown")] public int OffersShown { get; init; } = 2;
}

/// <summary>The scripted scrolls of each tutorial flow, and the one-time tutorial rewards.</summary>
public sealed record TutorialContent
{
    /// <summary>Keyed by the player's tag; the empty key is the flow of every other tag.</summary>
    [JsonPropertyName("flows")] public Dictionary<string, TutorialFlow>? Flows { get; init; }

    [JsonPropertyName("rewards")] public Dictionary<string, Reward[]>? Rewards { get; init; }

    public TutorialFlow FlowOf(string tag) =>
        Flows?.GetValueOrDefault(tag) ?? Flows?.GetValueOrDefault("") ?? new TutorialFlow();
}

public sealed record TutorialFlow
{
    [JsonPropertyName("startingCards")] public string[]? StartingCards { get; init; }

    /// <summary>The cards of each tutorial opening, in order.</summary>
    [JsonPropertyName("scrolls")] public string[][]? Scrolls { get; init; }
}
