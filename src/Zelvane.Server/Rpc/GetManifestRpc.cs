using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Server.Content;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Lists objects with their versions: without a payload every published one, with a list of collection names
/// the caller's own objects in them.
/// </summary>
public sealed class GetManifestRpc : IRpc
{
    public const int MaxCollections = 20;

    public string Id => Procedures.GetManifest;

    public Task<string> RunAsync(RpcCall call)
    {
        var lines = call.Payload.Length == 0
            ? call.Server.Content.Objects
                .Where(stored => !ContentCatalog.ReadByName.Contains(stored.Collection))
                .Select(stored => new VersionedRecord(stored.Collection, stored.Key, stored.Version))
                .ToList()
            : call.Server.Database.Read(sql => call.Server.Storage.OwnManifest(sql, call.Caller.UserId, Collections(call.Payload)));
        return Task.FromResult(JsonSerializer.Serialize(lines, WireFormat.Options));
    }

    private static List<string> Collections(string payload)
    {
        var names = payload.Split(',').Select(name => Input.Name(name.Trim(), "collection")).Distinct().ToList();
        return names.Count > MaxCollections ? throw Input.Refuse($"At most {MaxCollections} collections may be listed.") : names;
    }
}
