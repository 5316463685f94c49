/*
 * Turns each sign-in or account call into one SendAsync call that pairs a route with a session and
 * a request value. The two sign-ins pass null for the session, since they are what yields one; the
 * other methods take the Session that a sign-in returned. No method here stores it, so the caller
 * keeps it and passes it along.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>Signing in, and the player's own account.</summary>
public sealed partial class GameClient
{
    /// <summary>
    /// Leaving out create sends true here but false in SignInWithIdentityAsync, so the two sign-ins
    /// differ by default.
    /// </summary>
    public Task<Session> SignInWithDeviceAsync(string deviceId, bool create = true, CancellationToken cancel = default) =>
        SendAsync(Routes.SignInWithDevice, null, new DeviceSignIn(deviceId, create), cancel);

    public Task<Session> SignInWithIdentityAsync(string identityToken, bool create = false, CancellationToken cancel = default) =>
        SendAsync(Routes.SignInWithIdentity, null, new IdentitySignIn(identityToken, create), cancel);

    public Task<Account> GetAccountAsync(Session session, CancellationToken cancel = default) =>
        SendAsync(Routes.GetAccount, session, default(Nothing), cancel);

    /// <summary>Changes the display name and the avatar; null leaves one as it is.</summary>
    public Task UpdateAccountAsync(Session session, string? displayName, string? avatarUrl, CancellationToken cancel = default) =>
        SendAsync(Routes.UpdateAccount, session, new ProfileChange(displayName, avatarUrl), cancel);

    /// <summary>
    /// The id goes bare as the request value, while sign-in wraps it in a DeviceSignIn to carry
    /// create as well.
    /// </summary>
    public Task LinkDeviceAsync(Session session, string deviceId, CancellationToken cancel = default) =>
        SendAsync(Routes.LinkDevice, session, deviceId, cancel);

    public Task LinkIdentityAsync(Session session, string identityToken, CancellationToken cancel = default) =>
        SendAsync(Routes.LinkIdentity, session, identityToken, cancel);

    public Task DeleteAccountAsync(Session session, CancellationToken cancel = default) =>
        SendAsync(Routes.DeleteAccount, session, default(Nothing), cancel);

    /// <summary>Other players as everyone may see them; ids without a player are left out.</summary>
    public Task<IReadOnlyList<User>> GetUsersAsync(Session session, IEnumerable<string> userIds, CancellationToken cancel = default) =>
        SendAsync(Routes.GetUsers, session, userIds.ToArray(), cancel);
}
