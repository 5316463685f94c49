namespace Zelvane.Core.Protocol;

/// <summary>A signed-in player's keys to the server. The client library renews it in place when it expires.</summary>
public sealed class Session
{
    public required string UserId { get; init; }
    public required string Username { get; init; }
    public required string RefreshToken { get; set; }
    public required string Token { get; set; }
    public required DateTimeOffset ExpiresAt { get; set; }
}
