/*
 * Checks what outlives a server and what does not: answered writes survive a restart, a data
 * folder admits one running server, and a deleted account leaves nothing behind. The first and
 * last tests begin with two befriended players from ChatTests.Friends, build up state through the
 * public client, then restart or delete and read everything back. Sessions obtained beforehand are
 * used again afterwards, so they are under test too.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Data;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

public sealed class RestartTests
{
    [Fact]
    public async Task Everything_that_was_answered_is_still_there_after_a_restart()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await ChatTests.Friends(server);
        await using var _ = nemi;
        await using var __ = oru;
        await nemi.Client.UpdateAccountAsync(nemi.Session, "Nemi", "Avatars/fox");
        var deck = await nemi.Client.WriteStorageAsync(nemi.Session, "user_decks", nemi.Id, """{"current":0}""");
        var clan = await nemi.Client.CreateGroupAsync(nemi.Session, new GroupSettings("Lanterns", "", true, "", ""), 30);
        await oru.Client.JoinGroupAsync(oru.Session, clan.Id);
        var channel = await nemi.Socket.JoinChatAsync(oru.Id, ChannelType.DirectMessage);
        await nemi.Socket.WriteChatMessageAsync(channel.Id, """{"text":"see you tomorrow"}""");
        // Read before the restart so that the ids, and their order, can be compared with a second
        // listing afterwards.
        var news = await oru.Client.ListNotificationsAsync(oru.Session, 10);

        await server.Restart();
        var account = await nemi.Client.GetAccountAsync(nemi.Session);
        var stored = await nemi.Client.ReadStorageAsync(nemi.Session, [new StorageId("user_decks", nemi.Id, nemi.Id)]);
        var friends = await oru.Client.ListFriendsAsync(oru.Session);
        var members = await oru.Client.ListGroupMembersAsync(oru.Session, clan.Id);
        var history = await oru.Client.ListChannelMessagesAsync(oru.Session, channel.Id, 10, forward: true);
        // With create off, a lost device link makes this call throw instead of quietly opening a
        // new account.
        var again = await server.Client().SignInWithDeviceAsync("device-alpha-0001", create: false);

        Assert.Equal(("Nemi", "Avatars/fox"), (account.User.DisplayName, account.User.AvatarUrl));
        Assert.Equal(deck.Version, Assert.Single(stored).Version);
        Assert.Equal((nemi.Id, FriendState.Friends), (Assert.Single(friends).User.Id, friends[0].State));
        // Nemi, who created the group, and Oru, who joined it.
        Assert.Equal(2, members.Count);
        Assert.Contains("see you tomorrow", Assert.Single(history.Messages).Content, StringComparison.Ordinal);
        Assert.Equal(news.Select(item => item.Id), (await oru.Client.ListNotificationsAsync(oru.Session, 10)).Select(item => item.Id));
        Assert.Equal(nemi.Id, again.UserId);
    }

    [Fact]
    public async Task A_second_server_on_the_same_folder_stops_with_a_clear_message()
    {
        await using var server = await TestServer.Start();

        // Port 0 lets the system pick a free port, so the shared data folder is what the two
        // servers clash over, not the address.
        var refusal = await Assert.ThrowsAsync<DataFolderInUseException>(() =>
            GameServer.StartAsync(server.Running.Settings with { Urls = "http://127.0.0.1:0" }));

        Assert.Contains("already using the data folder", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_deleted_account_is_gone_with_its_objects_relations_and_sockets()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await ChatTests.Friends(server);
        await using var _ = nemi;
        await using var __ = oru;
        await nemi.Client.WriteStorageAsync(nemi.Session, "user_decks", nemi.Id, "{}");
        var clan = await nemi.Client.CreateGroupAsync(nemi.Session, new GroupSettings("Lanterns", "", true, "", ""), 30);
        await oru.Client.JoinGroupAsync(oru.Session, clan.Id);
        // Following has to come before the deletion, since the offline status awaited below
        // reaches Oru through it.
        await oru.Socket.FollowUsersAsync([nemi.Id]);

        await nemi.Client.DeleteAccountAsync(nemi.Session);
        await oru.Statuses.WaitFor(status => status.UserId == nemi.Id && !status.Online);
        // NotFound here shows that the device link went with the account; with create on, the
        // sign-in could succeed with a new one.
        var gone = await Assert.ThrowsAsync<ApiException>(() => server.Client().SignInWithDeviceAsync("device-alpha-0001", create: false));

        Assert.Equal(ApiStatus.NotFound, gone.Status);
        Assert.Empty(await oru.Client.ListFriendsAsync(oru.Session));
        // Oru joined as the second member, and the group outlives its creator by passing the top
        // rank to Oru.
        Assert.Equal(MembershipState.Superadmin, (await oru.Client.GetMembershipAsync(oru.Session, oru.Id))!.State);
        // Searching the whole snapshot for the id catches a leftover reference in any part of the
        // state it covers.
        Assert.DoesNotContain(nemi.Id, StateSnapshot.Of(server.Backend), StringComparison.Ordinal);
    }
}
