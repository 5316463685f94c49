/*
 * Drives ArenaService through creating, joining, playing, rejoining and leaving a match over a
 * real socket. A TestMatch is added to the server's backend, and where a test creates a match, the
 * create procedure is scripted to answer with that match's id, so only the creation is faked and
 * the join is real. TestMatch.Events lists what the server side saw, in order, and MatchModel
 * shows what the client kept.
 */
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Player;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class OnlineMatchTests
{
    [Fact]
    public void A_created_match_is_joined_and_its_messages_flow_both_ways()
    {
        using var stage = new ServiceStage();
        var me = stage.SignIn();
        var match = new TestMatch("match-1");
        stage.Server.Backend.Matches.Add(match);
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, match.Id);
        var arena = Get<ArenaService>();

        stage.Finish(arena.CreateMatchAsync(new CreateMatchPayload { BotType = "bot_1" }));
        Assert.Equal("match-1", Get<MatchModel>().Get()!.Id);

        stage.Server.Backend.Matches.Send(match.Id, me.UserId, (long)ServerOpCode.MatchReady, "");
        stage.Until(() => Get<MatchModel>().MatchIsReady);

        stage.Finish(arena.Deploy("S1_004", 2));
        stage.Finish(arena.NotifyPlayerReady());
        // The calls finishing on the client is not taken as proof of arrival, so the test waits
        // for the join and both messages.
        stage.Until(() => match.Events.Count == 3);
        // A message is noted as its op code, a space and its body; the ready call has no body,
        // hence the trailing space.
        Assert.Equal(["join " + me.UserId, "200 {\"cardId\":\"S1_004\",\"deploymentPointIndex\":2}", "201 "], match.Events);
    }

    [Fact]
    public void A_create_cancelled_while_joining_leaves_the_match_and_keeps_the_model()
    {
        using var stage = new ServiceStage();
        var me = stage.SignIn();
        var arena = Get<ArenaService>();
        // The cancel falls while the server is handling the join, after the create procedure has
        // answered, so the client has to leave a match it already entered.
        var match = new TestMatch("match-2") { OnJoin = () => arena.CancelCreateMatch() };
        stage.Server.Backend.Matches.Add(match);
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, match.Id);

        // Finishes without throwing: the cancellation ends up in the log.
        stage.Finish(arena.CreateMatchAsync(new CreateMatchPayload()));
        stage.Until(() => match.Events.Count == 2);

        Assert.Equal(["join " + me.UserId, "leave " + me.UserId], match.Events);
        Assert.False(Get<MatchModel>().Loaded);
        Assert.Contains("CreateMatchAsync operation was canceled.", stage.Log);
    }

    [Fact]
    public void A_second_create_cancels_the_first_still_waiting_for_its_answer()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        var arena = Get<ArenaService>();
        var match = new TestMatch("match-3");
        stage.Server.Backend.Matches.Add(match);
        // The first answer is held until the game gives up on it; the bound only ends a test whose cancel never came.
        var firstAnswer = new TaskCompletionSource();
        var calls = 0;
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, async (_, cancel) =>
        {
            // Only the first call waits; the second gets its id at once. The cancel token is what
            // lets the game end the wait.
            if (Interlocked.Increment(ref calls) == 1)
                await firstAnswer.Task.WaitAsync(TimeSpan.FromSeconds(30), cancel);
            return match.Id;
        });

        var first = arena.CreateMatchAsync(new CreateMatchPayload());
        // The first request must have reached the script before the second starts, or the second
        // could be the one held.
        stage.Until(() => calls == 1);
        var second = arena.CreateMatchAsync(new CreateMatchPayload());
        // Finished before the held answer is released, so it is the cancel that ended it.
        stage.Finish(first);
        firstAnswer.SetResult();
        stage.Finish(second);

        Assert.Contains("CreateMatchAsync operation was canceled.", stage.Log);
        Assert.Equal("match-3", Get<MatchModel>().Get()!.Id);
    }

    [Fact]
    public void After_a_reconnection_the_new_socket_carries_the_match()
    {
        using var stage = new ServiceStage();
        var me = stage.SignIn();
        var match = new TestMatch("match-4");
        stage.Server.Backend.Matches.Add(match);
        // Rejoining takes the id directly, so no create procedure is scripted here.
        stage.Finish(Get<ArenaService>().RejoinMatchAsync(match.Id));

        stage.Finish(Get<Zelvane.Client.Services.Server.ServerClient>().Reconnect(me));
        // The reconnection brings a new socket, and the match is joined again on it.
        stage.Finish(Get<ArenaService>().RejoinMatchAsync(match.Id));
        var resets = 0;
        Get<ArenaService>().TurnReset.Add(() => resets++);
        stage.Server.Backend.Matches.Send(match.Id, me.UserId, (long)ServerOpCode.TurnReset, "");
        stage.Until(() => resets == 1);
        // A reset delivered twice, say through both joins, gets time to show up as a second count.
        stage.Run(0.2f);
        Assert.Equal(1, resets);
    }

    [Fact]
    public void Leaving_a_match_reads_the_wallet_it_paid_and_sends_nothing_more_to_it()
    {
        using var stage = new ServiceStage();
        var me = stage.SignIn();
        var backend = stage.Server.Backend;
        var match = new TestMatch("match-5")
        {
            // The server pays a match left under way as a loss, and tells the client nothing of it.
            OnLeave = () => backend.Database.WriteAsync(change => backend.Users.SetWallet(change, me.UserId, "{\"mirt\":288}")).GetAwaiter().GetResult(),
        };
        backend.Matches.Add(match);
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, match.Id);
        var arena = Get<ArenaService>();
        stage.Finish(arena.CreateMatchAsync(new CreateMatchPayload()));
        // The client's copy says 280 while the server will write 288 on leaving, so 288 at the end
        // can only have been read afresh.
        Get<WalletModel>().Set(new WalletData { Mirt = 280 });

        stage.Finish(arena.LeaveMatch());
        // A ready retry that was already on its way finds the match left.
        stage.Finish(arena.NotifyPlayerReady());
        // Gives a stray message time to reach the match; the events below must end with the leave
        // and hold no "201 ".
        stage.Run(0.2f);

        Assert.Equal(288, Get<WalletModel>().Get()!.Mirt);
        Assert.Equal(["join " + me.UserId, "leave " + me.UserId], match.Events);
    }
}
