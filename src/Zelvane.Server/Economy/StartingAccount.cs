using System.Text.Json.Nodes;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Player;
using Zelvane.Server.Accounts;

namespace Zelvane.Server.Economy;

/// <summary>
/// The wallet and metadata of a new account. The client reads both from the account before it asks for anything
/// else, so they are whole from the first moment: a scroll to open, and the free scroll already due.
/// </summary>
public sealed class StartingAccount : IStartingAccount
{
    public string Wallet() => RecordJson.Write(new WalletData
    {
        BasicBoosters = 1,
        DailyBoosters = 1,
        MaxDailyBoosters = DailyScrolls.Slots,
        Shards = 100,
        UpgradeTokensCommon = 6,
    });

    public string Metadata(DateTimeOffset now) => new JsonObject
    {
        ["claimedLevel"] = 0,
        ["nextDailyBoosters"] = new JsonArray(JsonValue.Create(now.ToUnixTimeSeconds())),
    }.ToJsonString();
}
