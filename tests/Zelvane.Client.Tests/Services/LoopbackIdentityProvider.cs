/*
 * Plays the token side of a sign-in in the test's own process, with real HTTP for the exchange.
 * The constructor opens the listener and starts Serve, which takes requests one after another
 * until Dispose closes the listener. A test calls Authorize directly to get a code, then the
 * client posts that code to the token address, where Accepts checks it and Sign hands the body to
 * Signer for the reply. Because the loop can run on another thread than the test, _gate guards the
 * stored codes and the writes to Requests.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Zelvane.Client.Services.SignIn;

namespace Zelvane.Client.Tests.Services;

/// <summary>
/// An identity provider on a loopback port: its authorize step hands out single-use codes bound to a challenge and a
/// redirect address, and its token endpoint answers over real HTTP only for the verifier that hashes to that challenge.
/// </summary>
public sealed class LoopbackIdentityProvider : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly HttpMessageInvoker _tokens;
    private readonly Dictionary<string, (string Challenge, string RedirectUri)> _codes = [];
    private readonly Lock _gate = new();

    public LoopbackIdentityProvider()
    {
        // HttpListener takes only prefixes that end in a slash; the same slash lets the two
        // endpoint paths be appended.
        var root = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(root);
        _listener.Start();
        Provider = new IdentityProvider("zelvane-loopback", new Uri(root + "authorize"), new Uri(root + "token"));
        // Requests go straight into Signer without a network. The invoker does not own it, so
        // Dispose releases Signer itself.
        _tokens = new HttpMessageInvoker(Signer, disposeHandler: false);
        // Started last, because the loop reads Provider and _tokens.
        _ = Serve();
    }

    public IdentityProvider Provider { get; }

    /// <summary>Signs the identity tokens; its settings are the ones the server trusts.</summary>
    public FakeIdentityProvider Signer { get; } = new();

    /// <summary>The grant of each token request, with whether it was answered.</summary>
    public List<(string Grant, bool Answered)> Requests { get; } = [];

    /// <summary>What the provider's page does once the player agrees: a fresh code for this challenge.</summary>
    public string Authorize(string challenge, string redirectUri)
    {
        var code = "code-" + Guid.NewGuid().ToString("N");
        lock (_gate)
            _codes[code] = (challenge, redirectUri);
        return code;
    }

    public void Dispose()
    {
        // Closing comes first: it ends the wait for the next request, and with it the loop that
        // uses the two objects below.
        _listener.Close();
        _tokens.Dispose();
        Signer.Dispose();
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // The plus is turned into a space before unescaping, so an escaped %2B still comes out
            // as a plus. Names must be unique and each pair needs an equals sign.
            var form = body.Split('&').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1].Replace('+', ' ')));
            // The path is tested first, so a request to another address does not use up a code.
            var answered = context.Request.Url?.AbsolutePath == "/token" && Accepts(form);
            lock (_gate)
                Requests.Add((form.GetValueOrDefault("grant_type") ?? "", answered));

            var (status, text) = answered
                ? await Sign(body)
                : (HttpStatusCode.BadRequest, "{\"error\":\"invalid_grant\"}");
            var bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = (int)status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private bool Accepts(Dictionary<string, string> form)
    {
        if (form.GetValueOrDefault("client_id") != Provider.ClientId)
            return false;
        // A refresh carries no code, so the client id alone decides.
        if (form.GetValueOrDefault("grant_type") == "refresh_token")
            return true;
        lock (_gate)
        {
            // The code is gone once presented, even if a check below then fails.
            if (!_codes.Remove(form.GetValueOrDefault("code") ?? "", out var issued))
                return false;
            // Base64url without padding: the 32 hash bytes give 44 characters, 43 once the single
            // equals sign is trimmed.
            var hash = Convert.ToBase64String(SHA256.HashData(Encoding.ASCII.GetBytes(form.GetValueOrDefault("code_verifier") ?? "")))
                .TrimEnd('=').Replace('+', '-').Replace('/', '_');
            return form.GetValueOrDefault("grant_type") == "authorization_code"
                && hash == issued.Challenge
                && form.GetValueOrDefault("redirect_uri") == issued.RedirectUri;
        }
    }

    private async Task<(HttpStatusCode, string)> Sign(string form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Provider.TokenEndpoint) { Content = new StringContent(form) };
        using var response = await _tokens.SendAsync(request, CancellationToken.None);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the probe is released on return so that the
        // listener can take it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
