/*
 * Sends an unusable body down a joined match's socket and then goes on playing the match. Three of
 * the bodies do not parse as JSON, while the Winner one is valid JSON but only a bare string.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Protocol;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class MalformedMessageTests
{
    [Theory]
    [InlineData(ServerOpCode.DeploymentsDiff, "{not json")]
    [InlineData(ServerOpCode.PlayerData, "[1, 2")]
    [InlineData(ServerOpCode.Winner, "\"nobody\"")]
    [InlineData(ServerOpCode.ArenaLayout, "\u0000\u0001")]
    public void A_broken_message_on_the_socket_is_logged_and_the_match_plays_on(ServerOpCode opCode, string body)
    {
        using var stage = new ServiceStage();
        stage.AllowError("");
        var me = stage.SignIn();
        var match = new TestMatch("match-1");
        stage.Server.Backend.Matches.Add(match);
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, match.Id);
        stage.Finish(Get<ArenaService>().CreateMatchAsync(new CreateMatchPayload { BotType = "bot_1" }));

        stage.Server.Backend.Matches.Send(match.Id, me.UserId, (long)opCode, body);
        // A good message follows the broken one to the same player, so the wait below ends only if
        // the client still handles messages.
        stage.Server.Backend.Matches.Send(match.Id, me.UserId, (long)ServerOpCode.MatchReady, "");
        stage.Until(() => Get<MatchModel>().MatchIsReady);

        stage.Finish(Get<ArenaService>().NotifyPlayerReady());
        // This shows the other direction still works: the match receives the ready call.
        stage.Until(() => match.Events.Contains("201 "));
        Assert.Equal("match-1", Get<MatchModel>().Get()!.Id);
    }
}
