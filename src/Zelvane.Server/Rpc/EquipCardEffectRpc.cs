/*
 * Reads the card and variant from JSON, checks both against the player's book and stores the
 * choice on the card, in one write that a refusal leaves without effect.
 */
using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Shows an owned card in a variant the player owns a copy of.</summary>
public sealed class EquipCardEffectRpc : IRpc
{
    public string Id => Procedures.EquipCardEffect;

    public Task<string> RunAsync(RpcCall call)
    {
        var payload = EconomyCall.Json<EquipRequest>(call.Payload, "{\"cardId\": text, \"variant\": text}");
        return EconomyCall.Run(call, book =>
        {
            var card = CardCollection.Owned(book, payload.CardId);
            if (CardCollection.Copies(card, payload.Variant) == 0)
            {
                throw Refusals.Invalid($"You own no copy of {payload.CardId} in variant {payload.Variant}.");
            }

            // Only the selection changes; the copies stay as they are, so the player can switch
            // between owned variants freely.
            card.SelectedEffect = payload.Variant;
            book.Touch(BookPart.Cards);
            return book.Save();
        });
    }

    /// <summary>
    /// Either field may be absent from the JSON and is then null, so neither can be relied on
    /// before the ownership checks.
    /// </summary>
    private sealed record EquipRequest
    {
        [JsonPropertyName("cardId")] public string? CardId { get; init; }
        [JsonPropertyName("variant")] public string? Variant { get; init; }
    }
}
