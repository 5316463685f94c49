using System.Text.Json.Serialization;

namespace Zelvane.Client.Services.SignIn;

/// <summary>The identity provider's answer to a code or a refresh token. Never logged: every text is a secret.</summary>
public sealed record TokenResponse
{
    [JsonPropertyName("access_token")]
    public string? AccessToken { get; init; }

    [JsonPropertyName("id_token")]
    public string? IdToken { get; init; }

    [JsonPropertyName("refresh_token")]
    public string? RefreshToken { get; init; }

    [JsonPropertyName("token_type")]
    public string? TokenType { get; init; }

    [JsonPropertyName("expires_in")]
    public int ExpiresIn { get; init; }

    public override string ToString() => nameof(TokenResponse);
}
