using Microsoft.IdentityModel.Tokens;

namespace Zelvane.Server.Accounts;

/// <summary>
/// The identity provider whose tokens open accounts: its issuer, the audience our application registered, and
/// either its discovery document's address or the keys it signs with.
/// </summary>
public sealed record IdentitySettings
{
    public required string Issuer { get; init; }
    public required string Audience { get; init; }
    public string? MetadataAddress { get; init; }
    public IReadOnlyList<SecurityKey> SigningKeys { get; init; } = [];
}
