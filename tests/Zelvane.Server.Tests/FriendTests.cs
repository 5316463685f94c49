/*
 * Checks friendships and online status between two signed-in players, nemi and oru, on a fresh
 * server per test. Requests go through the client, while their effects are read both from lists
 * and from the notifications and status changes that arrive on the sockets. Waiting for those
 * messages is what orders the steps, so a test that needs them has to connect its players.
 */
using Zelvane.Core.Protocol;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class FriendTests
{
    /// <summary>
    /// Asking and accepting are the same call made from opposite sides: the second AddFriendsAsync
    /// finds a request waiting and turns it into a friendship.
    /// </summary>
    [Fact]
    public async Task A_request_by_name_is_news_for_the_other_and_accepting_it_makes_both_friends()
    {
        await using var server = await TestServer.Start();
        await using var nemi = await server.SignIn("device-alpha-0001");
        await using var oru = await server.SignIn("device-bravo-0002");

        // The name is sent in lower case, so the request only succeeds if the lookup ignores case.
        await nemi.Client.AddFriendsAsync(nemi.Session, [], [oru.Username.ToLowerInvariant()]);
        var asked = await oru.Notifications.WaitFor(news => news.Code == NotificationCode.FriendRequestReceived);
        // Both lists are read between request and acceptance, because the one-sided states
        // RequestSent and RequestReceived exist only then.
        var pending = (await nemi.Client.ListFriendsAsync(nemi.Session), await oru.Client.ListFriendsAsync(oru.Session));
        await oru.Client.AddFriendsAsync(oru.Session, [nemi.Id], []);
        var accepted = await nemi.Notifications.WaitFor(news => news.Code == NotificationCode.FriendRequestAccepted);
        var friends = await nemi.Client.ListFriendsAsync(nemi.Session);

        Assert.Equal(nemi.Id, asked.SenderId);
        Assert.Equal($"{nemi.Username} wants to be your friend.", asked.Content);
        Assert.Equal(FriendState.RequestSent, Assert.Single(pending.Item1).State);
        Assert.Equal(FriendState.RequestReceived, Assert.Single(pending.Item2).State);
        Assert.Equal(oru.Id, accepted.SenderId);
        Assert.Equal((oru.Id, FriendState.Friends, true), (friends[0].User.Id, friends[0].State, friends[0].User.Online));
        // The list must hold the acceptance and nothing else, so sending a request leaves no
        // notice with its sender.
        Assert.Equal(
            [NotificationCode.FriendRequestAccepted],
            (await nemi.Client.ListNotificationsAsync(nemi.Session, 10)).Select(news => news.Code));
    }

    /// <summary>
    /// The relation is still an unanswered request, and it is the receiver who deletes it; it must
    /// vanish from the sender's list as well. Neither player connects, since no message is awaited.
    /// </summary>
    [Fact]
    public async Task Deleting_a_relation_removes_it_for_both_whatever_its_state()
    {
        await using var server = await TestServer.Start();
        await using var nemi = await server.SignIn("device-alpha-0001", connect: false);
        await using var oru = await server.SignIn("device-bravo-0002", connect: false);
        await nemi.Client.AddFriendsAsync(nemi.Session, [oru.Id], []);

        await oru.Client.DeleteFriendAsync(oru.Session, nemi.Id);

        Assert.Empty(await nemi.Client.ListFriendsAsync(nemi.Session));
        Assert.Empty(await oru.Client.ListFriendsAsync(oru.Session));
    }

    [Fact]
    public async Task A_follower_hears_a_player_come_online_and_go_away()
    {
        await using var server = await TestServer.Start();
        await using var nemi = await server.SignIn("device-alpha-0001");
        // Declared without automatic disposal, because the test itself disposes oru halfway
        // through to make the player go offline.
        var oru = await server.SignIn("device-bravo-0002", connect: false);

        // The follow answers with the present status, which is offline as oru has not connected
        // yet. It has to come before Connect, or the change to online could be missed.
        var now = await nemi.Socket.FollowUsersAsync([oru.Id]);
        await oru.Connect();
        // Waiting here makes sure the online change was seen before the disconnect, so the two
        // changes are told apart.
        await nemi.Statuses.WaitFor(status => status is { Online: true } && status.UserId == oru.Id);
        await oru.DisposeAsync();
        var away = await nemi.Statuses.WaitFor(status => status is { Online: false } && status.UserId == oru.Id);

        Assert.Equal(new StatusChange(oru.Id, false), Assert.Single(now));
        Assert.Equal(new StatusChange(oru.Id, false), away);
    }
}
