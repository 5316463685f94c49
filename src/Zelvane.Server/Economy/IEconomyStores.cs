using Zelvane.Server.Accounts;
using Zelvane.Server.Content;
using Zelvane.Server.Social;
using Zelvane.Server.Storage;

namespace Zelvane.Server.Economy;

/// <summary>Where a player's economy is read from and written to: the content, the account, their objects and the rankings.</summary>
public interface IEconomyStores
{
    ContentLibrary Content { get; }

    Users Users { get; }

    StorageStore Storage { get; }

    Leaderboards Leaderboards { get; }
}
