using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvane.Core.Protocol;
using Zelvane.Server.Realtime;

namespace Zelvane.Server.Matches;

/// <summary>The matches that sockets may join, and the way their drivers talk back to the players.</summary>
public sealed class MatchRegistry
{
    /// <summary>The largest body of one match message.</summary>
    public const int MaxBodyLength = 16 * 1024;

    /// <summary>A player plays one match at a time; a few allow for a rejoin before the old seat is let go.</summary>
    public const int MaxMatchesPerSocket = 4;

    private readonly ConcurrentDictionary<string, IMatch> _matches = new();
    private readonly ConcurrentDictionary<(string MatchId, string UserId), HashSet<SocketConnection>> _seats = new();

    /// <summary>The matches each socket joined, each set guarded by itself; a closed socket's set goes with it.</summary>
    private readonly ConditionalWeakTable<SocketConnection, HashSet<string>> _joined = new();

    /// <summary>Where the matches report their faults.</summary>
    public ILogger Log { get; set; } = NullLogger.Instance;

    /// <summary>Hears of the work that a match does away from its clock, as its payouts.</summary>
    public ITrafficMonitor? Traffic { get; set; }

    /// <summary>Where quick and invited matches wait for their players.</summary>
    public MatchLobby Lobby { get; } = new();

    /// <summary>What a finished match pays out; the economy plugs its payouts in here.</summary>
    public IMatchResults Results { get; set; } = new NoPayouts();

    public void Add(IMatch match)
    {
        if (!_matches.TryAdd(match.Id, match))
        {
            throw new InvalidOperationException($"A match with the id {match.Id} is already running.");
        }
    }

    /// <summary>Forgets an ended match and frees the sockets seated in it, so that they may join the next ones.</summary>
    public void Remove(string matchId)
    {
        _matches.TryRemove(matchId, out _);
        foreach (var (seat, sockets) in _seats)
        {
            if (seat.MatchId != matchId || !_seats.TryRemove(seat, out _))
                continue;
            lock (sockets)
            {
                foreach (var socket in sockets)
                {
                    var joined = JoinedBy(socket);
                    lock (joined)
                        joined.Remove(matchId);
                }
            }
        }
    }

    public bool IsRunning(string matchId) => _matches.ContainsKey(matchId);

    /// <summary>Sends a message of the match to one player, on every socket with which they joined it.</summary>
    public void Send(string matchId, string userId, long opCode, string body)
    {
        if (_seats.TryGetValue((matchId, userId), out var sockets))
        {
            var frame = Encode(new MatchPacket(matchId, opCode, body));
            lock (sockets)
            {
                foreach (var socket in sockets)
                {
                    socket.Send(frame);
                }
            }
        }
    }

    /// <summary>
    /// The socket frame of a match message, written in one pass: each tick sends several to every player, and going
    /// through a parsed body first would write every one of them twice.
    /// </summary>
    public static byte[] Encode(MatchPacket packet) =>
        JsonSerializer.SerializeToUtf8Bytes(new MatchFrame(Frame.MatchPacket, packet), WireFormat.Options);

    internal MatchHandle Join(SocketConnection socket, string matchId)
    {
        var match = Find(matchId);
        var joined = JoinedBy(socket);
        lock (joined)
        {
            if (joined.Count >= MaxMatchesPerSocket && !joined.Contains(matchId))
            {
                throw new ApiException(ApiStatus.Invalid, $"A socket may be in at most {MaxMatchesPerSocket} matches.");
            }
        }

        var presences = match.Join(new Presence(socket.UserId, socket.Username));
        var sockets = _seats.GetOrAdd((matchId, socket.UserId), _ => []);
        lock (sockets)
        {
            sockets.Add(socket);
        }

        lock (joined)
        {
            joined.Add(matchId);
        }

        match.Joined(socket.UserId);
        return new MatchHandle(matchId, presences);
    }

    /// <summary>Leaves the match; done once what the leave set going is written.</summary>
    internal Task Leave(SocketConnection socket, string matchId) => Leave(socket, matchId, closed: false);

    private Task Leave(SocketConnection socket, string matchId, bool closed)
    {
        var joined = JoinedBy(socket);
        lock (joined)
        {
            if (!joined.Remove(matchId))
            {
                return Task.CompletedTask;
            }
        }

        if (_seats.TryGetValue((matchId, socket.UserId), out var sockets))
        {
            lock (sockets)
            {
                sockets.Remove(socket);
                if (sockets.Count > 0)
                {
                    return Task.CompletedTask;
                }
            }

            _seats.TryRemove((matchId, socket.UserId), out _);
        }

        if (!_matches.TryGetValue(matchId, out var match))
        {
            return Task.CompletedTask;
        }

        if (closed)
        {
            match.Away(socket.UserId);
        }
        else
        {
            match.Leave(socket.UserId);
        }

        return match.Settled;
    }

    internal void LeaveAll(SocketConnection socket)
    {
        var joined = JoinedBy(socket);
        string[] matchIds;
        lock (joined)
        {
            matchIds = [.. joined];
        }

        foreach (var matchId in matchIds)
        {
            Leave(socket, matchId, closed: true);
        }
    }

    internal void Receive(SocketConnection socket, MatchPacket packet)
    {
        var joined = JoinedBy(socket);
        lock (joined)
        {
            if (!joined.Contains(packet.MatchId))
            {
                throw new ApiException(ApiStatus.Forbidden, "Join the match before sending to it.");
            }
        }

        if (packet.Body.Length > MaxBodyLength)
        {
            throw new ApiException(ApiStatus.Invalid, "The match message is too long.");
        }

        Find(packet.MatchId).Receive(socket.UserId, packet.OpCode, packet.Body);
    }

    private HashSet<string> JoinedBy(SocketConnection socket) => _joined.GetValue(socket, static _ => []);

    private IMatch Find(string matchId) =>
        _matches.TryGetValue(matchId ?? "", out var match)
            ? match
            : throw new ApiException(ApiStatus.NotFound, "That match is not running.");

    /// <summary>A <see cref="Frame"/> whose body is still the packet itself.</summary>
    private sealed record MatchFrame(string Kind, MatchPacket Body, int Id = 0);
}
