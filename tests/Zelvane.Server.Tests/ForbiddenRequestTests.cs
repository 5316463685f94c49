/*
 * Sends a running server requests it must turn down, at three levels: typed client calls,
 * hand-built HTTP posts and raw socket frames. The typed cases live in one table and share one
 * scene of a clan leader, a member and a stranger, built anew for each case, with a snapshot of
 * the backend compared before and after. The HTTP cases check status code and body. The socket
 * tests open a second connection for a player and then use the normal connections to show that
 * they still work.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Zelvane.Core.Protocol;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests;

/// <summary>Requests that must be refused, each leaving every table exactly as it was.</summary>
public sealed class ForbiddenRequestTests
{
    /// <summary>
    /// The cast of each case: Leader founded Clan, Member joined it, and Stranger belongs to no
    /// clan and is nobody's friend.
    /// </summary>
    private sealed record Scene(TestServer Server, Player Leader, Player Member, Player Stranger, Group Clan);

    /// <summary>
    /// Maps a readable case name to the expected status and the request to send. The delegates
    /// touch only the scene they are given, because the table is static while each run has its own
    /// server. Several cases sit just past a limit: 101 objects in one read, a display name of 33
    /// characters, four featured cards. "LANTERNS" collides with the scene's "Lanterns", so clan
    /// names are compared without regard to case.
    /// </summary>
    private static readonly Dictionary<string, (ApiStatus Status, Func<Scene, Task> Act)> Cases = new()
    {
        ["writing another player's deck"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Client.WriteStorageAsync(scene.Stranger.Session, "user_decks", scene.Leader.Id, "{}")),
        ["writing a collection the server keeps"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Client.WriteStorageAsync(scene.Stranger.Session, "user_cards", scene.Stranger.Id, """{"S1_001":{}}""")),
        ["writing a deck that is not JSON"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.WriteStorageAsync(scene.Stranger.Session, "user_decks", scene.Stranger.Id, "{decks")),
        ["reading too many objects at once"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.ReadStorageAsync(scene.Stranger.Session, Enumerable.Repeat(new StorageId("config", "x"), 101))),
        ["a member kicking the leader"] = (ApiStatus.Forbidden, scene =>
            scene.Member.Client.KickGroupMemberAsync(scene.Member.Session, scene.Clan.Id, scene.Leader.Id)),
        ["a member promoting themselves"] = (ApiStatus.Forbidden, scene =>
            scene.Member.Client.PromoteGroupMemberAsync(scene.Member.Session, scene.Clan.Id, scene.Member.Id)),
        ["a stranger changing the clan"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Client.UpdateGroupAsync(scene.Stranger.Session, scene.Clan.Id, new GroupSettings("Mine now", "", true, "", ""))),
        ["a member disbanding the clan"] = (ApiStatus.Forbidden, scene =>
            scene.Member.Client.DeleteGroupAsync(scene.Member.Session, scene.Clan.Id)),
        ["a member joining a second clan"] = (ApiStatus.Conflict, scene =>
            scene.Member.Client.CreateGroupAsync(scene.Member.Session, new GroupSettings("Second", "", true, "", ""), 30)),
        ["founding a clan under a taken name"] = (ApiStatus.Conflict, scene =>
            scene.Stranger.Client.CreateGroupAsync(scene.Stranger.Session, new GroupSettings("LANTERNS", "", true, "", ""), 30)),
        ["founding a clan without a name"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.CreateGroupAsync(scene.Stranger.Session, new GroupSettings(" ", "", true, "", ""), 30)),
        ["befriending oneself"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.AddFriendsAsync(scene.Stranger.Session, [], [scene.Stranger.Username])),
        ["befriending a name nobody has, with a real one beside it"] = (ApiStatus.NotFound, scene =>
            scene.Stranger.Client.AddFriendsAsync(scene.Stranger.Session, [scene.Leader.Id], ["nobody-at-all"])),
        ["featuring a card that does not exist"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.RpcAsync(scene.Stranger.Session, "setMetadata", """["S1_001","S9_999"]""")),
        ["featuring four cards"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.RpcAsync(scene.Stranger.Session, "setMetadata", """["S1_001","S1_002","S1_003","S1_001"]""")),
        ["calling a procedure that does not exist"] = (ApiStatus.NotFound, scene =>
            scene.Stranger.Client.RpcAsync(scene.Stranger.Session, "grantEverything")),
        ["reading a clan's chat from outside"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Client.ListChannelMessagesAsync(scene.Stranger.Session, "group." + scene.Clan.Id, 10, true)),
        ["reading a chat between two others"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Client.ListChannelMessagesAsync(scene.Stranger.Session, $"dm.{scene.Leader.Id}.{scene.Member.Id}", 10, true)),
        ["joining a chat with someone who is no friend"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Socket.JoinChatAsync(scene.Leader.Id, ChannelType.DirectMessage)),
        ["joining a clan's chat from outside"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Socket.JoinChatAsync(scene.Clan.Id, ChannelType.Group)),
        ["writing to a chat never joined"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Socket.WriteChatMessageAsync("group." + scene.Clan.Id, """{"content":"hi"}""")),
        ["sending to a match never joined"] = (ApiStatus.Forbidden, scene =>
            scene.Stranger.Socket.SendMatchStateAsync("some-match", 200, "{}")),
        ["joining a match that is not running"] = (ApiStatus.NotFound, scene =>
            scene.Stranger.Socket.JoinMatchAsync("no-such-match")),
        ["linking a device of another account"] = (ApiStatus.Conflict, scene =>
            scene.Stranger.Client.LinkDeviceAsync(scene.Stranger.Session, "device-alpha-0001")),
        ["a display name longer than allowed"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.UpdateAccountAsync(scene.Stranger.Session, new string('x', 33), null)),
        ["an avatar that is no picture name"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.UpdateAccountAsync(scene.Stranger.Session, null, "Avatars/../../secrets")),
        ["a device id too short to be one"] = (ApiStatus.Invalid, scene =>
            scene.Stranger.Client.SignInWithDeviceAsync("abc")),
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks status and delegate up again by
    /// name. A new entry in the table therefore becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Runs one table entry: build the scene, take a snapshot, send the request, then compare the
    /// refusal and the state.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_forbidden_request_is_refused_with_its_reason_and_changes_nothing(string name)
    {
        await using var server = await TestServer.Start();
        var scene = await Build(server);
        // Taken after the scene is built, so the accounts and the clan belong to the baseline and
        // only the refused request can cause a difference.
        var before = StateSnapshot.Of(server.Backend);

        // ThrowsAsync wants exactly ApiException; a request that succeeds, or fails with another
        // exception type, fails the test.
        var refusal = await Assert.ThrowsAsync<ApiException>(() => Cases[name].Act(scene));

        Assert.Equal(Cases[name].Status, refusal.Status);
        Assert.False(string.IsNullOrWhiteSpace(refusal.Message));
        Assert.Equal(before, StateSnapshot.Of(server.Backend));
        // The players go only after the second snapshot, so nothing a disconnect changes can enter
        // the comparison.
        await Task.WhenAll(scene.Leader.DisposeAsync().AsTask(), scene.Member.DisposeAsync().AsTask(), scene.Stranger.DisposeAsync().AsTask());
    }

    /// <summary>
    /// Each row gives a route, a body, whether to send the token, and the expected status. The
    /// account.get row that succeeds is the control: it shows that address, header and content type
    /// are right, so the other rows fail for their own reason.
    /// </summary>
    [Theory]
    [InlineData("account.get", "{}", false, HttpStatusCode.Unauthorized)]
    [InlineData("account.get", "{}", true, HttpStatusCode.OK)]
    [InlineData("storage.read", "{not json", true, HttpStatusCode.BadRequest)]
    [InlineData("storage.read", """{"collection":"config"}""", true, HttpStatusCode.BadRequest)]
    [InlineData("friends.add", """{"ids":null,"usernames":[]}""", true, HttpStatusCode.BadRequest)]
    [InlineData("no.such.route", "{}", true, HttpStatusCode.NotFound)]
    [InlineData("rpc", "BIG", true, HttpStatusCode.BadRequest)]
    public async Task Malformed_requests_get_an_error_answer(string route, string body, bool signedIn, HttpStatusCode expected)
    {
        await using var server = await TestServer.Start();
        await using var player = await server.SignIn("device-alpha-0001", connect: false);
        // Routes in the rows are relative and resolve against this base address, so a row holds
        // just the last part of the path.
        using var http = new HttpClient { BaseAddress = new Uri(server.Running.Address, WireFormat.RequestPath) };
        // The word BIG stands for a body too long to write in a row. It becomes well-formed JSON
        // with a payload of 70,000 characters, so bad syntax cannot be what earns it the
        // BadRequest.
        using var request = new HttpRequestMessage(HttpMethod.Post, route)
        {
            Content = new StringContent(body == "BIG" ? $$"""{"id":"versionCheck","payload":"{{new string('x', 70_000)}}"}""" : body, Encoding.UTF8, "application/json"),
        };
        // The account is signed in for every row; leaving out this header is the only thing that
        // makes a row anonymous.
        if (signedIn)
        {
            request.Headers.Authorization = new("Bearer", player.Session.Token);
        }

        using var response = await http.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
        // A success must mention the user and an error must carry a message, so an error status
        // with an empty body fails.
        Assert.Contains(expected == HttpStatusCode.OK ? "user" : "message", await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The raw socket belongs to nemi, and oru's chat afterwards shows that the bad frame disturbed
    /// nobody else.
    /// </summary>
    [Fact]
    public async Task Garbage_on_one_socket_gets_an_error_frame_and_harms_no_other_player()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await ChatTests.Friends(server);
        // The underscore names are real variables here, not discards: they keep both players alive
        // until the test ends and then dispose them.
        await using var _ = nemi;
        await using var __ = oru;
        using var raw = await RawSocket(server, nemi);

        // The third argument marks the end of the message, so the server gets one complete text
        // message that is not JSON, not a fragment it would wait to see finished.
        await raw.SendAsync(Encoding.UTF8.GetBytes("{{{ not a frame"), WebSocketMessageType.Text, true, default);
        var buffer = new byte[4096];
        var received = await raw.ReceiveAsync(buffer, default);
        // This comes after the error frame has arrived, so the chat is used when the server has
        // already dealt with the garbage.
        var channel = await oru.Socket.JoinChatAsync(nemi.Id, ChannelType.DirectMessage);
        await oru.Socket.WriteChatMessageAsync(channel.Id, """{"text":"still fine"}""");

        // Only the bytes received are decoded, not the whole buffer. The socket must also still be
        // open: bad content earns an answer, not a disconnect.
        Assert.Contains("\"error\"", Encoding.UTF8.GetString(buffer, 0, received.Count), StringComparison.Ordinal);
        Assert.Equal(WebSocketState.Open, raw.State);
        // The "is var" pattern matches whatever it is given and merely names the awaited page
        // inside the expression, so the empty branch is not taken.
        Assert.Single(await oru.Client.ListChannelMessagesAsync(oru.Session, channel.Id, 10, true) is var page ? page.Messages : []);
    }

    /// <summary>
    /// The oversized frame goes over nemi's second connection; nemi's ordinary socket and oru's
    /// must both outlive it.
    /// </summary>
    [Fact]
    public async Task A_frame_over_the_limit_closes_only_the_socket_that_sent_it()
    {
        await using var server = await TestServer.Start();
        var (nemi, oru) = await ChatTests.Friends(server);
        await using var _ = nemi;
        await using var __ = oru;
        using var raw = await RawSocket(server, nemi);

        // One byte above the limit, the smallest message that must be refused.
        await raw.SendAsync(new byte[WireFormat.MaxMessageBytes + 1], WebSocketMessageType.Text, true, default);
        var received = await raw.ReceiveAsync(new byte[256], default);
        // Asked over nemi's ordinary socket, so an answer proves that one is still open, and the
        // Online flag proves the same for oru.
        var friends = await nemi.Socket.FollowUsersAsync([oru.Id]);

        // The received message must be the close itself, with the status that names the size as
        // the reason.
        Assert.Equal((WebSocketMessageType.Close, WebSocketCloseStatus.MessageTooBig), (received.MessageType, raw.CloseStatus));
        Assert.True(Assert.Single(friends).Online);
    }

    /// <summary>A socket of the player's session that the test writes to by hand, frame by frame.</summary>
    private static async Task<ClientWebSocket> RawSocket(TestServer server, Player player)
    {
        // Ownership passes to the caller, which disposes the socket.
        var raw = new ClientWebSocket();
        raw.Options.SetRequestHeader("Authorization", "Bearer " + player.Session.Token);
        // Authority is host and port without the scheme, so the HTTP address of the server can be
        // reused with ws in front.
        await raw.ConnectAsync(new Uri($"ws://{server.Running.Address.Authority}{WireFormat.SocketPath}"), default);
        return raw;
    }

    /// <summary>
    /// Builds the scene on an empty server. The table relies on its details: device-alpha-0001 is
    /// the device the stranger tries to link, and "Lanterns" is the name already taken.
    /// </summary>
    private static async Task<Scene> Build(TestServer server)
    {
        var leader = await server.SignIn("device-alpha-0001");
        var member = await server.SignIn("device-bravo-0002");
        var stranger = await server.SignIn("device-charl-0003");
        var clan = await leader.Client.CreateGroupAsync(leader.Session, new GroupSettings("Lanterns", "", true, "", ""), 30);
        // The clan must exist before the member can join it, and the member must be inside before
        // the snapshot, or the cases about a member's rights would test a second stranger.
        await member.Client.JoinGroupAsync(member.Session, clan.Id);
        return new Scene(server, leader, member, stranger, clan);
    }
}
