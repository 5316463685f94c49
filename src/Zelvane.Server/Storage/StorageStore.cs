using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Server.Content;
using Zelvane.Server.Data;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Storage;

/// <summary>
/// Stored objects: the published content, which anyone reads, and each player's own, which only they read unless
/// the server made one public. Players write only the collections the table allows, and only their own.
/// </summary>
public sealed class StorageStore(Database database, ContentLibrary content)
{
    public const int MaxObjectsAsked = 100;
    public const int MaxValueLength = 32 * 1024;

    /// <summary>What a player may write themselves; everything else changes only through the server's own rules.</summary>
    public static readonly IReadOnlySet<string> PlayerWritable = new HashSet<string> { StorageCollections.Decks };

    private const string Columns = "collection, key, owner_id, value, version";

    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.ReadStorage, (caller, ids) => database.Read(sql => Read(sql, caller, ids)))
        .Map(Routes.WriteStorage, (caller, write) => WriteByPlayer(caller, write));

    public StorageObject? Find(Sql sql, string ownerId, string collection, string key) =>
        sql.Row(
            $"SELECT {Columns} FROM storage WHERE collection = $collection AND key = $key AND owner_id = $owner",
            ReadObject, ("$collection", collection), ("$key", key), ("$owner", ownerId));

    /// <summary>A player's own object of a collection, kept under their id, read as its record; default when there is none.</summary>
    public T? Own<T>(Sql sql, string ownerId, string collection) =>
        Find(sql, ownerId, collection, ownerId) is { } stored ? RecordJson.Read<T>(stored.Value) : default;

    /// <summary>Writes a player's object for the server's own rules, which have checked the value already.</summary>
    public StorageObject Write(Change change, string ownerId, string collection, string key, string value, bool publicRead = false)
    {
        var version = Secrets.Digest(value)[..16];
        change.Execute(
            """
            INSERT INTO storage (collection, key, owner_id, value, version, public_read, update_time)
            VALUES ($collection, $key, $owner, $value, $version, $public, $now)
            ON CONFLICT (collection, key, owner_id) DO UPDATE SET
                value = excluded.value, version = excluded.version, public_read = excluded.public_read, update_time = excluded.update_time
            """,
            ("$collection", collection), ("$key", key), ("$owner", ownerId), ("$value", value), ("$version", version),
            ("$public", publicRead ? 1 : 0), ("$now", change.NowMs));
        return new StorageObject(collection, key, ownerId, value, version);
    }

    /// <summary>The player's own objects of the named collections, as manifest lines.</summary>
    public List<VersionedRecord> OwnManifest(Sql sql, string ownerId, IReadOnlyList<string> collections)
    {
        var lines = new List<VersionedRecord>();
        foreach (var collection in collections)
        {
            lines.AddRange(sql.Rows(
                "SELECT collection, key, version FROM storage WHERE owner_id = $owner AND collection = $collection ORDER BY key",
                reader => new VersionedRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2)),
                ("$owner", ownerId), ("$collection", collection)));
        }

        return lines;
    }

    private IReadOnlyList<StorageObject> Read(Sql sql, Caller caller, StorageId[] ids)
    {
        var found = new List<StorageObject>();
        foreach (var id in Input.List(ids, "objects", MaxObjectsAsked))
        {
            var stored = string.IsNullOrEmpty(id?.OwnerId)
                ? content.Find(id?.Collection ?? "", id?.Key ?? "")
                : sql.Row(
                    $"""
                    SELECT {Columns} FROM storage WHERE collection = $collection AND key = $key AND owner_id = $owner
                    AND (owner_id = $caller OR public_read = 1)
                    """,
                    ReadObject, ("$collection", id.Collection), ("$key", id.Key), ("$owner", id.OwnerId), ("$caller", caller.UserId));
            if (stored is not null)
            {
                found.Add(stored);
            }
        }

        return found;
    }

    private Task<StorageObject> WriteByPlayer(Caller caller, StorageWrite write)
    {
        if (!PlayerWritable.Contains(write.Collection ?? ""))
        {
            throw new ApiException(ApiStatus.Forbidden, "That collection is written only by the server.");
        }

        if (write.Key != caller.UserId)
        {
            throw new ApiException(ApiStatus.Forbidden, "A player's object is keyed by their own id.");
        }

        var value = Input.Json(write.Value, "value", JsonValueKind.Object, MaxValueLength);
        return database.WriteAsync(change => Write(change, caller.UserId, write.Collection!, write.Key, value));
    }

    private static StorageObject ReadObject(SqliteDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4));
}
