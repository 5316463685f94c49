/*
 * Plays matches against bots, practice matches and developer-decided matches through a MatchTable,
 * which holds the server and moves the match clock by hand. A test creates a match by procedure
 * call, joins and says ready over the socket, runs ticks, and then reads the packets the player
 * received. Because time moves only through Tick, a match can be played out without waiting, and
 * the server-side match object can be inspected between ticks. In these tests the human is side 0
 * and the bot is side 1.
 */
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Results;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Tests.Matches;

public sealed class BotMatchTests
{
    /// <summary>
    /// Creating the second match must close the first, which isMatchAlive reports as an empty
    /// string. The second is then played with no move from nemi until the bot wins.
    /// </summary>
    [Fact]
    public async Task A_story_bot_plays_its_own_cards_streams_its_reading_and_wins_against_an_idle_player()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-story-0001");

        // The tutorial asks for the same bot again and again; only the latest match stays open.
        var first = await nemi.Client.RpcAsync(nemi.Session, "createMatch",
            """{"botType":"FTUEBot_Tobren","storyMatch":{"seasonId":"FTUE","matchId":"FTUE_003"}}""");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch",
            """{"botType":"FTUEBot_Tobren","storyMatch":{"seasonId":"FTUE","matchId":"FTUE_004"}}""");
        Assert.NotEqual(first, matchId);
        Assert.Equal("", await nemi.Client.RpcAsync(nemi.Session, "isMatchAlive", first));

        await MatchTable.JoinAndReady(nemi, matchId);
        // Ticking starts only once the match has reported that it is ready.
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);
        var match = table.Match(matchId);
        Assert.Equal(MatchKind.Story, match.Setup.Kind);
        // The loop stops at the end of the match, and the bound of 2000 ticks keeps a match that
        // never ends from hanging the test; the wait for Winner below then fails instead.
        for (var tick = 0; tick < 2000 && !match.Ended; tick++)
            table.Tick();

        var bot = MatchTable.Body<BotData>(await MatchTable.Next(nemi, ServerOpCode.BotData));
        Assert.Equal("FTUEBot_Tobren", bot.BotID);
        Assert.Equal(3, bot.LanesState!.Count);
        // Spawn point 1 is the bot's side, so this packet shows that the bot really put a card on
        // the board.
        await MatchTable.Next(nemi, ServerOpCode.DeploymentsDiff, packet => packet.Body.Contains("\"spawnPointIndex\":1", StringComparison.Ordinal));
        Assert.Equal(1, MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(nemi, ServerOpCode.Winner)).Winner);
    }

    /// <summary>
    /// The loop runs one round more than the limit: with a limit of 3, four matches would be
    /// played. If ended matches kept their seat, the last join would be refused.
    /// </summary>
    [Fact]
    public async Task A_socket_plays_match_after_match_without_leaving_them_since_an_ended_match_holds_no_seat()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-again-0001");
        for (var played = 0; played <= MatchRegistry.MaxMatchesPerSocket; played++)
        {
            var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"botType":"FTUEBot_Tobren"}""");
            // Taken before the join, because MatchReady and Winner packets of earlier rounds have
            // already arrived on this same socket and must not be taken for this round's.
            var next = MatchTable.From(nemi);
            await MatchTable.JoinAndReady(nemi, matchId);
            await next(ServerOpCode.MatchReady);
            var match = table.Match(matchId);
            for (var tick = 0; tick < 2000 && !match.Ended; tick++)
                table.Tick();
            await next(ServerOpCode.Winner);
        }
    }

    [Fact]
    public async Task A_player_who_joins_sees_the_board_and_the_hand_before_saying_ready()
    {
        // The loading screen waits for both before it says ready, so they must not wait for it.
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-early-0001");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"practice":true}""");
        // Joins without the ready message, unlike the tests that use JoinAndReady.
        await nemi.Socket.JoinMatchAsync(matchId);

        await MatchTable.Next(nemi, ServerOpCode.ArenaLayout);
        await MatchTable.Next(nemi, ServerOpCode.PlayerData);
        // Checked once layout and hand have both arrived, so they cannot have been released by the
        // match becoming ready.
        Assert.DoesNotContain(nemi.MatchStates.Items, packet => packet.OpCode == (long)ServerOpCode.MatchReady);
    }

    [Fact]
    public async Task A_practice_match_plays_cards_for_free_and_a_reset_clears_the_board_without_reusing_card_ids()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-pract-0001");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"practice":true}""");
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);
        var match = table.Match(matchId);

        // Takes the last card id in ordinal order, which gives the same card on each run whatever
        // order the hand is in.
        var expensive = match.Game.Sides[0].Player.Cards!.Order(StringComparer.Ordinal).Last();
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Deploy, MatchTable.Deploy(expensive, 0));
        table.Tick(2);
        Assert.Contains(match.Game.State.Deployments, card => card.SpawnPointIndex == 0);
        // Copied into a list now, since the reset below changes the deployments this would
        // otherwise be read from.
        var firstIds = match.Game.State.Deployments.Select(card => card.UID).ToList();

        // The reader is taken before the reset is sent, so the board read from it is the one that
        // follows TurnReset and not an earlier one.
        var reset = MatchTable.From(nemi);
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Reset, "");
        await reset(ServerOpCode.TurnReset);
        var board = MatchTable.Body<List<Deployment>>(await reset(ServerOpCode.Deployments));
        Assert.DoesNotContain(board, card => card.SpawnPointIndex == 0);
        // No tick has run since the reset, so the clock must stand at exactly 0, and the reset
        // must not have ended the match.
        Assert.Equal(0, match.Game.State.Tick);
        Assert.False(match.Ended);

        // The clock starts over, so the same tick comes round: the client must still tell the new card from the old.
        var again = match.Game.Sides[0].Player.Cards![0];
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Deploy, MatchTable.Deploy(again, 0));
        table.Tick(2);
        // Exactly one card of the player may be on the board: the new one, with an id not used
        // before the reset.
        var fresh = Assert.Single(match.Game.State.Deployments, card => card.SpawnPointIndex == 0);
        Assert.DoesNotContain(fresh.UID, firstIds);
    }

    /// <summary>
    /// The winner column is the side number: winning gives 0, the player's own side, and losing
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(ClientOpCode.WinMatch_Cheat, 0)]
    [InlineData(ClientOpCode.LoseMatch_Cheat, 1)]
    public async Task A_developer_may_decide_a_match_at_once(ClientOpCode cheat, int winner)
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-cheat-0001");
        // The developer is set by username, which is known only after signing in. The server is
        // therefore restarted with that name, and the socket is closed before the restart and
        // opened again after it.
        await nemi.Socket.CloseAsync();
        await table.Server.Restart(settings => settings with { DeveloperUsername = nemi.Username });
        await nemi.Connect();
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"botType":"moravi"}""");
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);

        await nemi.Socket.SendMatchStateAsync(matchId, (long)cheat, "");

        // No tick is run after the message, so the result has to come from the message itself.
        Assert.Equal(winner, MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(nemi, ServerOpCode.Winner)).Winner);
    }
}
