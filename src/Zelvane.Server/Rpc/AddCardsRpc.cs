/*
 * Compares the caller's user name with the configured developer name, then adds the missing cards
 * in one EconomyCall.Run write, so a bad id found halfway also undoes the cards added before it.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>The developers' cheat: one copy of each listed card the player lacks. Players are refused.</summary>
public sealed class AddCardsRpc : IRpc
{
    public const int MaxCards = 500;

    public string Id => Procedures.AddCards;

    public Task<string> RunAsync(RpcCall call)
    {
        if (!string.Equals(call.Caller.Username, call.Server.Settings.DeveloperUsername, StringComparison.OrdinalIgnoreCase))
        {
            throw Refusals.Forbidden("Only developers may add cards.");
        }

        // Blank entries are dropped, so "a, ,b" gives two ids, and only what is left counts
        // towards MaxCards.
        var cardIds = call.Payload.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Input.List(cardIds, "cards", MaxCards);
        return EconomyCall.Run(call, book =>
        {
            foreach (var cardId in cardIds)
            {
                if (!book.Cards.ContainsKey(Input.Name(cardId, "card", 32)))
                {
                    CardCollection.Add(book, cardId, variant: null);
                }
            }

            return book.Save();
        });
    }
}
