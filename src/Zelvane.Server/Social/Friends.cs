/*
 * Lists, adds and deletes friendships, and answers whether two players are friends. A relation is
 * a pair of mirrored rows, (A, B) and (B, A), written or deleted within one database change, so
 * either side can be read alone. Add resolves ids and names to users and passes each to Befriend,
 * which reads the caller's own row to choose between a new request, an acceptance and doing
 * nothing. Each step forward also sends the other player a persistent notice.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Data;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Social;

/// <summary>
/// Friendships, kept as one row for each side that says how that side stands: asking for a friend who already
/// asked for you makes you friends.
/// </summary>
public sealed class Friends(Database database, Users users, Notifier notifier)
{
    public const int MaxRelations = 300;
    public const int MaxAddedAtOnce = 20;

    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.ListFriends, (caller, _) => database.Read(sql => List(sql, caller.UserId)))
        .Map(Routes.AddFriends, (caller, request) => Add(caller, request))
        .Map(Routes.DeleteFriend, async (caller, userId) =>
        {
            // Both directions go in one statement, whatever their state, so the same route ends a
            // friendship, withdraws a request or declines one. Deleting a relation that does not
            // exist matches no row and still succeeds.
            await database.WriteAsync(change => change.Execute(
                "DELETE FROM friends WHERE (user_id = $me AND friend_id = $other) OR (user_id = $other AND friend_id = $me)",
                ("$me", caller.UserId), ("$other", userId)));
            return default(Nothing);
        });

    /// <summary>
    /// One direction is enough to ask about, because Befriend sets both rows to Friends together. A
    /// pending request has a row too, hence the test on the state.
    /// </summary>
    public static bool AreFriends(Sql sql, string userId, string otherId) =>
        sql.Scalar<long>(
            "SELECT COUNT(*) FROM friends WHERE user_id = $me AND friend_id = $other AND state = $friends",
            ("$me", userId), ("$other", otherId), ("$friends", (int)FriendState.Friends)) > 0;

    private IReadOnlyList<Friend> List(Sql sql, string userId) =>
        sql.Rows(
            "SELECT friend_id, state, update_time FROM friends WHERE user_id = $me ORDER BY update_time, friend_id LIMIT $limit",
            reader => (Id: reader.GetString(0), State: (FriendState)reader.GetInt32(1), Time: reader.GetInt64(2)),
            ("$me", userId), ("$limit", MaxRelations))
        .Select(row => new Friend(users.Get(sql, row.Id, asOwner: false), row.State, DateTimeOffset.FromUnixTimeMilliseconds(row.Time)))
        .ToList();

    private async Task<Nothing> Add(Caller caller, FriendAdd request)
    {
        var ids = Input.List(request.Ids, "players", MaxAddedAtOnce);
        var names = Input.List(request.Usernames, "players", MaxAddedAtOnce);
        await database.WriteAsync(change =>
        {
            // The query is lazy: each player is looked up only when the loop below reaches them,
            // after the earlier ones were befriended. A null entry is looked up as empty text.
            var targets = ids.Select(id => users.Find(change, id ?? "", asOwner: false)
                    ?? throw new ApiException(ApiStatus.NotFound, "There is no such player."))
                .Concat(names.Select(name => users.FindByName(change, name ?? "")
                    ?? throw new ApiException(ApiStatus.NotFound, $"There is no player named {name}.")));
            // A player given both by id and by name is handled once.
            foreach (var target in targets.DistinctBy(user => user.Id))
            {
                Befriend(change, caller, target);
            }
        });
        return default;
    }

    private void Befriend(Change change, Caller caller, User target)
    {
        if (target.Id == caller.UserId)
        {
            throw new ApiException(ApiStatus.Invalid, "You cannot be your own friend.");
        }

        // Only two states lead to a change. When the caller has already asked, or the two are
        // friends, no case matches, so asking again writes nothing and sends no second notice.
        switch (StateOf(change, caller.UserId, target.Id))
        {
            case null:
                // The limit counts the caller's rows in every state, pending requests included.
                // Accepting skips this check because it only updates two rows that already exist.
                if (change.Scalar<long>("SELECT COUNT(*) FROM friends WHERE user_id = $me", ("$me", caller.UserId)) >= MaxRelations)
                {
                    throw new ApiException(ApiStatus.Conflict, $"A friend list holds at most {MaxRelations} players.");
                }

                Set(change, caller.UserId, target.Id, FriendState.RequestSent);
                Set(change, target.Id, caller.UserId, FriendState.RequestReceived);
                notifier.Send(change, target.Id, NotificationCode.FriendRequestReceived, caller.UserId,
                    $"{caller.Username} wants to be your friend.", persistent: true);
                break;
            case FriendState.RequestReceived:
                Set(change, caller.UserId, target.Id, FriendState.Friends);
                Set(change, target.Id, caller.UserId, FriendState.Friends);
                notifier.Send(change, target.Id, NotificationCode.FriendRequestAccepted, caller.UserId,
                    $"{caller.Username} accepted your friend request.", persistent: true);
                break;
        }
    }

    /// <summary>
    /// Null means that the caller has no row for the other player, which Befriend takes as
    /// strangers.
    /// </summary>
    private static FriendState? StateOf(Sql sql, string userId, string otherId) =>
        sql.Rows(
            "SELECT state FROM friends WHERE user_id = $me AND friend_id = $other",
            reader => (FriendState)reader.GetInt32(0), ("$me", userId), ("$other", otherId)) is [var state] ? state : null;

    /// <summary>
    /// Writes one direction only, so callers pair it with the mirrored call. The upsert lets the
    /// same statement create a request and later turn it into a friendship, with a new update time
    /// that moves it towards the end of the list.
    /// </summary>
    private static void Set(Change change, string userId, string otherId, FriendState state) =>
        change.Execute(
            """
            INSERT INTO friends (user_id, friend_id, state, update_time) VALUES ($me, $other, $state, $now)
            ON CONFLICT (user_id, friend_id) DO UPDATE SET state = excluded.state, update_time = excluded.update_time
            """,
            ("$me", userId), ("$other", otherId), ("$state", (int)state), ("$now", change.NowMs));
}
