using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>The rarity weights of each card slot of one kind of booster.</summary>
public sealed record DropRatesContent
{
    [JsonPropertyName("dropRates")] public List<DropRateEntry>? DropRates { get; init; }

    /// <summary>The chance, in percent, that one card of the booster has this rarity.</summary>
    public float GetPercentageForRarity(string rarity) =>
        DropRates is { Count: > 0 } slots ? SumOfChances(rarity) / slots.Count * 100 : 0;

    /// <summary>The expected number of cards of this rarity per booster, in percent.</summary>
    public float GetAccumulativePercentageForRarity(string rarity) => SumOfChances(rarity) * 100;

    private float SumOfChances(string rarity)
    {
        var sum = 0f;
        foreach (var slot in DropRates ?? [])
        {
            var total = 0f;
            foreach (var entry in slot.Values)
                total += entry?.Weight ?? 0;
            // A slot whose weights add to nothing gives no card of any rarity, rather than a NaN.
            if (total > 0 && slot.TryGetValue(rarity, out var weight) && weight is not null)
                sum += weight.Weight / total;
        }
        return sum;
    }
}

/// <summary>One card slot of a booster: rarity name ("Common", "Rare", "Epic", "Legendary") to its weight.</summary>
public sealed class DropRateEntry : Dictionary<string, RarityDropRateEntry?>;

public sealed record RarityDropRateEntry
{
    [JsonPropertyName("weight")] public int Weight { get; init; }
}
