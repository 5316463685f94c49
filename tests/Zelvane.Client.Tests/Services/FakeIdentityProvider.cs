/*
 * Stands in for the provider's token endpoint as an HTTP message handler, so no request leaves the
 * process. SendAsync records the form, picks the subject, refuses or answers, and signs the
 * identity token with the key that ServerSettings gives to the server.
 */
using System.Net;
using System.Security.Claims;
using System.Text;
using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Zelvane.Client.Services.SignIn;
using Zelvane.Server.Accounts;

namespace Zelvane.Client.Tests.Services;

/// <summary>An identity provider's token endpoint: trades codes and refresh tokens for signed identity tokens.</summary>
public sealed class FakeIdentityProvider : HttpMessageHandler
{
    private const string Issuer = "https://identity.test";
    private const string Audience = "zelvane-test";
    /// <summary>
    /// HMAC uses one key for signing and checking, so it must be the same object in IdentityToken
    /// and ServerSettings.
    /// </summary>
    private readonly SymmetricSecurityKey _key = new(Encoding.UTF8.GetBytes("a test signing key of enough length, 256 bits or more"));

    public IdentityProvider Provider { get; } = new("zelvane-test", new Uri(Issuer + "/authorize"), new Uri(Issuer + "/token"));

    public IdentitySettings ServerSettings => new() { Issuer = Issuer, Audience = Audience, SigningKeys = [_key] };

    /// <summary>The subject that the next code signs in as.</summary>
    public string Subject { get; set; } = "player-one";

    public HashSet<string> RefusedRefreshTokens { get; } = [];

    public List<Dictionary<string, string>> Forms { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var form = (await request.Content!.ReadAsStringAsync(cancel)).Split('&')
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1]));
        // Recorded before any refusal, so refused requests appear in Forms too.
        Forms.Add(form);
        // The refresh token carries its subject: "refresh-player-one" without its prefix gives
        // "player-one", so a refresh signs in the same player even if Subject has changed. The
        // token must be at least as long as the prefix, or the slice throws.
        var subject = form["grant_type"] == "refresh_token" ? form["refresh_token"]["refresh-".Length..] : Subject;
        if (form["grant_type"] == "refresh_token" && RefusedRefreshTokens.Contains(form["refresh_token"]))
            return new HttpResponseMessage(HttpStatusCode.BadRequest) { Content = new StringContent("{\"error\":\"invalid_grant\"}") };
        // A code with this exact text is the tests' way to ask for a failed exchange.
        if (form.GetValueOrDefault("code") == "refused")
            return new HttpResponseMessage(HttpStatusCode.BadRequest) { Content = new StringContent("{\"error\":\"invalid_grant\"}") };
        var answer = new { id_token = IdentityToken(subject), refresh_token = "refresh-" + subject, access_token = "a", token_type = "Bearer", expires_in = 3600 };
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(JsonSerializer.Serialize(answer)) };
    }

    /// <summary>
    /// Issuer and audience match ServerSettings, and the one-hour life matches the expires_in of
    /// 3600 seconds in the answer.
    /// </summary>
    private string IdentityToken(string subject) => new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = Audience,
        Subject = new ClaimsIdentity([new Claim("sub", subject)]),
        Expires = DateTime.UtcNow.AddHours(1),
        SigningCredentials = new SigningCredentials(_key, SecurityAlgorithms.HmacSha256),
    });
}
