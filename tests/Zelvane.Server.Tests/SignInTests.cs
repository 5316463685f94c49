/*
 * Covers the ways into the server, by device id, identity token, session refresh and socket, and
 * what each one refuses. Most tests start their own server, make one call that should work or
 * fail, and compare the ApiStatus of the refusal. Expiry is reached by moving the server's fake
 * clock, never by waiting. Two tests look for secrets where they must not appear, in the database
 * files and in the log, and each also checks that there was something to search.
 */
using System.Text;
using Zelvane.Core.Protocol;
using Zelvane.Net;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class SignInTests
{
    [Fact]
    public async Task A_device_opens_the_same_account_every_time_and_only_a_known_one_without_create()
    {
        await using var server = await TestServer.Start();
        using var client = server.Client();

        var first = await client.SignInWithDeviceAsync("device-alpha-0001");
        var again = await client.SignInWithDeviceAsync("device-alpha-0001", create: false);
        var refusal = await Assert.ThrowsAsync<ApiException>(() => client.SignInWithDeviceAsync("device-never-seen", create: false));

        Assert.Equal(first.UserId, again.UserId);
        // Each sign-in issues a new token even though the account stays the same.
        Assert.NotEqual(first.Token, again.Token);
        Assert.StartsWith("Player", first.Username, StringComparison.Ordinal);
        Assert.Equal(ApiStatus.NotFound, refusal.Status);
    }

    [Fact]
    public async Task Sign_in_needs_the_server_key()
    {
        await using var server = await TestServer.Start();
        using var client = new GameClient(new ClientSettings { Address = server.Running.Address, ServerKey = "not0the0key00000" });

        var refusal = await Assert.ThrowsAsync<ApiException>(() => client.SignInWithDeviceAsync("device-alpha-0001"));

        Assert.Equal(ApiStatus.Unauthenticated, refusal.Status);
    }

    [Fact]
    public async Task An_expired_session_is_renewed_in_place_and_a_spent_refresh_token_opens_nothing()
    {
        await using var server = await TestServer.Start();
        using var client = server.Client();
        // This client does not renew by itself, so refusals that the other client would recover
        // from come through as exceptions.
        using var manual = server.Client(autoRefresh: false);
        var session = await client.SignInWithDeviceAsync("device-alpha-0001");
        // Renewal writes the new tokens into the same session object, so the old ones are copied
        // out first.
        var (oldToken, oldRefresh) = (session.Token, session.RefreshToken);

        // One minute beyond the lifetime puts the session just past its expiry.
        server.Clock.Advance(server.Running.Settings.SessionLifetime + TimeSpan.FromMinutes(1));
        // A separate object keeps the old pair, because the renewal below changes only the session
        // passed to it.
        var stale = new Session { UserId = session.UserId, Username = session.Username, Token = oldToken, RefreshToken = oldRefresh, ExpiresAt = session.ExpiresAt };
        var expired = await Assert.ThrowsAsync<ApiException>(() => manual.GetAccountAsync(stale));
        // The order matters: this call renews the session and thereby spends the old refresh
        // token, which the next line then tries. Swapped round, the manual refresh would be the
        // first use of that token and could succeed.
        var account = await client.GetAccountAsync(session);
        var spent = await Assert.ThrowsAsync<ApiException>(() => manual.RefreshSessionAsync(stale));

        Assert.Equal(ApiStatus.Unauthenticated, expired.Status);
        Assert.Equal(session.UserId, account.User.Id);
        Assert.NotEqual(oldToken, session.Token);
        Assert.NotEqual(oldRefresh, session.RefreshToken);
        Assert.True(session.ExpiresAt > server.Clock.GetUtcNow());
        Assert.Equal(ApiStatus.Unauthenticated, spent.Status);
    }

    [Fact]
    public async Task A_socket_opens_only_for_a_live_session()
    {
        await using var server = await TestServer.Start();
        using var client = server.Client(autoRefresh: false);
        var session = await client.SignInWithDeviceAsync("device-alpha-0001");
        // Only the token is replaced; the refresh token is still good, which is why automatic
        // refresh is off: a renewal could swap the forged token for a real one.
        session.Token = "forged-token";
        await using var socket = new Net.GameSocket(client);

        var refusal = await Assert.ThrowsAsync<ApiException>(() => socket.ConnectAsync(session));

        Assert.Equal(ApiStatus.Unauthenticated, refusal.Status);
        Assert.False(socket.IsConnected);
    }

    [Fact]
    public async Task Device_ids_and_tokens_never_reach_the_disk_in_the_clear()
    {
        const string deviceId = "device-secret-4711";
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn(deviceId);
        // A linked device id is stored by a different call from the one that signs in, so it gets
        // its own check.
        await player.Client.LinkDeviceAsync(player.Session, "device-secret-4712");
        await server.Restart();

        var disk = ReadDatabaseFiles(server.DataFolder);

        Assert.DoesNotContain(deviceId, disk, StringComparison.Ordinal);
        Assert.DoesNotContain("device-secret-4712", disk, StringComparison.Ordinal);
        Assert.DoesNotContain(player.Session.Token, disk, StringComparison.Ordinal);
        Assert.DoesNotContain(player.Session.RefreshToken, disk, StringComparison.Ordinal);
        // Finding the digest proves that the files read do hold the device record; without it, the
        // checks above would also pass on empty text.
        Assert.Contains(Secrets.Digest(deviceId), disk, StringComparison.Ordinal);
    }

    [Fact]
    public async Task No_device_id_session_or_identity_token_reaches_the_log_even_at_its_most_detailed()
    {
        var log = new LogLines();
        // Trace lets through the most detailed lines, and the sink collects them for the search
        // below.
        await using var server = await TestServer.Start(settings => settings with { LogLevel = Microsoft.Extensions.Logging.LogLevel.Trace, LogSink = log });
        using var client = server.Client(autoRefresh: false);
        var identity = server.Identity.Token("subject-log", server.Clock.GetUtcNow());
        var session = await client.SignInWithDeviceAsync("device-secret-5150");
        // The refresh below replaces both tokens in the session, so the first pair is kept here
        // and both pairs are searched for.
        var first = (session.Token, session.RefreshToken);
        await client.LinkIdentityAsync(session, identity);
        await client.RefreshSessionAsync(session);
        await using (var socket = new GameSocket(client))
            await socket.ConnectAsync(session);
        // Failed requests are logged along other paths than successful ones, so made-up tokens are
        // sent as well.
        var forged = new Session { UserId = session.UserId, Username = session.Username, Token = "forged-secret-7777", RefreshToken = "forged-refresh-8888", ExpiresAt = session.ExpiresAt };
        await Assert.ThrowsAsync<ApiException>(() => client.GetAccountAsync(forged));
        await Assert.ThrowsAsync<ApiException>(() => client.RefreshSessionAsync(forged));
        // The extra character spoils the token, yet a log line quoting it would still contain the
        // original and be caught.
        await Assert.ThrowsAsync<ApiException>(() => client.SignInWithIdentityAsync(identity + "x"));

        // An empty log would satisfy every check in the loop.
        Assert.NotEmpty(log.Lines);
        foreach (var secret in new[] { "device-secret-5150", first.Token, first.RefreshToken, session.Token, session.RefreshToken, identity, "forged-secret-7777", "forged-refresh-8888" })
            Assert.DoesNotContain(log.Lines, line => line.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_identity_token_opens_its_own_account_and_links_to_a_device_account()
    {
        await using var server = await TestServer.Start();
        using var client = server.Client();
        var now = server.Clock.GetUtcNow();

        // Tried before the link exists: the token itself is valid, so the NotFound comes from the
        // subject having no account.
        var unknown = await Assert.ThrowsAsync<ApiException>(() =>
            client.SignInWithIdentityAsync(server.Identity.Token("subject-1", now), create: false));
        var device = await client.SignInWithDeviceAsync("device-alpha-0001");
        await client.LinkIdentityAsync(device, server.Identity.Token("subject-1", now));
        var linked = await client.SignInWithIdentityAsync(server.Identity.Token("subject-1", now));
        var fresh = await client.SignInWithIdentityAsync(server.Identity.Token("subject-2", now), create: true);

        Assert.Equal(ApiStatus.NotFound, unknown.Status);
        Assert.Equal(device.UserId, linked.UserId);
        Assert.NotEqual(device.UserId, fresh.UserId);
    }

    /// <summary>
    /// Each entry names a test case and also selects the token built for it in the switch below.
    /// </summary>
    public static TheoryData<string> ForgedTokens => ["wrong issuer", "wrong audience", "expired", "stranger's key", "not a token"];

    [Theory]
    [MemberData(nameof(ForgedTokens))]
    public async Task An_identity_token_that_does_not_prove_itself_is_refused(string fault)
    {
        await using var server = await TestServer.Start();
        using var client = server.Client();
        var now = server.Clock.GetUtcNow();
        // Each of the first four tokens differs from a valid one in a single respect. The expired
        // one was issued three hours ago for one hour, so it ran out two hours ago. The last arm
        // serves "not a token", and would also take any name added to the list without an arm of
        // its own.
        var token = fault switch
        {
            "wrong issuer" => server.Identity.Token("subject-1", now, issuer: "https://elsewhere.test"),
            "wrong audience" => server.Identity.Token("subject-1", now, audience: "another-app"),
            "expired" => server.Identity.Token("subject-1", now - TimeSpan.FromHours(3), lifetime: TimeSpan.FromHours(1)),
            "stranger's key" => server.Identity.Token("subject-1", now, key: TestIdentityProvider.StrangerKey()),
            _ => "abc.def.ghi",
        };
        // Sign-in runs with create on, so equal snapshots show that a refused token did not leave
        // an account behind.
        var before = StateSnapshot.Of(server.Backend);

        var refusal = await Assert.ThrowsAsync<ApiException>(() => client.SignInWithIdentityAsync(token, create: true));

        Assert.Equal(ApiStatus.Unauthenticated, refusal.Status);
        Assert.Equal(before, StateSnapshot.Of(server.Backend));
    }

    /// <summary>
    /// The database and its side files as text. A side file goes away when the last connection checkpoints it into the
    /// database, so a listing that lost one mid-read is taken again: what it held is in the database by then.
    /// </summary>
    private static string ReadDatabaseFiles(string folder)
    {
        // Leaves only by returning or throwing: attempts 1 to 9 retry when a listed file has
        // vanished, and on the tenth the filter is false, so the exception reaches the test.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                // The pattern takes in the database and the files named after it. Bytes that are
                // not valid UTF-8 become replacement characters, while plain ASCII ids and tokens
                // stay searchable.
                return string.Concat(Directory.GetFiles(folder, "zelvane.db*").Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file))));
            }
            catch (FileNotFoundException) when (attempt < 10)
            {
            }
        }
    }
}
