/*
 * Issues RS256 tokens and supplies the settings that let a server verify them, both from one key
 * pair held by the instance. Token's defaults match those settings, and a test overrides one
 * argument at a time to get a token that differs in just that respect.
 */
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Zelvane.Server.Accounts;

namespace Zelvane.Testing.Server;

/// <summary>An identity provider of our own making that signs tokens the way a real one does.</summary>
public sealed class TestIdentityProvider
{
    public const string Issuer = "https://identity.test";
    public const string Audience = "zelvane-desktop";

    /// <summary>
    /// Generated anew per instance, so a token from one instance does not verify against another's
    /// settings.
    /// </summary>
    private readonly RsaSecurityKey _key = new(RSA.Create(2048)) { KeyId = "test-key" };

    public IdentitySettings Settings => new() { Issuer = Issuer, Audience = Audience, SigningKeys = [_key] };

    /// <summary>
    /// Times count from the caller's now: issued at 09:00 with no lifetime given, a token expires
    /// at 10:00.
    /// </summary>
    public string Token(
        string subject, DateTimeOffset now, string issuer = Issuer, string audience = Audience,
        TimeSpan? lifetime = null, SecurityKey? key = null) =>
        new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
        {
            Issuer = issuer,
            Audience = audience,
            Subject = new ClaimsIdentity([new Claim("sub", subject)]),
            IssuedAt = now.UtcDateTime,
            NotBefore = now.UtcDateTime,
            Expires = (now + (lifetime ?? TimeSpan.FromHours(1))).UtcDateTime,
            SigningCredentials = new SigningCredentials(key ?? _key, SecurityAlgorithms.RsaSha256),
        });

    public static SecurityKey StrangerKey() => new RsaSecurityKey(RSA.Create(2048)) { KeyId = "stranger" };
}
