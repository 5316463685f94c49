using Zelvane.Server.Accounts;
using Zelvane.Server.Content;
using Zelvane.Server.Data;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;
using Zelvane.Server.Realtime;
using Zelvane.Server.Social;
using Zelvane.Server.Storage;

namespace Zelvane.Server.Rpc;

/// <summary>The parts of a running server that its procedures build on.</summary>
public sealed record Backend(
    RpcSettings Settings,
    Database Database,
    ContentLibrary Content,
    Users Users,
    StorageStore Storage,
    Notifier Notifier,
    Leaderboards Leaderboards,
    Hub Hub,
    MatchRegistry Matches) : IEconomyStores;
