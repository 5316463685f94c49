/*
 * Plays matches between two signed-in players through client calls and sockets, with game time
 * advanced by hand on the table's clock. In each test nemi creates the match and holds side 0, oru
 * joins by RPC as side 1, and both join on the socket and send Ready before play starts.
 * Assertions draw on the packets each player collected, the live ServerMatch, and wallets or
 * storage read back through the client. Collector, Wallet and Amount support the tests that
 * compare what was paid.
 */
using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;
using Zelvane.Server.Economy;
using Zelvane.Server.Matches;
using Zelvane.Testing.Server;

namespace Zelvane.Server.Tests.Matches;

public sealed class QuickMatchTests
{
    [Fact]
    public async Task Two_players_are_matched_in_their_group_play_to_a_base_falling_and_both_hear_the_result()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-quick-0001");
        await using var oru = await table.Seat("device-quick-0002");

        // Nobody is waiting in the "low" group yet, so joinMatch answers with an empty string
        // rather than an error, and the player has to create the match.
        Assert.Equal("", await nemi.Client.RpcAsync(nemi.Session, "joinMatch", """{"matchmaking":"low"}"""));
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", """{"matchmaking":"low"}""");
        // Nemi waits in the match, ready, before anyone else is in it.
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.Next(nemi, ServerOpCode.PlayerData);
        // The mark is taken before Oru arrives, so the layout awaited through it cannot be one
        // Nemi received while alone in the match.
        var matched = MatchTable.From(nemi);
        // A different group finds nothing although Nemi's match is open; only the same group
        // returns its id.
        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "joinMatch", """{"matchmaking":"high"}"""));
        Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "joinMatch", """{"matchmaking":"low"}"""));

        await MatchTable.JoinAndReady(oru, matchId);
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, "");
        var seenByNemi = MatchTable.Body<ArenaLayout>(await matched(ServerOpCode.ArenaLayout));
        Assert.Equal([nemi.Id, oru.Id], seenByNemi.SpawnPoints!.Select(spawn => spawn.Owner));
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);
        await MatchTable.Next(oru, ServerOpCode.MatchReady);
        var layout = MatchTable.Body<ArenaLayout>(await MatchTable.Next(oru, ServerOpCode.ArenaLayout));
        Assert.Equal([nemi.Id, oru.Id], layout.SpawnPoints!.Select(spawn => spawn.Owner));
        // Lane 0 is the short one with 9 cells, and lanes 1 and 2 have 11 each.
        Assert.Equal([9, 11, 11], layout.Lanes!.Select(lane => lane.Cells!.Length));

        // Nemi plays the cheapest card of the hand whenever it can pay for it; Oru never plays.
        var match = table.Match(matchId);
        // The cap of 2000 ticks is 500 seconds at 0.25 each, beyond the 240 of the match plus 60
        // of deathmatch, so it only stops a match that fails to end.
        for (var tick = 0; tick < 2000 && !match.Ended; tick++)
        {
            table.Tick();
            var side = match.Game.Sides[0].Player;
            var cheapest = MatchTable.Cheapest(side);
            // The price is checked first because a refused deploy throws from the send and would
            // fail the test.
            if (match.Game.Content.CostOf(cheapest, 0) <= side.Sorvel)
                await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Deploy, MatchTable.Deploy(cheapest, 1));
        }

        var toNemi = MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(nemi, ServerOpCode.Winner));
        var toOru = MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(oru, ServerOpCode.Winner));
        Assert.Equal(0, toNemi.Winner);
        Assert.Equal(0, toOru.Winner);
        // These packets were sent during play. Next can match packets already received, so asking
        // for them after the result is fine.
        await MatchTable.Next(oru, ServerOpCode.BaseSorvelUpdated, packet => packet.Body == "[1,0]");
        await MatchTable.Next(nemi, ServerOpCode.CardStats, packet => packet.Body.Contains("\"summons\"", StringComparison.Ordinal));
        Assert.Equal("", await oru.Client.RpcAsync(oru.Session, "isMatchAlive", matchId));
    }

    [Fact]
    public async Task Over_sockets_two_players_are_matched_one_drops_and_rejoins_and_both_are_paid_on_disk_what_the_result_says()
    {
        await using var table = await MatchTable.OpenOnGameContent();
        await using var nemi = await Collector(table, "device-paid-0001");
        await using var oru = await Collector(table, "device-paid-0002");
        // Both wallets are read before the match exists, so the later comparison isolates what
        // this one match paid.
        var before = (await Wallet(nemi), await Wallet(oru));

        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}");
        Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "joinMatch", "{}"));
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.JoinAndReady(oru, matchId);
        await MatchTable.Next(oru, ServerOpCode.MatchReady);
        var match = table.Match(matchId);

        // Nemi plays whatever it can pay for; Oru plays nothing, drops a little way in and comes back.
        var rejoined = (Func<ServerOpCode, Task<MatchPacket>>?)null;
        // Ticks 2 and 10 frame the absence: Oru is away for eight ticks, two seconds of game time,
        // while Nemi keeps deploying.
        for (var tick = 0; tick < 2000 && !match.Ended; tick++)
        {
            table.Tick();
            if (tick == 2)
                await oru.Socket.CloseAsync();
            if (tick == 10)
            {
                // The mark must precede the reconnect, or the state sent on rejoining could count
                // as already received and the waits below would miss it.
                rejoined = MatchTable.From(oru);
                await oru.Connect();
                await oru.Socket.JoinMatchAsync(matchId);
            }

            var side = match.Game.Sides[0];
            var affordable = side.Player.Cards!.Where(card => match.Game.Content.CostOf(card, side.Entrant.LevelOf(card)) <= side.Player.Sorvel);
            // With nothing affordable the first element is null and no message goes out. The lane
            // cycles through 0, 1 and 2 with the tick number.
            if (affordable.FirstOrDefault() is { } card)
                await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Deploy, MatchTable.Deploy(card, tick % 3));
        }

        // A match that ended before tick 10 would leave this null, so the check also proves that
        // the rejoin took place during play.
        Assert.NotNull(rejoined);
        await rejoined(ServerOpCode.ArenaLayout);
        await rejoined(ServerOpCode.PlayerData);
        await rejoined(ServerOpCode.Deployments);
        var won = MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(nemi, ServerOpCode.Winner));
        var lost = MatchTable.Body<MatchEndedPayload>(await rejoined(ServerOpCode.Winner));
        // Winner is a side index and not a verdict for the receiver, so the loser reads 0 as well.
        Assert.Equal((0, 0), (won.Winner, lost.Winner));

        // What was answered is on disk: a restarted server reads back exactly what the result screens add up.
        await table.Server.Restart();
        var gameplay = EconomyContent.Of(table.Server.Backend.Content).Gameplay;
        var arena = EconomyContent.Of(table.Server.Backend.Content).Arena.BonusValues!;
        // Each row pairs a player with the earlier wallet, the reward list for the outcome and the
        // wins to add: 1 for Nemi, 0 for Oru.
        foreach (var (player, was, rewards, wins) in new[] { (nemi, before.Item1, gameplay.VictoryRewards!, 1), (oru, before.Item2, gameplay.DefeatRewards!, 0) })
        {
            var now = await Wallet(player);
            // Counts are summed because a list may name one type more than once: two Xp rewards of
            // 5 and 10 would have to raise Xp by 15.
            foreach (var type in new[] { RewardType.Booster, RewardType.Shard, RewardType.Mirt, RewardType.Xp })
                Assert.Equal(Amount(was, type) + rewards.Where(reward => reward.Type == type).Sum(reward => reward.Count), Amount(now, type));
            Assert.Equal((was.GamesPlayed + 1, was.Wins + wins), (now.GamesPlayed, now.Wins));
            var stored = RecordJson.Read<ArenaProgressionStatus>((await player.Client.ReadStorageAsync(
                player.Session, [new("user_arena_progression", player.Id, player.Id)]))[0].Value)!;
            // Tokens must equal the summed values of the bonuses in the result. A player without
            // an entry counts as an empty list, and a bonus without a value as 0.
            Assert.Equal(won.Bonus!.GetValueOrDefault(player.Id, []).Sum(bonus => arena.GetValueOrDefault(bonus)), stored.Tokens);
            var progression = RecordJson.Read<ExternalUserData>(await player.Client.RpcAsync(player.Session, "loadOrInitUser", """{"timezone":"UTC","tag":""}"""))!.Progression!;
            Assert.Equal(1, progression.MilestoneProgress![(int)MissionActionType.MatchStart]);
        }

        // Without this, the token check for the winner could pass on 0 equal to 0.
        Assert.NotEmpty(won.Bonus![nemi.Id]);
        // The casual board ranks by claimed level, then wins, and shows the deck; it answers a player with no record.
        var casual = await oru.Client.ListLeaderboardAroundOwnerAsync(oru.Session, "casual", nemi.Id, 5);
        var record = casual.Records.Single(each => each.OwnerId == nemi.Id);
        // No level has been claimed, so the score is 0, and the single win is the subscore.
        Assert.Equal((0L, 1L), (record.Score, record.Subscore));
        // The match object was fetched before the restart and is still held here, so its deck can
        // be compared with the metadata the restarted server returns.
        Assert.Equal(match.Setup.Side0.Deck, JsonDocument.Parse(record.Metadata).RootElement.GetProperty("deck").EnumerateArray().Select(card => card.GetString()));
        await using var newcomer = await table.Server.SignIn("device-paid-0003", connect: false);
        Assert.Null((await newcomer.Client.ListLeaderboardAsync(newcomer.Session, "casual", newcomer.Id, 5)).OwnerRecord);
    }

    /// <summary>A player with the starting collection, whose deck is the first full deck of it.</summary>
    private static async Task<Player> Collector(MatchTable table, string deviceId)
    {
        // The collection has to be loaded before the deck is written, since loadOrInitUser
        // supplies the cards. Ordinal order makes the choice repeatable, and Take stops at the
        // content's MaxCardsInArena.
        var player = await table.Server.SignIn(deviceId);
        var user = RecordJson.Read<ExternalUserData>(await player.Client.RpcAsync(player.Session, "loadOrInitUser", """{"timezone":"UTC","tag":""}"""))!;
        var size = EconomyContent.Of(table.Server.Backend.Content).Gameplay.MaxCardsInArena;
        var deck = user.Cards!.Keys.Order(StringComparer.Ordinal).Take(size);
        await player.Client.WriteStorageAsync(player.Session, "user_decks", player.Id,
            RecordJson.Write(new { currentDeck = 0, decks = new[] { new { name = "Default", cardIds = deck } } }));
        return player;
    }

    /// <summary>
    /// Every call asks the server for the account and parses its wallet JSON, so two calls can be
    /// compared as before and after.
    /// </summary>
    private static async Task<WalletData> Wallet(Player player) =>
        RecordJson.Read<WalletData>((await player.Client.GetAccountAsync(player.Session)).Wallet)!;

    /// <summary>
    /// Any type other than the three named falls through to Xp, so callers should pass only the
    /// four reward types used above.
    /// </summary>
    private static int Amount(WalletData wallet, RewardType type) => type switch
    {
        RewardType.Booster => wallet.BasicBoosters,
        RewardType.Shard => wallet.Shards,
        RewardType.Mirt => wallet.Mirt,
        _ => wallet.Xp,
    };

    [Fact]
    public async Task A_player_who_drops_stays_in_the_match_and_gets_the_whole_state_on_rejoining_without_the_opponents_hand()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-drops-0001");
        await using var oru = await table.Seat("device-drops-0002");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}");
        Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "joinMatch", "{}"));
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.JoinAndReady(oru, matchId);
        await MatchTable.Next(oru, ServerOpCode.MatchReady);
        var match = table.Match(matchId);

        // The hand is dealt from the match's own seed: wait until Nemi can pay for its cheapest card, whatever it is.
        table.Tick(8);
        // Energy grows with ticks, so the price is compared again after each one. The cap of 400
        // keeps a side that never gains energy from looping forever.
        for (var tick = 0; tick < 400 && match.Game.Content.CostOf(MatchTable.Cheapest(match.Game.Sides[0].Player), 0) > match.Game.Sides[0].Player.Sorvel; tick++)
            table.Tick();
        await nemi.Socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Deploy, MatchTable.Deploy(MatchTable.Cheapest(match.Game.Sides[0].Player), 2));
        await oru.Socket.CloseAsync();
        // Four ticks pass with the socket closed. The match must neither end nor count as dead:
        // isMatchAlive still answers with its id, where a finished match gives an empty string.
        table.Tick(4);
        Assert.False(match.Ended);
        Assert.Equal(matchId, await oru.Client.RpcAsync(oru.Session, "isMatchAlive", matchId));

        var rejoined = MatchTable.From(oru);
        await oru.Connect();
        await oru.Socket.JoinMatchAsync(matchId);
        table.Tick();
        await rejoined(ServerOpCode.ArenaLayout);
        await rejoined(ServerOpCode.MatchReady);
        var player = MatchTable.Body<PlayerData>(await rejoined(ServerOpCode.PlayerData));
        var board = MatchTable.Body<List<Deployment>>(await rejoined(ServerOpCode.Deployments));
        Assert.Equal(match.Game.Sides[1].Player.Cards, player.Cards);
        Assert.Equal(match.Game.State.Deployments.Select(card => card.UID), board.Select(card => card.UID));
        // Only Nemi's one card was played, so the equal id lists above cannot both be empty.
        Assert.Single(board);
        // What went to the dropped player never held the other side's hand or deck.
        var nemiHand = string.Join(",", match.Game.Sides[0].Player.Cards!.Select(card => $"\"{card}\""));
        // The hand is searched for as a whole JSON array, so cards M_1 and M_4 would be sought as
        // ["M_1","M_4"]; a single card id elsewhere in a packet does not trip it.
        Assert.DoesNotContain(oru.MatchStates.Items, packet => packet.OpCode is 100 or 150 && packet.Body.Contains($"[{nemiHand}]", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Leaving_concedes_the_match_to_the_other_player()
    {
        await using var table = await MatchTable.Open();
        await using var nemi = await table.Seat("device-leave-0001");
        await using var oru = await table.Seat("device-leave-0002");
        var matchId = await nemi.Client.RpcAsync(nemi.Session, "createMatch", "{}");
        await oru.Client.RpcAsync(oru.Session, "joinMatch", "{}");
        await MatchTable.JoinAndReady(nemi, matchId);
        await MatchTable.JoinAndReady(oru, matchId);
        await MatchTable.Next(nemi, ServerOpCode.MatchReady);
        // Wins are read after both are ready but before the leave, so the difference below is due
        // to the concession alone.
        var winsBefore = (await Wallet(nemi)).Wins;

        await oru.Socket.LeaveMatchAsync(matchId);

        // The leave is answered once the result is paid: a wallet read straight after it already holds the win.
        Assert.Equal(winsBefore + 1, (await Wallet(nemi)).Wins);
        // No tick was driven in this test, so the result comes from the leave itself; 0 is the
        // side of Nemi, who stayed.
        Assert.Equal(0, MatchTable.Body<MatchEndedPayload>(await MatchTable.Next(nemi, ServerOpCode.Winner)).Winner);
    }
}
