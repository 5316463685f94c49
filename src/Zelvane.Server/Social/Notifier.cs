/*
 * Creates notifications, stores the persistent ones and lets players list and delete their own.
 * Send works inside its caller's change: the row is written with that change, while the push to
 * the hub is queued until after the commit. The two routes take the user id from the caller, not
 * from the request, so a player reaches just their own rows.
 */
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Social;

/// <summary>
/// News for players: delivered at once to their open sockets, and, when persistent, kept until they delete it.
/// </summary>
public sealed class Notifier(Database database, Hub hub)
{
    public const int MaxListed = 100;

    public void MapTo(RouteTable<Caller> routes) => routes
        .Map(Routes.ListNotifications, (caller, limit) => database.Read(sql => List(sql, caller.UserId, Input.Limit(limit, MaxListed))))
        .Map(Routes.DeleteNotifications, async (caller, ids) =>
        {
            var checkedIds = Input.List(ids, "notifications", MaxListed);
            // The whole list is deleted in one change.
            await database.WriteAsync(change =>
            {
                foreach (var id in checkedIds)
                {
                    // The user_id condition keeps a player from deleting another's notification;
                    // an id that matches no row deletes nothing and raises no error here.
                    change.Execute("DELETE FROM notifications WHERE id = $id AND user_id = $user", ("$id", id), ("$user", caller.UserId));
                }
            });
            return default(Nothing);
        });

    /// <summary>Tells a player something once the change that caused it is on disk.</summary>
    public Notification Send(Change change, string userId, NotificationCode code, string senderId, string content, bool persistent)
    {
        var notification = new Notification
        {
            Id = Guid.NewGuid().ToString(),
            Code = code,
            SenderId = senderId,
            Content = content,
            CreateTime = change.Now,
            Persistent = persistent,
        };
        // Without this row a notification exists only as the push below, and a later list cannot
        // bring it back.
        if (persistent)
        {
            change.Execute(
                """
                INSERT INTO notifications (id, user_id, code, sender_id, content, create_time)
                VALUES ($id, $user, $code, $sender, $content, $now)
                """,
                ("$id", notification.Id), ("$user", userId), ("$code", (int)code), ("$sender", senderId),
                ("$content", content), ("$now", change.NowMs));
        }

        // Waiting for the commit keeps a player from hearing of a change that was then rolled
        // back. The notification is returned before this push has run.
        change.AfterCommit(() => hub.SendToUser(userId, Frame.Of(Frame.Notification, notification)));
        return notification;
    }

    /// <summary>The latest stored notifications, oldest of them first, so that replaying them keeps their order.</summary>
    private static IReadOnlyList<Notification> List(Sql sql, string userId, int limit)
    {
        // Descending order makes the limit keep the latest rows rather than the earliest, and
        // rowid orders those that share a millisecond. With rows created at 1 to 5 and a limit of
        // 3, this reads 5, 4, 3, which the reversal turns into 3, 4, 5.
        var newestFirst = sql.Rows(
            """
            SELECT id, code, sender_id, content, create_time FROM notifications WHERE user_id = $user
            ORDER BY create_time DESC, rowid DESC LIMIT $limit
            """,
            Read, ("$user", userId), ("$limit", limit));
        newestFirst.Reverse();
        return newestFirst;
    }

    /// <summary>
    /// Persistent is set without a column of its own, because Send inserts a row just for
    /// persistent notifications.
    /// </summary>
    private static Notification Read(SqliteDataReader reader) => new()
    {
        Id = reader.GetString(0),
        Code = (NotificationCode)reader.GetInt32(1),
        SenderId = reader.GetString(2),
        Content = reader.GetString(3),
        CreateTime = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)),
        Persistent = true,
    };
}
