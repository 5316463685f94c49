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
/// One player of the server's load: signed in over loopback, seated in quick match after quick match, playing the
/// cheapest card that its Sorvel pays for, and noting when each tick's news of the board reaches its socket.
/// </summary>
internal sealed class ServerPlayer : IAsyncDisposable
{
    /// <summary>A match that starts or ticks no later than this after the last news is given up for a new one.</summary>
    private static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    private readonly string _name;
    private readonly GameClient _client;
    private readonly Session _session;
    private readonly GameSocket _socket;
    private readonly Lock _gate = new();
    private readonly List<(long Timestamp, int Match)> _ticksHeard = new(capacity: 4096);
    private readonly TaskCompletionSource _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private PlayerData _side = new();
    private string _matchId = "";
    private int _match;
    private volatile bool _isOver;
    private long _lastNewsTimestamp;
    private volatile string _doing = "signing in";
    private long _doingSinceTimestamp = Stopwatch.GetTimestamp();

    private ServerPlayer(string name, GameClient client, Session session)
    {
        (_name, _client, _session) = (name, client, session);
        _socket = new GameSocket(client);
        _socket.ReceivedMatchState += Heard;
    }

    /// <summary>Completes when the first match has begun to tick.</summary>
    public Task Started => _started.Task;

    public int Deployed { get; private set; }

    /// <summary>The matches played to their end.</summary>
    public int Finished { get; private set; }

    /// <summary>The matches left because they fell silent: never started, or stopped ticking, with no word of an end.</summary>
    public int Stalled { get; private set; }

    /// <summary>What the player waits on now, and for how long, as a stuck run tells it.</summary>
    public string Doing => $"{_doing} for {Stopwatch.GetElapsedTime(Interlocked.Read(ref _doingSinceTimestamp)).TotalSeconds:0} s";

    /// <summary>A new account with a deck of its first cards, and its socket open.</summary>
    public static async Task<ServerPlayer> SignIn(Uri address, string deviceId, int deckSize)
    {
        var client = new GameClient(new ClientSettings { Address = address });
        var session = await client.SignInWithDeviceAsync(deviceId, create: true);
        var user = RecordJson.Read<ExternalUserData>(await client.RpcAsync(session, Procedures.LoadOrInitUser, """{"timezone":"UTC","tag":""}"""))!;
        var deck = user.Cards!.Keys.Order(StringComparer.Ordinal).Take(deckSize);
        await client.WriteStorageAsync(session, StorageCollections.Decks, session.UserId,
            RecordJson.Write(new { currentDeck = 0, decks = new[] { new { name = "Default", cardIds = deck } } }));
        var player = new ServerPlayer(deviceId, client, session);
        await player._socket.ConnectAsync(session, appearOnline: true);
        return player;
    }

    /// <summary>
    /// Plays quick matches until stopped, one after another: an opener makes each match, a joiner takes the seat in the
    /// oldest one open. In a match it plays, twice a second, the cheapest card of the hand that it can pay for.
    /// </summary>
    public async Task Play(MatchContent content, bool opens, int seed, CancellationToken stop)
    {
        var random = new Random(seed);
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await Seat(opens, stop);
                Now("playing in match " + _matchId);
                while (!_isOver)
                {
                    await Task.Delay(TimeSpan.FromMilliseconds(400 + random.Next(200)), stop);
                    if (Stopwatch.GetElapsedTime(Interlocked.Read(ref _lastNewsTimestamp)) > Silence)
                    {
                        await LeaveSilentMatch(stop);
                        break;
                    }

                    if (Cheapest(content) is not { } card)
                        continue;
                    await _socket.SendMatchStateAsync(_matchId, (long)ClientOpCode.Deploy,
                        JsonSerializer.Serialize(new { cardId = card, deploymentPointIndex = random.Next(3) }), stop);
                    Deployed++;
                }

                if (_isOver)
                    Finished++;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (ApiException refusal)
            {
                // Without its socket the player could only make matches that it never joins, as fast as it could ask.
                if (!_socket.IsConnected)
                    throw new InvalidOperationException($"Player {_name} lost its socket while {_doing}: {refusal.Message}");

                // The hand or the Sorvel moved on between reading them and the card reaching the server.
            }
        }
    }

    /// <summary>
    /// Leaves a match that gives no news, such as one whose other player was seated by the server but never came, so
    /// that the player takes part in the load again. The count of them shows in the figures.
    /// </summary>
    private async Task LeaveSilentMatch(CancellationToken stop)
    {
        Stalled++;
        Now("leaving silent match " + _matchId);
        await _socket.LeaveMatchAsync(_matchId, stop);
    }

    /// <summary>The gaps, in seconds, between ticks of one match heard within a stretch of the benchmark's clock.</summary>
    public void GapsBetweenTicks(long fromTimestamp, long toTimestamp, List<double> gapsSeconds)
    {
        lock (_gate)
        {
            for (var i = 1; i < _ticksHeard.Count; i++)
            {
                var (before, after) = (_ticksHeard[i - 1], _ticksHeard[i]);
                if (before.Match == after.Match && before.Timestamp >= fromTimestamp && after.Timestamp <= toTimestamp)
                    gapsSeconds.Add((after.Timestamp - before.Timestamp) / (double)Stopwatch.Frequency);
            }
        }
    }

    private async Task Seat(bool opens, CancellationToken stop)
    {
        Now(opens ? "creating a match" : "looking for an open match");
        var matchId = opens ? await _client.RpcAsync(_session, Procedures.CreateMatch, "{}", stop) : "";
        while (matchId.Length == 0)
        {
            matchId = await _client.RpcAsync(_session, Procedures.JoinMatch, "{}", stop);
            if (matchId.Length == 0)
                await Task.Delay(TimeSpan.FromMilliseconds(50), stop);
        }

        lock (_gate)
            (_matchId, _side, _isOver) = (matchId, new PlayerData(), false);
        Interlocked.Exchange(ref _lastNewsTimestamp, Stopwatch.GetTimestamp());
        Now("joining match " + matchId);
        await _socket.JoinMatchAsync(matchId, stop);
        await _socket.SendMatchStateAsync(matchId, (long)ClientOpCode.Ready, "", stop);
    }

    private void Now(string doing)
    {
        _doing = doing;
        Interlocked.Exchange(ref _doingSinceTimestamp, Stopwatch.GetTimestamp());
    }

    public async ValueTask DisposeAsync()
    {
        Now("closing its socket");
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
                var now = Stopwatch.GetTimestamp();
                Interlocked.Exchange(ref _lastNewsTimestamp, now);
                lock (_gate)
                    _ticksHeard.Add((now, _match));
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
                lock (_gate)
                    _match++;
                _started.TrySetResult();
                break;
            case ServerOpCode.Winner:
                _isOver = true;
                break;
        }
    }
}
