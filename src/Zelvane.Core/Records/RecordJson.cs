using System.Text.Json;

namespace Zelvane.Core.Records;

/// <summary>How content and player records are read: keys without regard to case, missing keys left at their defaults.</summary>
public static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static T? Read<T>(JsonElement element) => element.Deserialize<T>(Options);

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
