/*
 * Turns a proof of who is calling into a session. WithDevice and WithIdentity reduce the proof to
 * a digest and leave the rest to Open, which finds or makes the player, stores a new link and
 * issues the tokens in one change. A refresh token takes none of these steps and goes straight to
 * Sessions.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Accounts;

/// <summary>The three ways to a session: a device id, an identity token, or a refresh token.</summary>
public sealed class SignIn(Database database, Users users, Sessions sessions, IdentityTokens identities)
{
    public void MapTo(RouteTable<Nothing> routes) => routes
        .Map(Routes.SignInWithDevice, (_, request) => WithDevice(request))
        .Map(Routes.SignInWithIdentity, (_, request) => WithIdentity(request))
        .Map(Routes.RefreshSession, (_, refreshToken) => sessions.Refresh(Input.Text(refreshToken, "refresh token", 256)));

    private Task<Session> WithDevice(DeviceSignIn request)
    {
        var digest = Secrets.Digest(DeviceIds.Check(request.DeviceId));
        return database.WriteAsync(change => Open(change, "devices", digest, request.Create, "No account uses this device."));
    }

    private async Task<Session> WithIdentity(IdentitySignIn request)
    {
        // Awaited before the write starts, because checking the token may fetch the provider's
        // keys over the network, which would otherwise hold the write open.
        var digest = await identities.SubjectOf(Input.Text(request.Token, "identity token", 8192));
        return await database.WriteAsync(change =>
            Open(change, "identities", digest, request.Create, "No account is linked to that sign-in."));
    }

    // The table is one of two fixed names, never text from a request.
    private Session Open(Change change, string table, string digest, bool create, string missing)
    {
        var userId = change.Scalar<string>($"SELECT user_id FROM {table} WHERE digest = $digest", ("$digest", digest));
        var user = userId is null
            ? create ? users.Create(change) : throw new ApiException(ApiStatus.NotFound, missing)
            : users.Get(change, userId, asOwner: true);
        if (userId is null)
        {
            // Without this row, the next sign-in with the same proof would find nobody and, with
            // create set, make a second account.
            change.Execute($"INSERT INTO {table} (digest, user_id) VALUES ($digest, $user)", ("$digest", digest), ("$user", user.Id));
        }

        return sessions.Issue(change, user.Id, user.Username);
    }
}
