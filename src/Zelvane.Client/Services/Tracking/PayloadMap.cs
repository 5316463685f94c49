using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvane.Client.Services.Tracking;

/// <summary>The payload as the map-based back ends receive it: its JSON, key by key.</summary>
public static class PayloadMap
{
    public static JsonObject Of(EventPayload payload) => JsonSerializer.SerializeToNode(payload)!.AsObject();

    public static JsonObject Of<T>(IReadOnlyDictionary<string, T> map)
    {
        var json = new JsonObject();
        foreach (var (key, value) in map)
            json[key] = JsonSerializer.SerializeToNode(value);
        return json;
    }

    /// <summary>A value's text, or empty when the key is missing: an incomplete report must not stop the others.</summary>
    public static string Text(IReadOnlyDictionary<string, object?> map, string key) =>
        map.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
}
