/*
 * Tests how the arena service chooses a matchmaking group, builds its requests and handles
 * messages from the match server. Outgoing calls are answered by scripted replies on stage.Rpcs,
 * which also records their payloads for comparison. Incoming messages are passed straight to
 * Receive as MatchPacket values, and the effect is read from the models or from listeners on
 * notifications. Packet serialises a typed body, while Raw takes the text as it stands, so that
 * broken or partial JSON can be sent.
 */
using System.Text.Json;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Services.Arena;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;
using static Zelvane.Client.Tests.Services.ServiceStage;

namespace Zelvane.Client.Tests.Services;

public sealed class ArenaServiceTests
{
    /// <summary>
    /// The thresholds are 10, 50 and 200, each inclusive: 10 wins are still low and 11 are mid.
    /// Above the highest threshold the highest group is kept, so 201 gives high.
    /// </summary>
    [Theory]
    [InlineData(0, "low")]
    [InlineData(10, "low")]
    [InlineData(11, "mid")]
    [InlineData(50, "mid")]
    [InlineData(200, "high")]
    [InlineData(201, "high")]
    public void The_matchmaking_group_is_the_lowest_whose_threshold_admits_the_wins(int wins, string group)
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        // The groups are stored out of order, so the service has to compare the thresholds and
        // cannot take the first that fits.
        stage.Rpcs.AnswerRoute(Routes.ReadStorage.Name, _ => new[]
        {
            new StorageObject("config", "matchmaking", null, "{\"groups\":{\"high\":200,\"low\":10,\"mid\":50}}", "1"),
        });
        Get<WalletModel>().Set(new WalletData { Wins = wins });

        Assert.Equal(group, stage.Finish(Get<ArenaService>().GetMatchmakingGroup()));
    }

    /// <summary>
    /// With no stored groups the name is sent as an empty string, not left out. An empty reply to
    /// the join then means there is no match: the task completes without an exception and the match
    /// model stays unloaded.
    /// </summary>
    [Fact]
    public void Without_an_open_match_a_join_ends_quietly_with_an_empty_group()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.AllowError("");
        stage.Rpcs.AnswerRoute(Routes.ReadStorage.Name, _ => Array.Empty<StorageObject>());
        stage.Rpcs.Answer(ArenaService.JoinMatchRpc, "");

        stage.Finish(Get<ArenaService>().JoinMatchAsync(new JoinMatchPayload()));

        Assert.Equal("{\"invite\":null,\"matchmaking\":\"\"}", stage.Rpcs.Calls.Single(call => call.Id == ArenaService.JoinMatchRpc).Payload);
        Assert.False(Get<MatchModel>().Loaded);
    }

    [Fact]
    public void A_create_payload_carries_every_field_in_order()
    {
        using var stage = new ServiceStage();
        stage.SignIn();
        stage.AllowError("");
        // The call fails only after its payload has been recorded, so the text can be checked
        // without setting up a match. The exception must still reach the caller.
        stage.Rpcs.Answer(ArenaService.CreateMatchRpc, _ => throw new ApiException(ApiStatus.Unavailable, "no matches yet"));

        Assert.Throws<ApiException>(() => stage.Finish(Get<ArenaService>().CreateMatchAsync(
            new CreateMatchPayload { BotType = "bot_1", StoryMatch = new StoryMatchPayload("s1", "m2") })));

        // Compares the whole text, so order counts and unset fields must be written as null. The
        // group falls back to novice when the payload names none.
        Assert.Equal("{\"botType\":\"bot_1\",\"invite\":null,\"arenaConfig\":null,\"gameConfig\":null,\"matchmaking\":\"novice\",\"practice\":false,\"storyMatch\":{\"seasonId\":\"s1\",\"matchId\":\"m2\"}}",
            stage.Rpcs.Calls.Single().Payload);
    }

    /// <summary>
    /// The player sits at spawn point 1, so winner 1 is a victory and 0 a defeat; -1 stands for a
    /// tie.
    /// </summary>
    [Theory]
    [InlineData(-1, MatchResult.Tie)]
    [InlineData(1, MatchResult.Victory)]
    [InlineData(0, MatchResult.Defeat)]
    public void The_winner_message_tells_the_result_from_the_players_side(int winner, MatchResult expected)
    {
        using var stage = new ServiceStage();
        var arena = Get<ArenaService>();
        var results = new List<MatchResult>();
        Get<GameCompletedNotification>().Add((result, _) => results.Add(result));
        // The player data must arrive first, since the winner is an index that means nothing
        // without the player's own spawn point.
        arena.Receive(Packet(ServerOpCode.PlayerData, new PlayerData { Deck = ["S1_001"], SpawnPointIndex = 1 }));

        arena.Receive(Packet(ServerOpCode.Winner, new MatchEndedPayload { Winner = winner }));

        Assert.Equal([expected], results);
        Assert.True(Get<MatchModel>().MatchJustEnded);
    }

    [Fact]
    public void Diffs_drop_the_previews_and_apply_in_order_by_unique_id()
    {
        using var stage = new ServiceStage();
        var arena = Get<ArenaService>();
        arena.Receive(Packet(ServerOpCode.Deployments, new[] { new Deployment { UID = "a", Sorvel = 5 } }));
        // A local preview that the server knows nothing about. The diff must remove it without
        // naming it.
        Get<DeploymentModel>().Add(new Deployment { UID = "temp_1", Preview = true });

        // Four entries in one message: two for the same card, each changing just the fields it
        // names, one removing an unknown id, which has no effect, and one adding b.
        arena.Receive(Raw(ServerOpCode.DeploymentsDiff,
            "[{\"uid\":\"a\",\"diff\":{\"sorvel\":3}},{\"uid\":\"a\",\"diff\":{\"cellIndex\":2}},{\"uid\":\"gone\",\"removed\":true},{\"uid\":\"b\",\"diff\":{\"uid\":\"b\",\"sorvel\":1}}]"));

        var cards = Get<DeploymentModel>().Get();
        Assert.Equal(["a", "b"], cards.Select(card => card.UID));
        Assert.Equal((3, 2), (cards[0].Sorvel, cards[0].CellIndex));
        // Two messages and four entries leave the count at 1, so entries are not counted singly.
        Assert.Equal(1, arena.UpdatesReceived);
    }

    [Fact]
    public void Bad_and_unknown_messages_are_logged_and_the_next_one_still_counts()
    {
        using var stage = new ServiceStage();
        stage.AllowError("");
        var arena = Get<ArenaService>();
        var hits = new List<(int, int)>();
        Get<BaseDamagedNotification>().Add(hits.Add);

        // In turn: broken JSON, a winner without player data, an unknown opcode, incomplete player
        // data and finally a good message. None of the first four may throw out of Receive, or the
        // last would not be reached.
        arena.Receive(Raw(ServerOpCode.DeploymentsDiff, "{not json"));
        arena.Receive(Raw(ServerOpCode.Winner, "{\"winner\":0}"));
        arena.Receive(new MatchPacket("m", 153, ""));
        arena.Receive(Raw(ServerOpCode.PlayerData, "{\"sorvel\":3}"));
        arena.Receive(Raw(ServerOpCode.BaseSorvelUpdated, "[1,1]"));

        Assert.Equal([(1, 1)], hits);
        Assert.Contains("unknown opcode 153", stage.Log);
        Assert.Equal(2, stage.Log.Count(line => line.Contains(" | ")));
        // Player data that is missing its other fields must not leave the model marked as loaded.
        Assert.False(Get<PlayerModel>().Loaded);
    }

    [Fact]
    public void Actions_outside_a_match_send_nothing()
    {
        using var stage = new ServiceStage();
        var arena = Get<ArenaService>();
        arena.ResetMatch();
        arena.Cheat_WinMatch();
        arena.Cheat_LoseMatch();
        // Runs a frame so that anything sent late would show up as well.
        stage.Step();
        Assert.Empty(stage.Rpcs.Sent);
    }

    private static MatchPacket Packet<T>(ServerOpCode code, T body) => Raw(code, JsonSerializer.Serialize(body));

    /// <summary>
    /// The opcode travels as a plain number, which is why the test above can also send one outside
    /// the enum.
    /// </summary>
    private static MatchPacket Raw(ServerOpCode code, string body) => new("m", (long)code, body);
}
