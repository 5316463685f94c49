using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Accounts;

/// <summary>
/// Proves an identity token: signed by the provider's key, issued by it, meant for our application and not
/// expired. What it yields is the provider's stable subject, digested with the issuer.
/// </summary>
public sealed class IdentityTokens(IdentitySettings? settings, TimeProvider clock)
{
    private readonly JsonWebTokenHandler _handler = new();

    private readonly ConfigurationManager<OpenIdConnectConfiguration>? _discovery =
        settings?.MetadataAddress is { } address
            ? new ConfigurationManager<OpenIdConnectConfiguration>(
                address, new OpenIdConnectConfigurationRetriever(), new HttpDocumentRetriever { RequireHttps = true })
            : null;

    public async Task<string> SubjectOf(string token)
    {
        if (settings is null)
        {
            throw new ApiException(ApiStatus.Forbidden, "This server accepts no external sign-in.");
        }

        var parameters = new TokenValidationParameters
        {
            ValidIssuer = settings.Issuer,
            ValidAudience = settings.Audience,
            IssuerSigningKeys = settings.SigningKeys,
            RequireExpirationTime = true,
            RequireSignedTokens = true,
            ClockSkew = TimeSpan.FromMinutes(1),
            LifetimeValidator = (notBefore, expires, _, _) => IsCurrent(notBefore, expires),
            ConfigurationManager = _discovery,
        };

        var result = await _handler.ValidateTokenAsync(token, parameters);
        if (!result.IsValid || !result.Claims.TryGetValue("sub", out var subject) || subject is not string { Length: > 0 } text)
        {
            throw new ApiException(ApiStatus.Unauthenticated, "The identity token was refused.");
        }

        return Secrets.Digest(settings.Issuer + "\n" + text);
    }

    // The clock is the server's, so that a test can drive expiry.
    private bool IsCurrent(DateTime? notBefore, DateTime? expires)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        var skew = TimeSpan.FromMinutes(1);
        return expires is { } end && end + skew > now && (notBefore is not { } start || start - skew <= now);
    }
}
