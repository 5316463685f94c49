using Zelvane.Core.Protocol;
using Zelvane.Server.Economy;

namespace Zelvane.Server.Rpc;

/// <summary>Puts every free scroll that has come back into the wallet.</summary>
public sealed class ClaimDailyBoosterRpc : IRpc
{
    public string Id => Procedures.ClaimDailyBooster;

    public Task<string> RunAsync(RpcCall call) => EconomyCall.Run(call, book =>
        DailyScrolls.Claim(book, book.Now) > 0 ? book.Save() : throw Refusals.NotYet("No free scroll is ready yet."));
}
