/*
 * Load is the way in: it lists the folder's JSON files, sets the remote configuration aside as
 * plain settings, publishes each other file through Publish and Add, and then lets the validator
 * refuse the result. ContentCatalog decides whether a file becomes one object or one object per
 * record. Add fills the three collections together, and nothing changes them once Load has
 * returned. Malformed content ends the load with an InvalidDataException, so a caller gets a whole
 * library or none.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Content;

/// <summary>
/// The published content, read once from the content folder: public storage objects whose version is a digest of
/// their value, so a client's cached copy stays good exactly as long as the value does.
/// </summary>
public sealed class ContentLibrary
{
    /// <summary>
    /// Shares its keys with _files, while _ordered holds the same objects in publishing order. Add
    /// is the one place that writes to them and must keep the three in step.
    /// </summary>
    private readonly Dictionary<(string Collection, string Key), StorageObject> _objects = [];
    private readonly List<StorageObject> _ordered = [];
    private readonly Dictionary<(string Collection, string Key), string> _files = [];

    private ContentLibrary(IReadOnlyDictionary<string, string> remoteConfig) => RemoteConfig = remoteConfig;

    public IReadOnlyList<StorageObject> Objects => _ordered;

    public IReadOnlyDictionary<string, string> RemoteConfig { get; }

    public StorageObject? Find(string collection, string key) => _objects.GetValueOrDefault((collection, key));

    public bool Has(string collection, string key) => _objects.ContainsKey((collection, key));

    /// <summary>The name of the file an object was published from.</summary>
    public string FileOf(StorageObject stored) => _files.GetValueOrDefault((stored.Collection, stored.Key)) ?? stored.Collection;

    /// <summary>
    /// A missing folder gives an empty library, which the validator still looks over; a null
    /// validator skips that step.
    /// </summary>
    public static ContentLibrary Load(string folder, IContentValidator? validator)
    {
        // GetFiles promises no order, so the ordinal sort keeps Objects, and which of two clashing
        // files gets the blame, the same on every machine.
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToList() : [];
        var remoteFile = files.Find(file => Path.GetFileName(file) == ContentCatalog.RemoteConfigFile);
        var library = new ContentLibrary(remoteFile is null ? new Dictionary<string, string>() : ReadRemoteConfig(remoteFile));
        foreach (var file in files.Where(file => file != remoteFile))
        {
            library.Publish(file);
        }

        // ToList runs a lazy validator to its end, so one exception lists all its problems rather
        // than the first.
        var problems = validator?.Problems(library).ToList() ?? [];
        return problems.Count == 0
            ? library
            : throw new InvalidDataException("The content has problems:\n" + string.Join("\n", problems));
    }

    private void Publish(string file)
    {
        using var document = Parse(file);
        var root = document.RootElement;
        // The shape matters just for a file outside the catalog's table: "drop-rates.json" goes to
        // content_drop_rates if it holds a list, and to config under drop_rates if it holds an
        // object.
        var placement = ContentCatalog.PlaceOf(Path.GetFileName(file), root.ValueKind == JsonValueKind.Array);
        if (!placement.EachRecord)
        {
            Add(placement.Collection, placement.Key!, root, file);
            return;
        }

        // Reached by a file that the table places record by record but that holds something other
        // than a list.
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"{file} should hold a list of records.");
        }

        foreach (var record in root.EnumerateArray())
        {
            // A numeric id is taken by its raw text, so 12 is published under the key "12". A
            // record that is no object, or lacks the property, yields null and stops the load.
            var id = record.ValueKind == JsonValueKind.Object && record.TryGetProperty("id", out var value)
                ? value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText()
                : null;
            Add(placement.Collection, id ?? throw new InvalidDataException($"A record of {file} has no id."), record, file);
        }
    }

    private void Add(string collection, string key, JsonElement value, string file)
    {
        // The raw text is a string of its own, so the object outlives the JsonDocument that
        // Publish disposes. The digest is taken over this text, so a change of spacing inside the
        // value changes the version too.
        var text = value.GetRawText();
        var stored = new StorageObject(collection, key, null, text, Secrets.Digest(text)[..16]);
        // Catches a repeated id within one file as well as between two; the file named is the
        // later one.
        if (!_objects.TryAdd((collection, key), stored))
        {
            throw new InvalidDataException($"{file} publishes {collection}/{key} a second time.");
        }

        _ordered.Add(stored);
        _files[(collection, key)] = Path.GetFileName(file);
    }

    /// <summary>
    /// Strings lose their quotes and other values keep their JSON text, so true becomes "true" and
    /// a nested object stays readable as JSON.
    /// </summary>
    private static Dictionary<string, string> ReadRemoteConfig(string file)
    {
        using var document = Parse(file);
        return document.RootElement.ValueKind != JsonValueKind.Object
            ? throw new InvalidDataException($"{file} should hold one object of settings.")
            : document.RootElement.EnumerateObject().ToDictionary(
                entry => entry.Name,
                entry => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText());
    }

    private static JsonDocument Parse(string file)
    {
        // The parser's own error does not know the file, so it is rethrown with the name; errors
        // in reading the file pass through unchanged.
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{file} is not valid JSON: {exception.Message}");
        }
    }
}
