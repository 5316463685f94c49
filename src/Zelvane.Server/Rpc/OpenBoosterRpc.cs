using System.Text.Json.Serialization;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Opens scrolls from the wallet and answers the cards drawn, in order, with the changed player.</summary>
public sealed class OpenBoosterRpc : IRpc
{
    public string Id => Procedures.OpenBooster;

    public Task<string> RunAsync(RpcCall call)
    {
        var amount = EconomyCall.Count(call.Payload, "number of scrolls");
        return EconomyCall.Run(call, book =>
        {
            var drawn = Boosters.Open(book, amount);
            return new BoosterAnswer(book.Save(), drawn);
        });
    }
}

/// <summary>
/// A tutorial opening: always one scroll, and the server counts them, because that count is all it knows of where
/// the tutorial stands. Its scripted scrolls come first; past them it draws as any opening does.
/// </summary>
public sealed class OpenTutorialBoosterRpc : IRpc
{
    public string Id => Procedures.OpenFtueBooster;

    public Task<string> RunAsync(RpcCall call)
    {
        if (EconomyCall.Count(call.Payload, "number of scrolls") != 1)
        {
            throw Refusals.Invalid("Tutorial scrolls open one at a time.");
        }

        return EconomyCall.Run(call, book =>
        {
            var scrolls = book.Content.Tutorial.FlowOf(book.Ledger.Tag).Scrolls ?? [];
            var opening = book.Ledger.TutorialOpenings;
            var drawn = Boosters.Open(book, 1, _ => opening < scrolls.Length ? scrolls[opening] : null);
            book.Ledger.TutorialOpenings++;
            book.Touch(BookPart.Ledger);
            return new BoosterAnswer(book.Save(), drawn);
        });
    }
}

public sealed record BoosterAnswer(
    [property: JsonPropertyName("user")] ExternalUserData User,
    [property: JsonPropertyName("newCards")] List<NewCard> NewCards);
