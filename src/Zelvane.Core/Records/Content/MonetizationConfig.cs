using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Content;

/// <summary>What upgrading a card costs, by rarity: shards and upgrade tokens of that rarity.</summary>
public sealed record MonetizationConfig
{
    [JsonPropertyName("cardUpgradeCost")] public int[][]? CardUpgradeCost { get; init; }

    public (int Shards, int Tokens) GetUpgradeCost(int rarity)
    {
        if (CardUpgradeCost is not { } costs || rarity < 0 || rarity >= costs.Length)
            return (0, 0);
        var cost = costs[rarity];
        return (cost is { Length: > 0 } ? cost[0] : 0, cost is { Length: > 1 } ? cost[1] : 0);
    }
}
