/*
 * Translates between the match socket and the game's models. Incoming packets enter at Receive,
 * which looks up the opcode in Handlers and lets the entry read the body and update a model or
 * dispatch a signal. Outgoing actions go through Send, which needs a loaded match and drops what
 * is meant for one already left. SendIfInMatch wraps it for the reset and the cheats, which may be
 * called with no match at all.
 */
using System.Text.Json.Nodes;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Results;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Services.Arena;

/// <summary>The realtime messages of a running match: what each one from the server does, and the player's actions.</summary>
public sealed partial class ArenaService
{
    /// <summary>
    /// One static table serves the class, so each handler takes the service as an argument instead
    /// of capturing it. A new server message needs an entry here, or Receive only logs it as
    /// unknown.
    /// </summary>
    private static readonly Dictionary<ServerOpCode, Action<ArenaService, MatchMessage>> Handlers = new()
    {
        [ServerOpCode.PlayerData] = static (arena, message) => arena.OnPlayerData(message.GetData<PlayerData>()),
        [ServerOpCode.ArenaLayout] = static (arena, message) =>
        {
            Log.Info("[ArenaLoadingDebug] ArenaLayout Received");
            arena._layout.Set(message.GetData<ArenaLayout>());
        },
        [ServerOpCode.Deployments] = static (arena, message) => arena._deployments.Set(message.GetData<List<Deployment>>()),
        [ServerOpCode.Winner] = static (arena, message) => arena.OnMatchEnded(message.GetData<MatchEndedPayload>()),
        [ServerOpCode.TurnReset] = static (arena, _) => arena.TurnReset.Dispatch(),
        [ServerOpCode.DeathmatchStarted] = static (arena, _) => arena.DeathmatchStarted.Dispatch(),
        [ServerOpCode.TriggeredSkills] = static (arena, message) => arena._skills.Set(message.GetData<List<TriggeredSkill>>()),
        [ServerOpCode.LaneEffectsUpdated] = static (arena, message) => arena._layout.SetLaneEffects(message.GetData<Lane[]>()),
        [ServerOpCode.BaseSorvelUpdated] = static (arena, message) => arena.OnBaseDamaged(message.GetData<int[]>()),
        [ServerOpCode.MatchReady] = static (arena, _) =>
        {
            Log.Info("[ArenaLoadingDebug] MatchReady Received");
            arena._match.SetReady();
        },
        [ServerOpCode.CardStats] = static (arena, message) =>
            arena._match.CardStats = message.GetData<Dictionary<string, Dictionary<string, CardStats>>>(),
        [ServerOpCode.BotData] = static (arena, message) => arena._bot.Set(message.GetData<BotData>()),
        [ServerOpCode.PlayerDataDiff] = static (arena, message) =>
        {
            Log.Info("[ArenaLoadingDebug] PlayerData Received");
            arena._player.Append(message.GetData<PartialPlayerData>());
        },
        [ServerOpCode.DeploymentsDiff] = static (arena, message) =>
        {
            // Counted before the body is read, so a diff that fails to parse still counts as a
            // sign of traffic.
            arena.UpdatesReceived++;
            arena._deployments.ApplyDiffs(message.GetData<List<DeploymentDiff>>());
        },
    };

    /// <summary>Handles one message in full; one that cannot be read is dropped, and the next still arrives.</summary>
    public void Receive(MatchPacket matchState)
    {
        try
        {
            // The cast accepts any number, even one the enum does not define; such a value simply
            // misses the table and ends in the warning.
            if (Handlers.TryGetValue((ServerOpCode)matchState.OpCode, out var handle))
                handle(this, new MatchMessage(matchState));
            else
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "unknown opcode {0}", matchState.OpCode));
        }
        catch (Exception exception)
        {
            // Catching here keeps a failing handler from throwing into the socket's event. Changes
            // the handler made before it failed remain.
            Log.Error(exception.Message + " | " + exception.StackTrace);
        }
    }

    public Task Deploy(string cardId, int deploymentPointIndex) =>
        Send(ClientOpCode.Deploy, new JsonObject { ["cardId"] = cardId, ["deploymentPointIndex"] = deploymentPointIndex }.ToJsonString());

    /// <summary>
    /// Throws when no match is loaded, like Deploy, but completes without sending once the match
    /// has been left.
    /// </summary>
    public Task NotifyPlayerReady() => Send(ClientOpCode.Ready, "");

    public void ResetMatch() => SendIfInMatch(ClientOpCode.Reset);

    public void Cheat_WinMatch() => SendIfInMatch(ClientOpCode.WinMatch_Cheat);

    public void Cheat_LoseMatch() => SendIfInMatch(ClientOpCode.LoseMatch_Cheat);

    private void OnPlayerData(PlayerData data)
    {
        Log.Info("[ArenaLoadingDebug] PlayerData Received");
        // Data without a deck is ignored, so the player model keeps what it had.
        if (data.Deck is not null)
            _player.Set(data);
    }

    private void OnMatchEnded(MatchEndedPayload payload)
    {
        // The winner can only be judged against the player's own spawn point. Without it the
        // exception ends in Receive's log, and no result is dispatched.
        var own = _player.Get() ?? throw new InvalidOperationException("The match ended before the player's data arrived.");
        // The tie is tested first, as it is a special value of Winner and not a spawn point. For a
        // player at spawn point 1, a Winner of 1 gives Victory and a Winner of 0, if that is not
        // the tie value, gives Defeat.
        var result = payload.Winner == MatchEndedPayload.Tie ? MatchResult.Tie
            : payload.Winner == own.SpawnPointIndex ? MatchResult.Victory
            : MatchResult.Defeat;
        _gameCompleted.Dispatch(result, payload);
        if (!string.IsNullOrEmpty(_selectedMatch.StoryMatchId))
            _tracking.OnStoryModeAttempted(_selectedMatch.StoryMatchId, result == MatchResult.Victory);
        // Ends the match with the statistics last stored by a CardStats message.
        _match.SetEnded(_match.CardStats);
    }

    private void OnBaseDamaged(int[] hit)
    {
        // The pattern accepts exactly two numbers: [1, 20] is dispatched as spawn point 1 with
        // charge 20, while an empty or longer array throws and is logged by Receive.
        if (hit is not [var spawnPoint, var charge])
            throw new FormatException("A base hit names a base and its charge.");
        _baseDamaged.Dispatch((spawnPoint, charge));
    }

    private Task Send(ClientOpCode code, string body)
    {
        // This method is not async, so the exception reaches the caller at the call itself, not
        // through the returned task.
        var match = _match.Get() ?? throw new InvalidOperationException("No match is loaded.");
        if (match.Id == _leftMatchId)
        {
            Log.Info("[Arena] not-sent " + code + ": the match was left");
            return Task.CompletedTask;
        }

        return Socket.SendMatchStateAsync(match.Id, (long)code, body);
    }

    private void SendIfInMatch(ClientOpCode code)
    {
        // Checked first because Send would throw without a match. The task is not awaited, so
        // callers do not learn how the sending went.
        if (_match.Get() is not null)
            Send(code, "").Forget();
    }
}
