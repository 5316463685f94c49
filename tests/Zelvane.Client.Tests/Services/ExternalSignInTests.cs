/*
 * Covers signing in through an external identity provider, from the PKCE helpers and the redirect
 * wait up to whole sign-ins through AuthService. A full sign-in runs in a fixed order: start it,
 * step the stage so that the browser address is opened, answer with a redirect that carries the
 * same state, then finish the task. Most of it talks to FakeIdentityProvider in memory, while one
 * test uses a provider on a loopback port that checks the code challenge. The stage's server gets
 * its identity settings from the same provider, so it accepts the tokens that provider signs.
 */
using System.Security.Cryptography;
using System.Text;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Services.Tracking;
using Zelvane.Engine;

namespace Zelvane.Client.Tests.Services;

public sealed class ExternalSignInTests
{
    [Fact]
    public void The_verifier_is_43_url_safe_characters_and_the_challenge_is_its_hash()
    {
        // The verifier is random, so one round could miss a character outside the URL-safe set;
        // twenty make that unlikely.
        for (var i = 0; i < 20; i++)
        {
            var verifier = Pkce.GenerateCodeVerifier();
            Assert.Matches("^[A-Za-z0-9_-]{43}$", verifier);
            // A SHA-256 digest is 32 bytes, which is 44 Base64 characters with one '=' at the end.
            // Dropping it and swapping '+' and '/' gives the URL-safe form computed here
            // independently of Pkce.
            var digest = Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(verifier))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            Assert.Equal(digest, Pkce.GenerateCodeChallenge(verifier));
        }
    }

    [Fact]
    public void The_query_is_read_as_pairs_with_escapes_decoded()
    {
        var query = GoogleSignInHandler.ParseQueryString("http://127.0.0.1:1/signed-in?code=4%2F0Ab&state=xyz&scope=openid%20email");
        Assert.Equal(("4/0Ab", "xyz", "openid email"), (query["code"], query["state"], query["scope"]));
    }

    [Fact]
    public void Only_the_redirect_with_this_sign_ins_state_ends_the_wait()
    {
        using var stage = new ServiceStage();
        var (handler, _) = Handler(stage);
        var wait = handler.WaitForAuthorizationCode("mine", CancellationToken.None);

        // Three near misses: the right address with another state, the right state on another
        // host, and a deep link that is no redirect at all. None may end the wait.
        stage.Device.Open("http://127.0.0.1:1/signed-in?code=stolen&state=theirs");
        stage.Device.Open("https://elsewhere.test/signed-in?code=stolen&state=mine");
        stage.Device.Open("zelvane://open-store");
        stage.Step();
        Assert.False(wait.IsCompleted);

        // The state comes before the code this time, so parameter order must not matter. The
        // second redirect arrives after the wait is answered and must not replace "good".
        stage.Device.Open("http://127.0.0.1:1/signed-in?state=mine&code=good");
        stage.Device.Open("http://127.0.0.1:1/signed-in?state=mine&code=later");
        Assert.Equal("good", stage.Finish(wait));
        // A finished wait has to unsubscribe, or later deep links would still reach it.
        Assert.Equal(0, stage.Device.Listeners);
    }

    [Fact]
    public void A_provider_error_faults_the_wait_and_a_cancel_ends_it_empty()
    {
        using var stage = new ServiceStage();
        var (handler, _) = Handler(stage);
        var refused = handler.WaitForAuthorizationCode("s", CancellationToken.None);
        // The redirect carries a code as well as an error, and the error must win.
        stage.Device.Open("http://127.0.0.1:1/signed-in?state=s&error=access_denied&code=c");
        Assert.Equal("access_denied", Assert.Throws<InvalidOperationException>(() => stage.Finish(refused)).Message);

        using var cancel = new CancellationTokenSource();
        var waiting = handler.WaitForAuthorizationCode("s", cancel.Token);
        cancel.Cancel();
        // A cancel is an expected outcome, so it gives an empty code instead of an exception.
        Assert.Equal("", stage.Finish(waiting));
        Assert.Contains("Sign in operation cancelled!", stage.Log);
        Assert.Equal(0, stage.Device.Listeners);
    }

    [Fact]
    public void A_new_identity_becomes_the_device_account_and_comes_back_after_a_session_reset()
    {
        var provider = new FakeIdentityProvider();
        using var stage = new ServiceStage(settings => settings with { Identity = provider.ServerSettings });
        Configure(provider);
        var auth = ServiceStage.Get<AuthService>();

        var signIn = auth.AuthWithGoogle();
        // The step lets the sign-in open its browser address, which RedirectWithCode then reads.
        // Without it there would be no state to send back.
        stage.Step();
        RedirectWithCode(stage, "first-code");
        stage.Finish(signIn);

        var guest = ServiceStage.Get<SessionModel>().Get()!;
        Assert.Equal("refresh-player-one", stage.Device.Read(AuthService.GoogleRefreshTokenKey));
        Assert.False(stage.Blocker[^1]);
        Assert.DoesNotContain(stage.Log, line => line.Contains("first-code") || line.Contains("refresh-player-one"));

        // The next start signs in with the stored token, as the same player, even on another machine.
        ServiceStage.Get<SessionModel>().Reset();
        // With a new device id and the saved UDID deleted, the device can no longer lead to the
        // old account. The same user id can then come only from the stored refresh token.
        stage.Device.DeviceId = "another-machine";
        auth.Reset();
        PreferenceStore.Current.Delete(AuthService.UdidKey);
        Assert.True(stage.Finish(auth.Auth()));
        Assert.Equal(guest.UserId, ServiceStage.Get<SessionModel>().Get()!.UserId);
        // The first address belongs to the original sign-in; a second would mean that the browser
        // was opened again.
        Assert.Empty(stage.Platform.OpenedAddresses.Skip(1));
    }

    [Fact]
    public void A_refused_refresh_token_is_forgotten_and_the_blocker_comes_down()
    {
        var provider = new FakeIdentityProvider();
        using var stage = new ServiceStage(settings => settings with { Identity = provider.ServerSettings });
        Configure(provider);
        // A stored token sends the sign-in down the refresh path. The provider refuses it, and the
        // call must finish without any redirect being supplied.
        stage.Device.Write(AuthService.GoogleRefreshTokenKey, "refresh-gone");
        provider.RefusedRefreshTokens.Add("refresh-gone");

        stage.Finish(ServiceStage.Get<AuthService>().AuthWithGoogle());

        Assert.Null(stage.Device.Read(AuthService.GoogleRefreshTokenKey));
        Assert.Null(ServiceStage.Get<SessionModel>().Get());
        Assert.Equal([true, false], stage.Blocker);
    }

    [Fact]
    public void A_failed_code_exchange_or_a_cancel_signs_nobody_in()
    {
        var provider = new FakeIdentityProvider();
        using var stage = new ServiceStage(settings => settings with { Identity = provider.ServerSettings });
        Configure(provider);
        // The provider turns down the code "refused" with a 400, which is logged as an error, so
        // the stage has to be told to accept it.
        stage.AllowError("Token Exchange Error: 400");
        var auth = ServiceStage.Get<AuthService>();

        var refused = auth.AuthWithGoogle();
        stage.Step();
        RedirectWithCode(stage, "refused");
        stage.Finish(refused);

        var cancelled = auth.AuthWithGoogle();
        stage.Step();
        auth.CancelOnGoingSignIn();
        stage.Finish(cancelled);

        Assert.Null(ServiceStage.Get<SessionModel>().Get());
        Assert.Null(stage.Device.Read(AuthService.GoogleRefreshTokenKey));
        // Each of the two attempts raises the blocker once and lowers it once, whether it failed
        // or was cancelled.
        Assert.Equal([true, false, true, false], stage.Blocker);
    }

    [Fact]
    public void A_provider_on_a_loopback_port_trades_the_code_for_this_verifier_only_and_no_secret_is_written()
    {
        using var provider = new LoopbackIdentityProvider();
        using var stage = new ServiceStage(settings => settings with { Identity = provider.Signer.ServerSettings });
        ServiceStage.Get<IdentityProviderSetting>().Provider = provider.Provider;
        // A real socket handler replaces the in-memory transport, so the token request travels
        // over HTTP to the loopback port.
        ServiceStage.Get<DeviceServices>().IdentityTransport = static () => new SocketsHttpHandler();
        var tracking = ServiceStage.Get<TrackingService>();
        stage.Finish(tracking.Init());

        var signIn = ServiceStage.Get<AuthService>().AuthWithGoogle();
        stage.Step();
        var asked = GoogleSignInHandler.ParseQueryString(stage.Platform.OpenedAddresses[^1].ToString());
        Assert.StartsWith(provider.Provider.AuthorizationEndpoint.ToString(), stage.Platform.OpenedAddresses[^1].ToString());
        // The provider ties the code to the challenge that the client put in its address, so the
        // exchange works only with the verifier behind that challenge.
        var code = provider.Authorize(asked["code_challenge"], asked["redirect_uri"]);
        stage.Device.Open(asked["redirect_uri"] + "?state=" + Uri.EscapeDataString(asked["state"]) + "&code=" + code);
        stage.Finish(signIn);

        var session = ServiceStage.Get<SessionModel>().Get()!;
        tracking.OnSessionStart();
        Assert.Equal("refresh-player-one", stage.Device.Read(AuthService.GoogleRefreshTokenKey));
        Assert.Equal([("authorization_code", true)], provider.Requests);

        // The same code with a verifier of another sign-in is refused: the provider really checks the challenge.
        stage.AllowError("Token Exchange Error: 400");
        var other = new GoogleSignInHandler(provider.Provider, stage.Device, new SocketsHttpHandler());
        var replay = provider.Authorize(asked["code_challenge"], asked["redirect_uri"]);
        // The new verifier hashes to something other than the challenge given to Authorize. The
        // refusal shows as a null result and a logged error, not as an exception.
        Assert.Null(stage.Finish(other.ExchangeCodeForTokens(replay, Pkce.GenerateCodeVerifier())));

        string[] secrets = [code, replay, "refresh-player-one", stage.Device.DeviceId, session.Token, session.RefreshToken];
        var written = stage.Log.Concat(stage.Device.Lines.Select(line => line.Line.ToJsonString())).ToList();
        // Guards the loop below: with no event lines written, half of the search for secrets would
        // pass without checking anything.
        Assert.NotEmpty(stage.Device.Lines);
        foreach (var secret in secrets)
            Assert.DoesNotContain(written, line => line.Contains(secret, StringComparison.Ordinal));
    }

    private static (GoogleSignInHandler, FakeIdentityProvider) Handler(ServiceStage stage)
    {
        // The provider is passed both as the description of the endpoints and as the HTTP handler,
        // so token requests stay in the process.
        var provider = new FakeIdentityProvider();
        return (new GoogleSignInHandler(provider.Provider, stage.Device, provider), provider);
    }

    private static void Configure(FakeIdentityProvider provider)
    {
        ServiceStage.Get<IdentityProviderSetting>().Provider = provider.Provider;
        ServiceStage.Get<DeviceServices>().IdentityTransport = () => provider;
    }

    /// <summary>What the browser does once the player agrees: comes back with a code and the state it was given.</summary>
    private static void RedirectWithCode(ServiceStage stage, string code)
    {
        var asked = GoogleSignInHandler.ParseQueryString(stage.Platform.OpenedAddresses[^1].ToString());
        // Checks the request before answering it: a code flow, a hashed challenge, and the
        // device's own redirect address.
        Assert.Equal(("code", "S256", stage.Device.RedirectUri), (asked["response_type"], asked["code_challenge_method"], asked["redirect_uri"]));
        stage.Device.Open(stage.Device.RedirectUri + "?state=" + Uri.EscapeDataString(asked["state"]) + "&code=" + code);
    }
}
