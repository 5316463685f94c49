/*
 * Tests direct messages, stored notifications and the count of messages under way, on a server
 * started for each test. Friends signs in two players and makes them friends; they then write
 * through their sockets, and the results are read from their inboxes and the client's list calls.
 * What the server sends arrives in its own time, so the tests wait on an inbox, or poll with
 * Until, before they judge it.
 */
using Zelvane.Core.Protocol;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class ChatTests
{
    [Fact]
    public async Task Friends_chat_both_ways_and_the_history_lists_newest_last_page_by_page()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await Friends(server);
        await using var _ = nemi;
        await using var __ = oru;

        var channel = await nemi.Socket.JoinChatAsync(oru.Id, ChannelType.DirectMessage);
        // Each side joins by naming the other's id, and both must come out in one channel. The
        // second join already sees both players present.
        var same = await oru.Socket.JoinChatAsync(nemi.Id, ChannelType.DirectMessage);
        for (var line = 1; line <= 5; line++)
        {
            var writer = line % 2 == 1 ? nemi : oru;
            await writer.Socket.WriteChatMessageAsync(channel.Id, $$"""{"text":"line {{line}}"}""");
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        var heard = await oru.Messages.WaitFor(message => message.Content.Contains("line 5", StringComparison.Ordinal));
        var latest = await nemi.Client.ListChannelMessagesAsync(nemi.Session, channel.Id, 3, forward: true);
        var earlier = await nemi.Client.ListChannelMessagesAsync(nemi.Session, channel.Id, 3, forward: true, latest.Cursor);
        var newestFirst = await oru.Client.ListChannelMessagesAsync(oru.Session, channel.Id, 2, forward: false);

        Assert.Equal(channel.Id, same.Id);
        Assert.Equal(2, same.Presences.Count);
        Assert.Equal((nemi.Id, nemi.Username, 0), (heard.SenderId, heard.Username, heard.Code));
        // Writers hear their own lines too: Nemi wrote three of the five, yet her inbox holds them
        // all.
        Assert.Equal(5, nemi.Messages.Items.Count);
        Assert.Equal(["line 3", "line 4", "line 5"], latest.Messages.Select(Text));
        Assert.Equal(["line 1", "line 2"], earlier.Messages.Select(Text));
        Assert.Null(earlier.Cursor);
        Assert.Equal(["line 5", "line 4"], newestFirst.Messages.Select(Text));
    }

    [Fact]
    public async Task A_friend_who_is_not_in_the_chat_hears_of_a_message_as_stored_news()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await Friends(server);
        await using var _ = nemi;
        await using var __ = oru;

        // Oru has a connected socket but does not join, so it is absence from the chat, not from
        // the server, that turns the message into a notification.
        var channel = await nemi.Socket.JoinChatAsync(oru.Id, ChannelType.DirectMessage);
        await nemi.Socket.WriteChatMessageAsync(channel.Id, """{"text":"are you there?"}""");
        // Waits for this code in particular, since the friend request can bring Oru notifications
        // of its own.
        var live = await oru.Notifications.WaitFor(news => news.Code == NotificationCode.MessageReceivedWhileOffline);
        var stored = await oru.Client.ListNotificationsAsync(oru.Session, 10);
        await oru.Client.DeleteNotificationsAsync(oru.Session, stored.Select(news => news.Id));

        Assert.Equal(nemi.Id, live.SenderId);
        Assert.Contains(stored, news => news.Id == live.Id);
        Assert.Empty(await oru.Client.ListNotificationsAsync(oru.Session, 10));
    }

    [Fact]
    public async Task Stored_news_lists_the_latest_oldest_first()
    {
        await using var server = await TestServer.Start();
        await using var nemi = await server.SignIn("device-alpha-0001", connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            // Three persistent notifications are followed by one that is not. With a limit of 2
            // the list must give the second and third; had the last one been stored, it would push
            // the second out.
            foreach (var code in new[] { NotificationCode.PvpInviteReceived, NotificationCode.PvpInviteCanceled, NotificationCode.FriendRequestReceived })
            {
                server.Backend.Notifier.Send(change, nemi.Id, code, "someone", "", persistent: true);
            }

            server.Backend.Notifier.Send(change, nemi.Id, NotificationCode.PvpInviteRejected, "someone", "", persistent: false);
        });

        var latestTwo = await nemi.Client.ListNotificationsAsync(nemi.Session, 2);

        Assert.Equal([NotificationCode.PvpInviteCanceled, NotificationCode.FriendRequestReceived], latestTwo.Select(news => news.Code));
    }

    [Fact]
    public async Task Every_message_both_ways_is_counted_as_handled_once_it_has_been()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await Friends(server);
        await using var _ = nemi;
        await using var __ = oru;

        var channel = await nemi.Socket.JoinChatAsync(oru.Id, ChannelType.DirectMessage);
        await oru.Socket.JoinChatAsync(nemi.Id, ChannelType.DirectMessage);
        await nemi.Socket.FollowUsersAsync([oru.Id]);
        await nemi.Socket.WriteChatMessageAsync(channel.Id, """{"text":"quiet now?"}""");
        // Both players must have heard the message before the counters are read, so that there has
        // been traffic both ways to count.
        await oru.Messages.WaitFor(_ => true);
        await nemi.Messages.WaitFor(_ => true);
        await nemi.Client.ListFriendsAsync(nemi.Session);

        var quiet = await Until(() => server.Traffic.IsQuiet);

        Assert.True(quiet, string.Join(", ", server.Traffic.UnderWay.Select(line => $"{line.Key}: {line.Value}")));
        // The entries stay in place when nothing is under way, so a server that looks quiet
        // because it never counted anything fails here.
        Assert.Equal(3, server.Traffic.UnderWay.Count);
    }

    /// <summary>
    /// The first call is Nemi's request, and Oru's call in return makes the two friends. Both
    /// players come back connected, and the caller has to dispose them.
    /// </summary>
    internal static async Task<(Player, Player)> Friends(TestServer server)
    {
        var nemi = await server.SignIn("device-alpha-0001");
        var oru = await server.SignIn("device-bravo-0002");
        await nemi.Client.AddFriendsAsync(nemi.Session, [oru.Id], []);
        await oru.Client.AddFriendsAsync(oru.Session, [nemi.Id], []);
        return (nemi, oru);
    }

    // Notifications of the friend request may still be on their way when the test begins to wait; a busy machine
    // can hold them for seconds.
    private static async Task<bool> Until(Func<bool> condition)
    {
        // Gives up after 1000 waits of 20 ms, about 20 seconds. The condition is read once more at
        // the end, so a change during the last wait still counts.
        for (var attempt = 0; attempt < 1000 && !condition(); attempt++)
        {
            await Task.Delay(20);
        }

        return condition();
    }

    /// <summary>
    /// Works only for content written as an object with a "text" string; without that property
    /// GetProperty throws.
    /// </summary>
    private static string Text(ChannelMessage message) =>
        System.Text.Json.JsonDocument.Parse(message.Content).RootElement.GetProperty("text").GetString()!;
}
