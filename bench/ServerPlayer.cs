using System.Diagnostics;
using System.Text.Json;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Player;
using Zelvane.Net;
using Zelvane.Server.Matches;

namespace Zelvane.Bench;

/// <summary>
/// One player of the server's load: signed in over loopback, seated in a quick match, playing the cheapest card that
/// its Sorvel pays for, and noting when each tick's news of the board reaches its socket.
/// </summary>
internal sealed class ServerPlayer : IAsyncDisposable
{
    private readonly GameClient _client;
    private readonly Session _session;
    private readonly GameSocket _socket;
    private readonly Lock _gate = new();
    private readonly List<long> _ticksHeard = new(capacity: 4096);
    private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private PlayerData _side = new();
    private string _matchId = "";

    private ServerPlayer(GameClient client, Session session)
    {
        (_client, _session) = (client, session);
        _socket = new GameSocket(client);
        _socket.ReceivedMatchState += Heard;
    }

    /// <summary>Completes when the match has begun to tick.</summary>
    public Task Started => _started.Task;

    public int Deployed { get; private set; }

    /// <summary>A new account with a deck of its first cards, and its socket open.</summary>
    public static async Task<ServerPlayer> SignIn(Uri address, string deviceId, int deckSize)
    {
        var client = new GameClient(new ClientSettings { Address = address });
        var session = await client.SignInWithDeviceAsync(deviceId, create: true);
        var user = RecordJson.Read<ExternalUserData>(await client.RpcAsync(session, "loadOrInitUser", """{"timezone":"UTC","tag":""}"""))!;
        var deck = user.Cards!.Keys.Order(StringComparer.Ordinal).Take(deckSize);
        await client.WriteStorageAsync(session, "user_decks", session.UserId,
            RecordJson.Write(new { currentDeck = 0, decks = new[] { new { name = "Default", cardIds = deck } } }));
        var player = new ServerPlayer(client, session);
        await player._socket.ConnectAsync(session, appearOnline: true);
        return player;
    }

    /// <summary>Opens a quick match for another player to join.</summary>
    public async Task<string> Open() => _matchId = await _client.RpcAsync(_session, "createMatch", "{}");

    /// <summary>Takes the seat in the oldest open quick match, which must be the one expected.</summary>
    public async Task Join(string matchId)
    {
        _matchId = await _client.RpcAsync(_session, "joinMatch", "{}");
        if (_matchId != matchId)
            throw new InvalidOperationException($"The quick match seated the player in {_matchId}, not {matchId}.");
    }

    public async Task Ready()
    {
        await _socket.JoinMatchAsync(_matchId);
        await _socket.SendMatchStateAsync(_matchId, (long)ClientOpCode.Ready, "");
    }

    /// <summary>Twice a second plays the cheapest card of the hand that it can pay for, on a lane of its choosing.</summary>
    public async Task Play(MatchContent content, int seed, CancellationToken stop)
    {
        var random = new Random(seed);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(TimeSpan.FromMilliseconds(400 + random.Next(200)), stop);
                if (Cheapest(content) is not { } card)
                    continue;
                await _socket.SendMatchStateAsync(_matchId, (long)ClientOpCode.Deploy,
                    JsonSerializer.Serialize(new { cardId = card, deploymentPointIndex = random.Next(3) }), stop);
                Deployed++;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (ApiException)
            {
                // The hand or the Sorvel moved on between reading them and the card reaching the server.
            }
        }
    }

    /// <summary>The gaps, in seconds, between the ticks heard within a stretch of the benchmark's clock.</summary>
    public void GapsBetweenTicks(long fromTimestamp, long toTimestamp, List<double> gapsSeconds)
    {
        lock (_gate)
        {
            for (var i = 1; i < _ticksHeard.Count; i++)
            {
                if (_ticksHeard[i - 1] >= fromTimestamp && _ticksHeard[i] <= toTimestamp)
                    gapsSeconds.Add((_ticksHeard[i] - _ticksHeard[i - 1]) / (double)Stopwatch.Frequency);
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _socket.DisposeAsync();
        _client.Dispose();
    }

    private string? Cheapest(MatchContent content)
    {
        lock (_gate)
        {
            string? cheapest = null;
            var lowest = int.MaxValue;
            foreach (var card in _side.Cards ?? [])
            {
                var cost = content.CostOf(card, 0);
                if (cost <= _side.Sorvel && cost < lowest)
                    (cheapest, lowest) = (card, cost);
            }

            return cheapest;
        }
    }

    private void Heard(MatchPacket packet)
    {
        // Every tick sends each player present what changed on the board, if only to say that nothing did.
        switch ((ServerOpCode)packet.OpCode)
        {
            case ServerOpCode.DeploymentsDiff:
                lock (_gate)
                    _ticksHeard.Add(Stopwatch.GetTimestamp());
                break;
            case ServerOpCode.PlayerData:
                lock (_gate)
                    _side = RecordJson.Read<PlayerData>(packet.Body) ?? _side;
                break;
            case ServerOpCode.PlayerDataDiff:
                lock (_gate)
                {
                    if (RecordJson.Read<PartialPlayerData>(packet.Body) is { } change)
                        _side.Append(change);
                }

                break;
            case ServerOpCode.MatchReady:
                _started.TrySetResult();
                break;
        }
    }
}
