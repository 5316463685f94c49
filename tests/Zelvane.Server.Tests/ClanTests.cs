/*
 * Tests clan membership, clan chat and leaderboards through players signed in to a server started
 * for each test. Each membership call builds on the state the one before it left, so the order of
 * the steps is part of what is tested. The chat tests write through sockets and wait for a message
 * to arrive before they go on, while the leaderboard test writes its records straight into the
 * database and reads them through the client.
 */
using Zelvane.Core.Protocol;
using Zelvane.Net;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class ClanTests
{
    /// <summary>
    /// Closed by default, so joining only leaves a request. Tests that need members at once take a
    /// copy with Open set to true, which leaves this shared value as it is.
    /// </summary>
    private static readonly GroupSettings Lanterns = new("Lanterns", "We walk at night.", Open: false, "Clans/3", "Lang/en");

    [Fact]
    public async Task A_closed_clan_takes_requests_that_its_leaders_accept_and_promote_by_rank()
    {
        await using var server = await TestServer.Start();
        await using var leader = await server.SignIn("device-alpha-0001", connect: false);
        await using var asker = await server.SignIn("device-bravo-0002", connect: false);
        await using var third = await server.SignIn("device-charl-0003", connect: false);

        var clan = await leader.Client.CreateGroupAsync(leader.Session, Lanterns, 30);
        // The search text is in lower case and only part of the name, and must still find
        // "Lanterns".
        var found = await asker.Client.SearchGroupsAsync(asker.Session, "lant", 10);
        await asker.Client.JoinGroupAsync(asker.Session, clan.Id);
        // Read before the leader accepts, since this is the only moment at which the membership is
        // still a request.
        var requested = await asker.Client.GetMembershipAsync(asker.Session, asker.Id);
        await leader.Client.AcceptGroupMemberAsync(leader.Session, clan.Id, asker.Id);
        // The promotion comes before the third player's request because the asker, now an Admin,
        // is the one who accepts it, not the leader.
        await leader.Client.PromoteGroupMemberAsync(leader.Session, clan.Id, asker.Id);
        await third.Client.JoinGroupAsync(third.Session, clan.Id);
        await asker.Client.AcceptGroupMemberAsync(asker.Session, clan.Id, third.Id);
        var members = await third.Client.ListGroupMembersAsync(third.Session, clan.Id);

        Assert.Equal((clan.Id, 1, 30), (Assert.Single(found).Id, clan.MemberCount, clan.MaxCount));
        Assert.Equal(MembershipState.JoinRequest, requested!.State);
        // The order matters as well as the states: the list runs from the highest rank to the
        // lowest.
        Assert.Equal(
            [(leader.Id, MembershipState.Superadmin), (asker.Id, MembershipState.Admin), (third.Id, MembershipState.Member)],
            members.Select(member => (member.User.Id, member.State)));
        // Asks the server again, because the clan object from the creation still holds the count
        // of 1 it was made with.
        Assert.Equal(3, (await leader.Client.GetMembershipAsync(leader.Session, leader.Id))!.Group.MemberCount);
    }

    [Fact]
    public async Task A_leader_who_leaves_hands_the_clan_on_and_the_last_one_out_ends_it()
    {
        await using var server = await TestServer.Start();
        await using var leader = await server.SignIn("device-alpha-0001", connect: false);
        await using var member = await server.SignIn("device-bravo-0002", connect: false);
        var clan = await leader.Client.CreateGroupAsync(leader.Session, Lanterns with { Open = true }, 30);
        await member.Client.JoinGroupAsync(member.Session, clan.Id);

        await leader.Client.LeaveGroupAsync(leader.Session, clan.Id);
        // Has to be read between the two departures: the one member left must have become
        // Superadmin, and after the next call there is no membership to look at.
        var heir = await member.Client.GetMembershipAsync(member.Session, member.Id);
        await member.Client.LeaveGroupAsync(member.Session, clan.Id);

        Assert.Equal(MembershipState.Superadmin, heir!.State);
        Assert.Empty(await member.Client.SearchGroupsAsync(member.Session, "", 10));
    }

    [Fact]
    public async Task Clan_chat_is_for_members_and_a_kicked_member_hears_no_more()
    {
        await using var server = await TestServer.Start();
        await using var leader = await server.SignIn("device-alpha-0001");
        await using var member = await server.SignIn("device-bravo-0002");
        var clan = await leader.Client.CreateGroupAsync(leader.Session, Lanterns with { Open = true }, 30);
        await member.Client.JoinGroupAsync(member.Session, clan.Id);
        var channel = await leader.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
        await member.Socket.JoinChatAsync(clan.Id, ChannelType.Group);

        await member.Socket.WriteChatMessageAsync(channel.Id, """{"content":"hello"}""");
        // The kick waits until the leader has heard the first message, so that message was
        // accepted while its writer was still a member.
        await leader.Messages.WaitFor(message => message.SenderId == member.Id);
        await leader.Client.KickGroupMemberAsync(leader.Session, clan.Id, member.Id);
        var refused = await Assert.ThrowsAsync<ApiException>(() => member.Socket.WriteChatMessageAsync(channel.Id, """{"content":"still here?"}"""));
        await leader.Socket.WriteChatMessageAsync(channel.Id, """{"content":"bye"}""");
        // Once the leader has heard "bye", it has been sent out, and only then does its absence
        // from the kicked member's inbox mean something.
        await leader.Messages.WaitFor(message => message.Content.Contains("bye", StringComparison.Ordinal));
        var history = await leader.Client.ListChannelMessagesAsync(leader.Session, channel.Id, 10, forward: false);

        Assert.Equal(ApiStatus.Forbidden, refused.Status);
        Assert.DoesNotContain(member.Messages.Items, message => message.Content.Contains("bye", StringComparison.Ordinal));
        // The two are "hello" and "bye"; the refused message must not have been stored.
        Assert.Equal(2, history.Messages.Count);
        Assert.Null(await member.Client.GetMembershipAsync(member.Session, member.Id));
    }

    [Fact]
    public async Task A_kicked_member_can_neither_read_nor_write_the_clan_chat_on_any_of_their_sockets_and_is_told_why()
    {
        await using var server = await TestServer.Start();
        await using var leader = await server.SignIn("device-alpha-0001");
        await using var member = await server.SignIn("device-bravo-0002");
        await using var second = new GameSocket(member.Client);
        var heardOnSecond = new Inbox<ChannelMessage>();
        // The inbox is attached before the socket connects, so that no message can arrive unheard.
        second.ReceivedChannelMessage += heardOnSecond.Add;
        await second.ConnectAsync(member.Session, appearOnline: false);
        var clan = await leader.Client.CreateGroupAsync(leader.Session, Lanterns with { Open = true }, 30);
        await member.Client.JoinGroupAsync(member.Session, clan.Id);
        var channel = await leader.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
        await member.Socket.JoinChatAsync(clan.Id, ChannelType.Group);
        // The second socket never joined: it writes as the player, who is in the chat.
        await second.WriteChatMessageAsync(channel.Id, """{"content":"from my other window"}""");
        await leader.Messages.WaitFor(message => message.Content.Contains("other window", StringComparison.Ordinal));

        await leader.Client.KickGroupMemberAsync(leader.Session, clan.Id, member.Id);

        // The kick has to hold for the player, not just for the socket that joined: writing and
        // joining again are tried on both, and the write must be refused with the very text that
        // tells the player why.
        foreach (var socket in new[] { member.Socket, second })
        {
            var refused = await Assert.ThrowsAsync<ApiException>(() => socket.WriteChatMessageAsync(channel.Id, """{"content":"still here?"}"""));
            Assert.Equal((ApiStatus.Forbidden, "You are not part of that chat."), (refused.Status, refused.Message));
            Assert.Equal(ApiStatus.Forbidden, (await Assert.ThrowsAsync<ApiException>(() => socket.JoinChatAsync(clan.Id, ChannelType.Group))).Status);
        }

        await leader.Socket.WriteChatMessageAsync(channel.Id, """{"content":"bye"}""");
        await leader.Messages.WaitFor(message => message.Content.Contains("bye", StringComparison.Ordinal));
        // Both inboxes are searched, since a second socket left in the chat would go on hearing it
        // even when the first does not.
        Assert.DoesNotContain(member.Messages.Items.Concat(heardOnSecond.Items), message => message.Content.Contains("bye", StringComparison.Ordinal));
        // Reading the history is a client request, apart from the sockets, so its refusal is
        // checked on its own.
        Assert.Equal(ApiStatus.Forbidden, (await Assert.ThrowsAsync<ApiException>(() =>
            member.Client.ListChannelMessagesAsync(member.Session, channel.Id, 10, forward: false))).Status);
    }

    [Fact]
    public async Task Leaderboards_rank_records_and_list_the_run_around_an_owner()
    {
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn("device-alpha-0001", connect: false);
        await server.Backend.Database.WriteAsync(change =>
        {
            // Scores run from 10 to 90, so the ranks run against the numbers: owner-9 is first,
            // owner-2 eighth with 20, and owner-1 ninth.
            for (var owner = 1; owner <= 9; owner++)
            {
                server.Backend.Leaderboards.Write(change, "casual", $"owner-{owner}", $"Name{owner}", score: owner * 10, metadata: """{"deck":["S1_001"]}""");
            }
        });

        // The board was written as "casual" and is asked for as "Casual", so case must not matter.
        // The owner's record comes along even though rank 8 lies outside the three listed.
        var top = await player.Client.ListLeaderboardAsync(player.Session, "Casual", "owner-2", 3);
        // The limit of 3 includes the owner, which leaves one neighbour above and one below.
        var around = await player.Client.ListLeaderboardAroundOwnerAsync(player.Session, "casual", "owner-5", 3);
        // Nobody ranks below owner-1, so the run moves up to stay three long: ranks 7, 8 and 9.
        var bottom = await player.Client.ListLeaderboardAroundOwnerAsync(player.Session, "casual", "owner-1", 3);

        Assert.Equal(["owner-9", "owner-8", "owner-7"], top.Records.Select(record => record.OwnerId));
        Assert.Equal((8, 20L, """{"deck":["S1_001"]}"""), (top.OwnerRecord!.Rank, top.OwnerRecord.Score, top.OwnerRecord.Metadata));
        Assert.Equal(["owner-6", "owner-5", "owner-4"], around.Records.Select(record => record.OwnerId));
        Assert.Equal([7, 8, 9], bottom.Records.Select(record => record.Rank));
    }
}
