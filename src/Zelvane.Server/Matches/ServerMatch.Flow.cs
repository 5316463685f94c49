using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Results;

namespace Zelvane.Server.Matches;

/// <summary>The messages of a running match: the deploys and readiness that come in, the state that goes out.</summary>
public sealed partial class ServerMatch
{
    /// <summary>The key of a bot's side among the match's players.</summary>
    public const string BotKey = "bot";

    private const string OpenKey = "open";

    /// <summary>After a long stall the match catches up over several firings, not in one burst.</summary>
    private const int MaxTicksAtOnce = 4;

    private readonly SentJson _lanesJson = new();
    private byte[]? _lanesSent;

    private void Deploy(Seat seat, string body)
    {
        if (!Started)
            throw new ApiException(ApiStatus.Conflict, "The match has not started.");
        var (cardId, lane) = ReadDeploy(body);
        var refusal = _game.Deploy(seat.Side, cardId, lane);
        if (refusal != DeployRefusal.None)
            throw new ApiException(ApiStatus.Invalid, $"That card cannot be played: {refusal}.");
    }

    private static (string CardId, int Lane) ReadDeploy(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Object &&
                root.TryGetProperty("cardId", out var card) && card.ValueKind == JsonValueKind.String &&
                root.TryGetProperty("deploymentPointIndex", out var lane) && lane.TryGetInt32(out var index))
                return (card.GetString()!, index);
        }
        catch (JsonException)
        {
        }

        throw new ApiException(ApiStatus.Invalid, "A deploy names a card id and a lane index.");
    }

    private void Ready(Seat seat)
    {
        seat.Ready = true;
        if (seat.NeedsWhole)
            SendWhole(seat);
        if (Started)
            return;
        var waiting = Open || UserOf(1) is null && Setup.Bot is null;
        for (var side = 0; side < 2 && !waiting; side++)
            waiting = UserOf(side) is { } user && (!_seats.TryGetValue(user, out var other) || !other.Ready);
        if (waiting)
            return;
        _tickingSince = _services.Clock.GetTimestamp();
        _ticker = _services.Clock.CreateTimer(_ => TickOrStop(), null, TickPeriod, Timeout.InfiniteTimeSpan);
        SendToAll(ServerOpCode.MatchReady, "");
    }

    /// <summary>
    /// A fault in the rules ends this match as a tie, without payouts, rather than the server: the players hear that it
    /// is over and may start another.
    /// </summary>
    private void TickOrStop()
    {
        try
        {
            // Play the ticks that the time since the start asks for, with a quarter period's grace for a timer that
            // fires a little early on its coarser clock.
            var period = TickPeriod.Ticks;
            var due = (_services.Clock.GetElapsedTime(_tickingSince).Ticks + period / 4) / period;
            var played = 0;
            while (played < MaxTicksAtOnce && TakeDueTick(due))
            {
                Tick();
                played++;
            }

            lock (_gate)
            {
                if (!_ended)
                    _ticker?.Change(UntilNextTick(caughtUp: played < MaxTicksAtOnce), Timeout.InfiniteTimeSpan);
            }
        }
        catch (Exception fault)
        {
            _services.Log.LogError(fault, "Match {MatchId} stopped on a fault.", Id);
            lock (_gate)
            {
                if (!Stop())
                    return;
                SendToAll(ServerOpCode.Winner, RecordJson.Write(new MatchEndedPayload { Winner = MatchEndedPayload.Tie, Bonus = [] }));
            }

            _services.Registry.Remove(Id);
        }
    }

    /// <summary>
    /// The wait for the moment that the next tick is due, counted from the match's start. A timer that repeats counts
    /// each period from its last firing instead: its lateness would add up, and a firing that then came early against
    /// that drifting beat would find no tick due, leaving a gap of two periods. Behind after a long stall, the match
    /// plays on a period later, so that it catches up over several firings rather than in one burst.
    /// </summary>
    private TimeSpan UntilNextTick(bool caughtUp)
    {
        if (!caughtUp)
            return TickPeriod;
        var next = TimeSpan.FromTicks((Interlocked.Read(ref _ticksPlayed) + 1) * TickPeriod.Ticks);
        var wait = next - _services.Clock.GetElapsedTime(_tickingSince);
        return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }

    /// <summary>Counts a tick as played when one is due; firings that overlap never play the same tick twice.</summary>
    private bool TakeDueTick(long due)
    {
        long played;
        do
        {
            played = Interlocked.Read(ref _ticksPlayed);
            if (played >= due)
                return false;
        }
        while (Interlocked.CompareExchange(ref _ticksPlayed, played + 1, played) != played);

        return true;
    }

    private void Reset()
    {
        if (Setup.Kind != MatchKind.Practice)
            throw new ApiException(ApiStatus.Forbidden, "Only a practice match may be reset.");
        _game = NewGame(_game.State.Random.Next(), ++_resets);
        _lanesSent = null;
        foreach (var seat in _seats.Values)
        {
            seat.View = new MatchView(seat.Side);
            seat.NeedsWhole = true;
        }

        SendToAll(ServerOpCode.TurnReset, "");
        foreach (var seat in _seats.Values)
        {
            if (seat.Present)
                SendWhole(seat);
        }
    }

    /// <summary>What changed in a tick, to every player present; a player back from a drop gets everything instead.</summary>
    private void Publish()
    {
        var firings = _game.TakeFirings();
        var lanesChanged = _lanesJson.Changed(_game.State.Board.Lanes ?? [], ref _lanesSent);
        var lanes = lanesChanged ? Encoding.UTF8.GetString(_lanesSent!) : "";
        foreach (var seat in _seats.Values)
        {
            if (!seat.Present)
                continue;
            if (seat.NeedsWhole)
            {
                SendWhole(seat);
                continue;
            }

            Send(seat, ServerOpCode.DeploymentsDiff, seat.View.DiffJson(_game.State));
            if (seat.View.PlayerChange(_game.Sides[seat.Side].Player) is { } change)
                Send(seat, ServerOpCode.PlayerDataDiff, RecordJson.Write(change));
            if (lanesChanged)
                Send(seat, ServerOpCode.LaneEffectsUpdated, lanes);
        }

        if (firings.Count > 0)
        {
            foreach (var seat in _seats.Values)
                Send(seat, ServerOpCode.TriggeredSkills, RecordJson.Write(seat.View.Firings(_game.State, firings)));
        }
        foreach (var (baseIndex, sorvel) in _game.BaseHits)
            SendToAll(ServerOpCode.BaseSorvelUpdated, $"[{baseIndex},{sorvel}]");
        _game.BaseHits.Clear();
        if (_game.DeathmatchJustStarted)
        {
            _game.DeathmatchJustStarted = false;
            SendToAll(ServerOpCode.DeathmatchStarted, "");
        }
    }

    /// <summary>The board, the own player and the board's cards as this player sees them, and whether play is on.</summary>
    private void SendWhole(Seat seat)
    {
        seat.NeedsWhole = false;
        var layout = RecordJson.Read<ArenaLayout>(RecordJson.Write(_game.State.Board))!;
        for (var side = 0; side < (layout.SpawnPoints?.Length ?? 0) && side < 2; side++)
            layout.SpawnPoints![side].Owner = UserOf(side) ?? BotKey;
        Send(seat, ServerOpCode.ArenaLayout, RecordJson.Write(layout));
        Send(seat, ServerOpCode.PlayerData, RecordJson.Write(_game.Sides[seat.Side].Player));
        seat.View.PlayerChange(_game.Sides[seat.Side].Player, force: true);
        Send(seat, ServerOpCode.Deployments, RecordJson.Write(seat.View.Whole(_game.State)));
        Send(seat, ServerOpCode.LaneEffectsUpdated, RecordJson.Write(_game.State.Board.Lanes ?? []));
        if (Started)
            Send(seat, ServerOpCode.MatchReady, "");
    }

    private void SendToAll(ServerOpCode code, string body)
    {
        foreach (var seat in _seats.Values)
            Send(seat, code, body);
    }

    private void Send(Seat seat, ServerOpCode code, string body) =>
        _services.Registry.Send(Id, seat.Presence.UserId, (long)code, body);
}
