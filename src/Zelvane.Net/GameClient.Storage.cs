using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>Procedures, stored objects and remote configuration.</summary>
public sealed partial class GameClient
{
    /// <summary>Calls a procedure with JSON or a bare value; the answer is the procedure's text.</summary>
    public Task<string> RpcAsync(Session session, string id, string payload = "", CancellationToken cancel = default) =>
        SendAsync(Routes.Rpc, session, new RpcRequest(id, payload), cancel);

    /// <summary>Reads objects in one request; those that do not exist or may not be read are left out.</summary>
    public Task<IReadOnlyList<StorageObject>> ReadStorageAsync(
        Session session, IEnumerable<StorageId> ids, CancellationToken cancel = default) =>
        SendAsync(Routes.ReadStorage, session, ids.ToArray(), cancel);

    public Task<StorageObject> WriteStorageAsync(
        Session session, string collection, string key, string value, CancellationToken cancel = default) =>
        SendAsync(Routes.WriteStorage, session, new StorageWrite(collection, key, value), cancel);

    public Task<IReadOnlyDictionary<string, string>> GetRemoteConfigAsync(Session session, CancellationToken cancel = default) =>
        SendAsync(Routes.GetRemoteConfig, session, default(Nothing), cancel);
}
