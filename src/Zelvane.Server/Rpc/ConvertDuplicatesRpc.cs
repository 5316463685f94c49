/*
 * Works through the requested lines in order, cutting copies from the book and adding tokens to
 * the wallet as it goes. All lines share one write, so a refused line also takes back the
 * conversions before it.
 */
using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>Turns extra copies of a variant into upgrade tokens of the card's rarity, one token per copy.</summary>
public sealed class ConvertDuplicatesRpc : IRpc
{
    public const int MaxLines = 200;

    public string Id => Procedures.ConvertDuplicatesToTokens;

    public Task<string> RunAsync(RpcCall call)
    {
        var lines = Input.List(EconomyCall.Json<ConvertRequest>(call.Payload, "{\"cardsToConvert\": [...]}").CardsToConvert, "cards to convert", MaxLines);
        return EconomyCall.Run(call, book =>
        {
            foreach (var line in lines)
            {
                var card = CardCollection.Owned(book, line?.CardId);
                var copies = CardCollection.Copies(card, line!.Variant);
                // One copy must stay: with 4 copies, counts 1 to 3 pass, while 0 and 4 are
                // refused.
                if (line.Count < 1 || line.Count > copies - 1)
                {
                    throw Refusals.Invalid($"{line.CardId} has {Math.Max(0, copies - 1)} extra copies of variant {line.Variant}, not {line.Count}.");
                }

                // Keeps the first entries: 4 copies less a count of 3 leaves one. The shortened
                // list is in the book before the next line is checked, so a second line for the
                // same variant is measured against what remains.
                card.Effects![line.Variant!] = card.Effects[line.Variant!]![..(copies - line.Count)];
                Rewards.AddTokens(book.Wallet, book.RarityOf(line.CardId!), line.Count);
                book.Touch(BookPart.Cards);
            }

            return book.Save();
        });
    }

    private sealed record ConvertRequest
    {
        [JsonPropertyName("cardsToConvert")] public List<Conversion?>? CardsToConvert { get; init; }
    }

    private sealed record Conversion
    {
        [JsonPropertyName("cardId")] public string? CardId { get; init; }
        [JsonPropertyName("variant")] public string? Variant { get; init; }
        /// <summary>
        /// A count missing from the JSON reads as 0, which is refused.
        /// </summary>
        [JsonPropertyName("count")] public int Count { get; init; }
    }
}
