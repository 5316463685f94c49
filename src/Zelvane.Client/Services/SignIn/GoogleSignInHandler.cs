/*
 * Trades a browser sign-in or a stored refresh token for the provider's tokens. SignInWithGoogle
 * makes a verifier and a state, waits for the deep link that carries the same state, and exchanges
 * its code together with the verifier. Both exchanges go through Post, which turns network
 * failures into a result, and Decode, which turns unreadable JSON into null. They differ in the
 * end: a failed code exchange returns null, a failed refresh throws.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zelvane.Client.Services.Device;

namespace Zelvane.Client.Services.SignIn;

/// <summary>
/// One external sign-in: the provider's page in the system browser, the code back through the redirect, and the code
/// or a refresh token traded for tokens. It stores nothing.
/// </summary>
public sealed partial class GoogleSignInHandler(IdentityProvider provider, IDeepLinks deepLinks, HttpMessageHandler transport)
{
    public string ClientId => provider.ClientId;

    public string RedirectUri => deepLinks.RedirectUri;

    public async Task<TokenResponse?> SignInWithGoogle(CancellationToken canceller)
    {
        var verifier = Pkce.GenerateCodeVerifier();
        var state = Pkce.GenerateState();
        deepLinks.Listen();
        // Started before the browser opens: the method runs up to its first await at once, so the
        // handler is already subscribed when the redirect comes, however fast.
        var waiting = WaitForAuthorizationCode(state, canceller);
        Links.Open(ConstructAuthorizationUrl(Pkce.GenerateCodeChallenge(verifier), state));
        var code = await waiting;
        // An empty code means a cancelled wait or a redirect without a code; the blank response
        // has a null IdToken, which AuthService treats as no sign-in.
        return code.Length == 0 ? new TokenResponse() : await ExchangeCodeForTokens(code, verifier);
    }

    public Task<TokenResponse> RefreshGoogleSession(string refreshToken) => ExchangeRefreshToken(refreshToken);

    public async Task<TokenResponse> ExchangeRefreshToken(string refreshToken)
    {
        var answer = await Post(
        [
            new("client_id", ClientId),
            new("refresh_token", refreshToken),
            new("grant_type", "refresh_token"),
        ]);
        // AuthService.ObtainIdentityToken catches this exception type to forget its stored refresh
        // token, so the type is part of the contract.
        return answer.Ok && Decode(answer.Body) is { } tokens ? tokens : throw new InvalidOperationException("Failed to refresh tokens");
    }

    public async Task<TokenResponse?> ExchangeCodeForTokens(string authorizationCode, string codeVerifier)
    {
        var answer = await Post(
        [
            new("client_id", ClientId),
            new("code", authorizationCode),
            new("code_verifier", codeVerifier),
            new("grant_type", "authorization_code"),
            new("redirect_uri", RedirectUri),
        ]);
        if (answer.Ok && Decode(answer.Body) is { } tokens)
            return tokens;
        // Only the status or the exception's message is logged, not the body, which may hold
        // tokens.
        Log.Error("Token Exchange Error: " + (answer.Ok ? "the answer could not be read" : answer.Error));
        return null;
    }

    public string ConstructAuthorizationUrl(string codeChallenge, string state) =>
        provider.AuthorizationEndpoint + "?" + string.Join('&', new (string Name, string Value)[]
        {
            ("client_id", ClientId),
            ("redirect_uri", RedirectUri),
            ("response_type", "code"),
            ("scope", "openid profile email"),
            ("code_challenge", codeChallenge),
            ("code_challenge_method", "S256"),
            ("state", state),
        }.Select(p => p.Name + "=" + Uri.EscapeDataString(p.Value)));

    /// <summary>
    /// The code from the redirect that carries this sign-in's state; other addresses are not ours and change nothing.
    /// Empty when cancelled; faults when the provider reports an error.
    /// </summary>
    public async Task<string> WaitForAuthorizationCode(string state, CancellationToken canceller)
    {
        // Asynchronous continuations keep the rest of the sign-in from running inside the deep
        // link's event. The TrySet calls below let the first matching redirect win and ignore
        // repeats.
        var arrived = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnDeepLink(string link)
        {
            if (!link.StartsWith(RedirectUri, StringComparison.Ordinal))
                return;
            var query = ParseQueryString(link);
            if (query.GetValueOrDefault("state") != state)
                return;
            // An error outranks a code in the same link.
            if (query.GetValueOrDefault("error") is { Length: > 0 } error)
                arrived.TrySetException(new InvalidOperationException(error));
            else
                arrived.TrySetResult(query.GetValueOrDefault("code") ?? "");
        }

        deepLinks.Activated += OnDeepLink;
        try
        {
            // There is no time limit here: a matching redirect or the canceller ends the wait.
            return await arrived.Task.WaitAsync(canceller);
        }
        catch (OperationCanceledException) when (canceller.IsCancellationRequested)
        {
            Log.Warning("Sign in operation cancelled!");
            return "";
        }
        finally
        {
            deepLinks.Activated -= OnDeepLink;
        }
    }

    public static Dictionary<string, string> ParseQueryString(string url)
    {
        // A repeated key keeps its last value, and a key with an empty value is left out, as the
        // pattern wants at least one character. Plus signs become spaces before unescaping, so
        // "a+b%2Bc" reads as "a b+c" and an escaped plus survives.
        var pairs = new Dictionary<string, string>();
        foreach (Match match in QueryPair().Matches(url))
            pairs[match.Groups["key"].Value] = Uri.UnescapeDataString(match.Groups["value"].Value.Replace('+', ' '));
        return pairs;
    }

    [GeneratedRegex(@"(?<key>\w+)=(?<value>[^&]+)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex QueryPair();

    /// <summary>
    /// Null stands for malformed JSON and for a literal JSON null alike; both callers count it as a
    /// failed exchange.
    /// </summary>
    private static TokenResponse? Decode(string body)
    {
        try
        {
            return JsonSerializer.Deserialize<TokenResponse>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<(bool Ok, string Body, string Error)> Post(KeyValuePair<string, string>[] form)
    {
        // The handler belongs to the caller and serves later posts too, so disposing this client
        // must leave it open. A timeout surfaces as TaskCanceledException and is caught below.
        using var http = new HttpClient(transport, disposeHandler: false) { Timeout = TimeSpan.FromSeconds(30) };
        try
        {
            using var response = await http.PostAsync(provider.TokenEndpoint, new FormUrlEncodedContent(form));
            var body = await response.Content.ReadAsStringAsync();
            return (response.IsSuccessStatusCode, body, ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return (false, "", exception.Message);
        }
    }
}
