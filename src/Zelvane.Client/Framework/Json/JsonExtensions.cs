using System.Text.Json;

namespace Zelvane.Client.Framework.Json;

/// <summary>JSON with the reader's default settings, for the payloads of realtime match messages.</summary>
public static class JsonExtensions
{
    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text);

    public static string Serialize(object? value) => JsonSerializer.Serialize(value);

    public static Dictionary<string, string>? Deserialize(string text) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(text);
}
