/*
 * Gives each sign-in two tokens, one for requests and one for renewal, stored in the sessions
 * table with a refresh flag that keeps either from serving as the other. Issue writes the pair,
 * Verify looks up a request token, and Refresh swaps a renewal token for a new pair. Both lookups
 * go through Find, where an unknown, expired or wrong-kind token gives the same null.
 */
using System.Security.Cryptography;
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Accounts;

/// <summary>
/// Issues and checks session tokens. A token is random and kept only as its digest, so a copy of the database
/// opens no account.
/// </summary>
public sealed class Sessions(Database database, TimeProvider clock, TimeSpan sessionLifetime, TimeSpan refreshLifetime)
{
    /// <summary>
    /// Works inside the caller's change, so a new account made by SignIn and its first tokens
    /// belong to one write.
    /// </summary>
    public Session Issue(Change change, string userId, string username)
    {
        var token = NewToken();
        var refreshToken = NewToken();
        var expiresAt = change.Now + sessionLifetime;
        Store(change, token, userId, refresh: false, expiresAt);
        Store(change, refreshToken, userId, refresh: true, change.Now + refreshLifetime);
        // Tidies only the rows of the player being signed in. Find does not rely on it, as it
        // tests the expiry itself.
        change.Execute("DELETE FROM sessions WHERE user_id = $user AND expires < $now", ("$user", userId), ("$now", change.NowMs));
        return new Session { UserId = userId, Username = username, Token = token, RefreshToken = refreshToken, ExpiresAt = expiresAt };
    }

    /// <summary>The player a live token belongs to, or a refusal that tells the client to sign in again.</summary>
    public Caller Verify(string? token) =>
        database.Read(sql => Find(sql, token, refresh: false, clock.GetUtcNow()))
        ?? throw new ApiException(ApiStatus.Unauthenticated, "The session has expired. Please sign in again.");

    /// <summary>Trades a refresh token for a new session; the old refresh token is spent.</summary>
    public Task<Session> Refresh(string refreshToken) => database.WriteAsync(change =>
    {
        var caller = Find(change, refreshToken, refresh: true, change.Now)
            ?? throw new ApiException(ApiStatus.Unauthenticated, "The session can no longer be renewed. Please sign in again.");
        // Spending the old token and issuing the new pair share one write. The request token
        // issued beside the old one is not touched and lasts until its own expiry.
        change.Execute("DELETE FROM sessions WHERE digest = $digest", ("$digest", Secrets.Digest(refreshToken)));
        return Issue(change, caller.UserId, caller.Username);
    });

    /// <summary>
    /// Overlong text is turned away before it is digested; the tokens made here have 43 characters.
    /// The comparison is strict, so a token that expires at exactly this millisecond no longer
    /// counts.
    /// </summary>
    private static Caller? Find(Sql sql, string? token, bool refresh, DateTimeOffset now) =>
        string.IsNullOrEmpty(token) || token.Length > 256
            ? null
            : sql.Row(
                """
                SELECT users.id, users.username FROM sessions JOIN users ON users.id = sessions.user_id
                WHERE sessions.digest = $digest AND sessions.refresh = $refresh AND sessions.expires > $now
                """,
                reader => new Caller(reader.GetString(0), reader.GetString(1)),
                ("$digest", Secrets.Digest(token)), ("$refresh", refresh ? 1 : 0), ("$now", now.ToUnixTimeMilliseconds()));

    private static void Store(Change change, string token, string userId, bool refresh, DateTimeOffset expiresAt) =>
        change.Execute(
            "INSERT INTO sessions (digest, user_id, refresh, expires) VALUES ($digest, $user, $refresh, $expires)",
            ("$digest", Secrets.Digest(token)), ("$user", userId), ("$refresh", refresh ? 1 : 0),
            ("$expires", expiresAt.ToUnixTimeMilliseconds()));

    /// <summary>
    /// 32 bytes make 44 Base64 characters, the last a single '='. Trimming it leaves 43, and the
    /// two replacements give the URL-safe alphabet.
    /// </summary>
    private static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
