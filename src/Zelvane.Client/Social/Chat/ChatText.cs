using System.Text.Json;

namespace Zelvane.Client.Social.Chat;

/// <summary>
/// A chat line's content: a JSON object whose text sits under one key, "text" between friends and "content" in a
/// clan's room, so that each chat draws only its own kind.
/// </summary>
public static class ChatText
{
    public const string FriendKey = "text";
    public const string ClanKey = "content";

    /// <summary>Longer lines are cut short before they are sent; the server takes no more.</summary>
    public const int MaxLength = 500;

    public static string Write(string key, string text) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { [key] = text });

    /// <summary>The text under the key, or null for content that is no such object: such a line is not drawn.</summary>
    public static string? Read(string content, string key)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
