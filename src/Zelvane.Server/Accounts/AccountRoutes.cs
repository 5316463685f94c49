/*
 * Binds the account requests of a signed-in player to database work. MapTo registers the handlers,
 * short reads inline and changes through Update, Link and Delete. For a change, the player acted
 * on is the caller handed in by the route table, not an id from the request. Input is checked, and
 * sign-ins are digested, before the write begins, so that the write holds only database steps.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Accounts;

/// <summary>The signed-in player's own account: read it, change the profile, link sign-ins, delete it.</summary>
public sealed class AccountRoutes(Database database, Users users, IdentityTokens identities, IAccountDepartures departures, Hub hub)
{
    public const int MaxDisplayNameLength = 32;
    public const int MaxUsersAsked = 100;

    /// <summary>
    /// GetAccount lists the devices by digest, not by device id. GetUsers passes its limit to
    /// Input.List before Distinct, so repeated ids count towards it, and it drops ids that match
    /// nobody: the answer can be shorter than the question and has to be matched by id, not by
    /// position.
    /// </summary>
    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.GetAccount, (caller, _) => database.Read(sql => new Account(
            users.Get(sql, caller.UserId, asOwner: true),
            users.WalletOf(sql, caller.UserId),
            sql.Rows("SELECT digest FROM devices WHERE user_id = $id", reader => reader.GetString(0), ("$id", caller.UserId)))))
        .Map(Routes.UpdateAccount, (caller, change) => Update(caller, change))
        .Map(Routes.LinkDevice, (caller, deviceId) => Link(caller, "devices", Secrets.Digest(DeviceIds.Check(deviceId)), "device"))
        .Map(Routes.LinkIdentity, async (caller, token) =>
            await Link(caller, "identities", await identities.SubjectOf(Input.Text(token, "identity token", 8192)), "sign-in"))
        .Map(Routes.DeleteAccount, (caller, _) => Delete(caller))
        .Map(Routes.GetUsers, (_, ids) => database.Read(sql => (IReadOnlyList<User>)Input.List(ids, "players", MaxUsersAsked)
            .Distinct()
            .Select(id => users.Find(sql, id ?? "", asOwner: false))
            .OfType<User>()
            .ToList()));

    private async Task<Nothing> Update(Caller caller, ProfileChange change)
    {
        // Null means "leave as it is": it skips the check and COALESCE keeps the stored value. A
        // change with a display name and a null avatar touches only the name, and sending null
        // cannot clear a field.
        var displayName = change.DisplayName is null ? null : Input.Text(change.DisplayName, "display name", MaxDisplayNameLength);
        var avatarUrl = change.AvatarUrl is null ? null : Input.Name(change.AvatarUrl, "avatar", 64, allowEmpty: true);
        await database.WriteAsync(write => write.Execute(
            """
            UPDATE users SET display_name = COALESCE($displayName, display_name), avatar_url = COALESCE($avatar, avatar_url)
            WHERE id = $id
            """,
            ("$displayName", displayName), ("$avatar", avatarUrl), ("$id", caller.UserId)));
        return default;
    }

    // The table is one of two fixed names, never text from a request.
    private async Task<Nothing> Link(Caller caller, string table, string digest, string what)
    {
        await database.WriteAsync(change =>
        {
            // The owner is looked up in the same write as the insert. No owner means a new link,
            // the caller as owner means nothing is left to do, and another owner is a conflict.
            var owner = change.Scalar<string>($"SELECT user_id FROM {table} WHERE digest = $digest", ("$digest", digest));
            if (owner is not null && owner != caller.UserId)
            {
                throw new ApiException(ApiStatus.Conflict, $"That {what} already belongs to another account.");
            }

            // OR IGNORE lets an owner link the same sign-in again without a constraint error.
            change.Execute($"INSERT OR IGNORE INTO {table} (digest, user_id) VALUES ($digest, $user)", ("$digest", digest), ("$user", caller.UserId));
        });
        return default;
    }

    private async Task<Nothing> Delete(Caller caller)
    {
        await database.WriteAsync(change =>
        {
            // Departures come first, while the player's rows are still there to be read; the users
            // row goes last, after the rows that name it as owner or sender.
            departures.Depart(change, caller.UserId);
            change.Execute("DELETE FROM leaderboard_records WHERE owner_id = $id", ("$id", caller.UserId));
            change.Execute("DELETE FROM messages WHERE sender_id = $id", ("$id", caller.UserId));
            change.Execute("DELETE FROM notifications WHERE sender_id = $id", ("$id", caller.UserId));
            change.Execute("DELETE FROM users WHERE id = $id", ("$id", caller.UserId));
            // Waits for the commit, so that a deletion that fails does not cut off a player who
            // still has an account.
            change.AfterCommit(() => hub.Disconnect(caller.UserId));
        });
        return default;
    }
}
