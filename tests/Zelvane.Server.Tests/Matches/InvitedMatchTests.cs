/*
 * Follows matches between two friends from invitation to result, including the ways an invitation
 * can end without a game. The inviter creates the match with the friend's id, and the friend
 * answers with the inviter's id, so the match id need not be known to join. Each test first makes
 * the two players friends through Befriend. An empty string is the answer to asking for an
 * invitation or a match that is gone.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Results;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Matches;

public sealed class InvitedMatchTests
{
    /// <summary>
    /// Three invitations pass between the same two players: one withdrawn, one rejected, one
    /// accepted. The later ones also show that a closed invitation does not stand in the way of the
    /// next.
    /// </summary>
    [Fact]
    public async Task A_friend_is_invited_and_joins_while_a_withdrawn_or_rejected_invitation_closes_its_match()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-invit-0001");
        await using var oru = await table.Seat("device-invit-0002");
        await Befriend(nemi, oru);

        var withdrawn = await nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{oru.Id}}"}""");
        // The notification must contain the match id, which ties it to this invitation.
        await oru.Notifications.WaitFor(news => news.Code == NotificationCode.PvpInviteReceived && news.Content.Contains(withdrawn, StringComparison.Ordinal));
        // Cancelling names the invited friend, not the match.
        await nemi.Client.RpcAsync(nemi.Session, "cancelMatchInvite", oru.Id);
        await oru.Notifications.WaitFor(news => news.Code == NotificationCode.PvpInviteCanceled && news.SenderId == nemi.Id);
        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{nemi.Id}}"}"""));

        // This time the receiver ends it, and the inviter's match must be closed along with the
        // invitation.
        var rejected = await nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{oru.Id}}"}""");
        await oru.Client.RpcAsync(oru.Session, "rejectMatchInvite", nemi.Id);
        await nemi.Notifications.WaitFor(news => news.Code == NotificationCode.PvpInviteRejected && news.SenderId == oru.Id);
        Assert.Equal("", await nemi.Client.RpcAsync(nemi.Session, "isMatchAlive", rejected));

        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{oru.Id}}"}""");
        // Accepting returns the id of the very match the inviter created, and both then join it
        // over their sockets.
        Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{nemi.Id}}"}"""));
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.JoinAndReady(oru, matchId);
        await MatchTable.Next(oru, ServerOpCode.MatchReady);
        Assert.Equal(MatchKind.Invited, table.Match(matchId).Setup.Kind);

        // The inviter leaves after the match has begun, so it counts as a loss: side 1, the
        // friend, is the winner.
        await nemi.Socket.LeaveMatchAsync(matchId);
        Assert.Equal(1, MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(oru, ServerOpCode.Winner)).Winner);
    }

    /// <summary>
    /// The inviter leaves before both are ready, once with the friend's seat empty and once with
    /// the friend seated but still loading. Neither may produce a result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Leaving_an_invited_match_before_it_begins_calls_it_off_without_a_result_a_payout_or_a_board(bool friendSeated)
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-calls-0001");
        await using var oru = await table.Seat("device-calls-0002");
        await Befriend(nemi, oru);
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{oru.Id}}"}""");
        await MatchTable.JoinAndReady(nemi, matchId);
        // Waiting for this packet lets the opening messages arrive before they are counted below.
        await MatchTable.Next(nemi, ServerOpCode.PlayerData);
        if (friendSeated)
        {
            // The friend has sat down and seen the board, but is still loading: not ready yet.
            Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{nemi.Id}}"}"""));
            await oru.Socket.JoinMatchAsync(matchId);
            await MatchTable.Next(oru, ServerOpCode.LaneEffectsUpdated);
        }

        // The number of packets each player has received so far. It is compared again at the end,
        // so a single packet more, such as a Winner or a board, fails the test.
        var heard = (nemi.MatchStates.Items.Count, oru.MatchStates.Items.Count);
        // Fetched while the match is still open, because its state is examined after it has been
        // called off.
        var match = table.Match(matchId);

        await nemi.Socket.LeaveMatchAsync(matchId);
        // Ticks after the departure give a match that is still running the chance to send
        // something, which the packet counts would show.
        table.Tick(8);

        Assert.True(match.Ended);
        // The match has ended but its game was never decided: the phase is still Playing and the
        // winner side is still -1.
        Assert.Equal((MatchPhase.Playing, -1), (match.Game.Phase, match.Game.WinnerSide));
        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "isMatchAlive", matchId));
        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{nemi.Id}}"}"""));
        Assert.Equal(heard, (nemi.MatchStates.Items.Count, oru.MatchStates.Items.Count));
        foreach (var player in new[] { nemi, oru })
        {
            // Read from the account afresh for both players; a game counted for either one would
            // mean the cancelled match was settled.
            var wallet = Core.Records.RecordJson.Read<Core.Records.Player.WalletData>((await player.Client.GetAccountAsync(player.Session)).Wallet)!;
            Assert.Equal(0, wallet.GamesPlayed);
        }
    }

    /// <summary>
    /// The friend answers one second after the invitation's lifetime has passed. The test moves the
    /// server's clock, so nothing really waits.
    /// </summary>
    [Fact]
    public async Task An_invitation_goes_stale_after_its_time()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-stale-0001");
        await using var oru = await table.Seat("device-stale-0002");
        await Befriend(nemi, oru);
        await nemi.Client.RpcAsync(nemi.Session, "createMatch", $$"""{"invite":"{{oru.Id}}"}""");

        table.Server.Clock.Advance(MatchLobby.InviteLifetime + TimeSpan.FromSeconds(1));

        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "joinMatch", $$"""{"invite":"{{nemi.Id}}"}"""));
    }

    /// <summary>
    /// Makes the two players friends by request and acceptance. Each step waits for the
    /// notification of the one before, so the request is in place when it is accepted and the
    /// friendship when the method returns. Both players must be connected to receive them.
    /// </summary>
    private static async Task Befriend(Player one, Player other)
    {
        await one.Client.AddFriendsAsync(one.Session, [], [other.Username]);
        await other.Notifications.WaitFor(news => news.Code == NotificationCode.FriendRequestReceived);
        await other.Client.AddFriendsAsync(other.Session, [one.Id], []);
        await one.Notifications.WaitFor(news => news.Code == NotificationCode.FriendRequestAccepted);
    }
}
