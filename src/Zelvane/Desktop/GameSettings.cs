using System.Text.Json;
using System.Text.Json.Serialization;
using Zelvane.Client.Services.SignIn;
using Zelvane.Core.Protocol;

namespace Zelvane.Desktop;

/// <summary>
/// What the game is registered as with the services it talks to, from the data folder's settings.json. Every value
/// has a working default, and a file that cannot be read leaves them all.
/// </summary>
internal sealed record GameSettings
{
    private const long LargestFileBytes = 64 * 1024;

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    [JsonPropertyName("serverKey")] public string ServerKey { get; init; } = WireFormat.DefaultServerKey;

    [JsonPropertyName("pushApplicationId")] public string? PushApplicationId { get; init; }

    /// <summary>Without it, signing in with an account is not offered.</summary>
    [JsonPropertyName("identityProvider")] public IdentityProvider? IdentityProvider { get; init; }

    public static GameSettings Read(string path, Action<string> warn)
    {
        if (!File.Exists(path))
            return new GameSettings();
        try
        {
            if (new FileInfo(path).Length > LargestFileBytes)
                throw new InvalidDataException("the file is too large");
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Options) ?? new GameSettings();
            return string.IsNullOrEmpty(settings.ServerKey) ? settings with { ServerKey = WireFormat.DefaultServerKey } : settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            warn($"The settings in {path} could not be read ({exception.Message}); the game starts with its own.");
            return new GameSettings();
        }
    }
}
