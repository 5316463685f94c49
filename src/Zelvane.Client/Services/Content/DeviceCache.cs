using Zelvane.Core.Protocol;

namespace Zelvane.Client.Services.Content;

/// <summary>
/// Copies of server objects kept in the preferences, so that a run downloads only what changed: a version and a value
/// under keys made of the collection and the object's key.
/// </summary>
public static class DeviceCache
{
    public const string ContentCacheKey = "ContentCacheKey";
    public const string Version = "Version";
    public const string Data = "Data";

    /// <summary>The most objects the server hands out in one read.</summary>
    public const int ObjectsPerRead = 100;

    /// <summary>Whether the object must be read again: its version changed, or its copy is gone.</summary>
    public static bool IsStale(VersionedRecord entry) =>
        Preferences.GetString(Key(entry.Collection, entry.Key, Version)) != entry.Version
        || ReadData(entry.Collection, entry.Key).Length == 0;

    public static void Store(StorageObject stored)
    {
        Preferences.Set(Key(stored.Collection, stored.Key, Version), stored.Version);
        Preferences.Set(Key(stored.Collection, stored.Key, Data), stored.Value);
    }

    public static string ReadData(string collection, string key) => Preferences.GetString(Key(collection, key, Data));

    /// <summary>Forgets a copy that could not be read, so that the next run fetches it again.</summary>
    public static void Forget(string collection, string key)
    {
        Preferences.Delete(Key(collection, key, Version));
        Preferences.Delete(Key(collection, key, Data));
    }

    /// <summary>Reads the stale objects of a manifest, in as few requests as the server allows, and refreshes their copies.</summary>
    public static async Task Refresh(IReadOnlyList<VersionedRecord> manifest, Func<VersionedRecord, StorageId> idOf,
        Func<IReadOnlyList<StorageId>, Task<IReadOnlyList<StorageObject>>> read)
    {
        var stale = new List<StorageId>();
        foreach (var entry in manifest)
        {
            if (IsStale(entry))
                stale.Add(idOf(entry));
        }

        var offset = 0;
        do
        {
            foreach (var stored in await read(stale[offset..Math.Min(stale.Count, offset + ObjectsPerRead)]))
                Store(stored);
            offset += ObjectsPerRead;
        }
        while (offset < stale.Count);
    }

    /// <summary>Hands each cached value of a manifest to the reader, in manifest order; one that cannot be read is forgotten.</summary>
    public static void ReadEach(IReadOnlyList<VersionedRecord> manifest, Action<VersionedRecord, string> use)
    {
        foreach (var entry in manifest)
        {
            var data = ReadData(entry.Collection, entry.Key);
            if (data.Length == 0)
            {
                Log.Error("No data for " + entry.Collection + ":" + entry.Key + "!");
                continue;
            }

            try
            {
                use(entry, data);
            }
            catch
            {
                Forget(entry.Collection, entry.Key);
                throw;
            }
        }
    }

    private static PreferenceStore Preferences => PreferenceStore.Current;

    private static string Key(string collection, string key, string part) => ContentCacheKey + collection + key + part;
}
