using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Social;

/// <summary>
/// Chats between friends and within clans, kept on disk. Whoever joins, writes or reads is checked against the
/// friendship or the clan each time, so a player who was removed hears no more.
/// </summary>
public sealed class Chat(Database database, Hub hub, Notifier notifier)
{
    public const int MaxContentLength = 2048;
    public const int MaxHistory = 100;

    public void MapTo(RouteTable<Caller> routes) => routes.Map(Routes.ListMessages, (caller, query) =>
        database.Read(sql =>
        {
            Admit(sql, caller.UserId, query.ChannelId);
            return History(sql, query);
        }));

    public void MapTo(RouteTable<SocketConnection> routes) => routes
        .Map(SocketRoutes.JoinChat, (socket, join) =>
        {
            var channelId = join.Type switch
            {
                ChannelType.DirectMessage => ChatChannels.Between(socket.UserId, join.TargetId),
                ChannelType.Group => ChatChannels.OfGroup(join.TargetId),
                _ => throw Input.Refuse("There is no such kind of chat."),
            };
            void Check() => database.Read(sql =>
            {
                Admit(sql, socket.UserId, channelId);
                return channelId;
            });
            Check();
            var present = hub.JoinChannel(socket, channelId);
            // A removal that committed between the check and the join has already swept the chat: look once more.
            try
            {
                Check();
            }
            catch (ApiException)
            {
                hub.LeaveChannel(socket, channelId);
                throw;
            }

            return new Channel(channelId, present);
        })
        .Map(SocketRoutes.LeaveChat, (socket, channelId) =>
        {
            hub.LeaveChannel(socket, channelId);
            return default(Nothing);
        })
        .Map(SocketRoutes.WriteChat, (socket, line) => Write(socket, line));

    /// <summary>
    /// The writer's own standing decides first, whichever of their sockets the line comes on, so that a removed
    /// player is told that they were removed rather than to join.
    /// </summary>
    private Task<ChannelMessage> Write(SocketConnection socket, ChatLine line)
    {
        var content = Input.Json(line.Content, "message", JsonValueKind.Object, MaxContentLength);
        return database.WriteAsync(change =>
        {
            Admit(change, socket.UserId, line.ChannelId);
            if (!hub.InChannel(line.ChannelId, socket.UserId))
            {
                throw new ApiException(ApiStatus.Forbidden, "Join the chat before writing to it.");
            }

            var message = new ChannelMessage(
                Guid.NewGuid().ToString(), line.ChannelId, 0, socket.UserId, socket.Username, content, change.Now);
            change.Execute(
                """
                INSERT INTO messages (id, channel_id, code, sender_id, username, content, create_time)
                VALUES ($id, $channel, 0, $sender, $username, $content, $now)
                """,
                ("$id", message.MessageId), ("$channel", message.ChannelId), ("$sender", message.SenderId),
                ("$username", message.Username), ("$content", content), ("$now", change.NowMs));

            // A friend who is not looking at the chat hears of the message as news.
            if (ChatChannels.OtherParty(line.ChannelId, socket.UserId) is { } friend && !hub.InChannel(line.ChannelId, friend))
            {
                notifier.Send(change, friend, NotificationCode.MessageReceivedWhileOffline, socket.UserId,
                    $"{socket.Username} sent you a message.", persistent: true);
            }

            change.AfterCommit(() => hub.SendToChannel(line.ChannelId, Frame.Of(Frame.ChatMessage, message)));
            return message;
        });
    }

    private static void Admit(Sql sql, string userId, string channelId)
    {
        var allowed = ChatChannels.OtherParty(channelId, userId) is { } friend
            ? Friends.AreFriends(sql, userId, friend)
            : ChatChannels.GroupOf(channelId) is { } groupId
              && Groups.StateIn(sql, userId, groupId) is { } state && state <= MembershipState.Member;
        if (!allowed)
        {
            throw new ApiException(ApiStatus.Forbidden, "You are not part of that chat.");
        }
    }

    // A page is the latest messages before the cursor; the cursor of the next page is the oldest one's place.
    private static MessagePage History(Sql sql, HistoryQuery query)
    {
        var before = query.Cursor is null ? long.MaxValue
            : long.TryParse(query.Cursor, NumberStyles.None, CultureInfo.InvariantCulture, out var place) ? place
            : throw Input.Refuse("The cursor is not one the server gave.");
        var newestFirst = sql.Rows(
            """
            SELECT seq, id, channel_id, code, sender_id, username, content, create_time FROM messages
            WHERE channel_id = $channel AND seq < $before ORDER BY seq DESC LIMIT $limit
            """,
            reader => (Place: reader.GetInt64(0), Message: Read(reader)),
            ("$channel", query.ChannelId), ("$before", before), ("$limit", Input.Limit(query.Limit, MaxHistory)));
        var oldest = newestFirst.Count == 0 ? (long?)null : newestFirst[^1].Place;
        var more = oldest is { } first
            && sql.Scalar<long>("SELECT COUNT(*) FROM messages WHERE channel_id = $channel AND seq < $first",
                ("$channel", query.ChannelId), ("$first", first)) > 0;
        var messages = newestFirst.Select(row => row.Message).ToList();
        if (query.Forward)
        {
            messages.Reverse();
        }

        return new MessagePage(messages, more ? oldest!.Value.ToString(CultureInfo.InvariantCulture) : null);
    }

    private static ChannelMessage Read(SqliteDataReader reader) => new(
        reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetString(4), reader.GetString(5),
        reader.GetString(6), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(7)));
}
