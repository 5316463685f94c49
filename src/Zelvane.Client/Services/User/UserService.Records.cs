/*
 * Shapes the JSON that the economy requests send and receive; the explicit property names are the
 * contract with the server, so a C# member can be renamed without changing the payload.
 */
using System.Text.Json.Serialization;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Services.User;

/// <summary>The records of the economy requests.</summary>
public sealed partial class UserService
{
    public sealed record OpenBoosterResponse
    {
        [JsonPropertyName("user")] public ExternalUserData? User { get; init; }
        /// <summary>
        /// When null, OpenBooster dispatches an empty list instead.
        /// </summary>
        [JsonPropertyName("newCards")] public List<NewCard>? NewCards { get; init; }
    }

    public sealed record CardVariantDuplicate(
        [property: JsonPropertyName("cardId")] string CardID,
        [property: JsonPropertyName("variant")] string Variant,
        [property: JsonPropertyName("count")] int Count);

    /// <summary>
    /// Wraps the list so that the payload is an object with one field, not a bare array.
    /// </summary>
    public sealed record ConvertDuplicatePayload([property: JsonPropertyName("cardsToConvert")] List<CardVariantDuplicate> CardsToConvert);

    public sealed record EquipCardVariantPayload(
        [property: JsonPropertyName("cardId")] string CardId,
        [property: JsonPropertyName("variant")] string Variant);

    /// <summary>
    /// ClaimLevel compares NewLevel with the claimed level before paying; null Rewards count as
    /// none.
    /// </summary>
    public readonly record struct ClaimLevelResult(
        [property: JsonPropertyName("newLevel")] int NewLevel,
        [property: JsonPropertyName("rewards")] Reward[]? Rewards);
}
