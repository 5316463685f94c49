using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Server.Data;

namespace Zelvane.Server.Matches;

/// <summary>What a running match needs of the server: the players' sockets, the database, the payouts, the clock.</summary>
public sealed record MatchServices(MatchRegistry Registry, Database Database, IMatchResults Results, TimeProvider Clock, string? DeveloperUsername)
{
    public ILogger Log { get; init; } = NullLogger.Instance;

    public ITrafficMonitor? Traffic { get; init; }

    /// <summary>Developers may use the match cheats; the role follows the server's setting, as an account's does.</summary>
    public bool IsDeveloper(string username) => string.Equals(username, DeveloperUsername, StringComparison.OrdinalIgnoreCase);
}

/// <summary>
/// A match the server runs: it seats its players, waits for them to be ready, then ticks on the server's clock,
/// streaming to each player what that player may see. A player who drops is still in the match and gets the whole
/// state back on rejoining; a player who leaves concedes.
/// </summary>
public sealed partial class ServerMatch : IMatch, IDisposable
{
    private readonly Lock _gate = new();
    private readonly MatchServices _services;
    private readonly Dictionary<string, Seat> _seats = [];
    private MatchGame _game;
    private IMatchBot? _bot;
    private ITimer? _ticker;
    private long _tickingSince;
    private long _ticksPlayed;
    private bool _ended;
    private Task _settled = Task.CompletedTask;
    private int _resets;

    public ServerMatch(MatchSetup setup, MatchServices services)
    {
        Setup = setup;
        _services = services;
        _game = NewGame(setup.Seed);
        Open = setup.Bot is null && setup.Side1 is null && setup.Invitee is null;
    }

    public string Id => Setup.Id;

    public MatchSetup Setup { get; private set; }

    /// <summary>The rules' side of the match, for looking on; its driver alone changes it.</summary>
    public MatchGame Game => _game;

    /// <summary>A quick match still waiting for its second player.</summary>
    public bool Open { get; private set; }

    public bool Started => _ticker is not null;

    public bool Ended
    {
        get
        {
            lock (_gate)
                return _ended;
        }
    }

    public TimeSpan TickPeriod => TimeSpan.FromSeconds(1.0 / _game.TicksPerSecond);

    public bool IsSeated(string userId) => UserOf(0) == userId || UserOf(1) == userId;

    /// <summary>
    /// Gives the second seat to a player: anyone for an open quick match, only the invited player for an invited one.
    /// False when it was taken meanwhile.
    /// </summary>
    public bool TrySeat(MatchEntrant entrant)
    {
        lock (_gate)
        {
            var invited = Setup.Invitee == entrant.Key && Setup.Side1 is null;
            if (!(Open || invited) || _ended || entrant.Key == Setup.Side0.Key)
                return false;
            Open = false;
            Setup = Setup with { Side1 = entrant };
            _game = NewGame(Setup.Seed);
            // Whoever waited saw a board without an opponent; they get the real one.
            foreach (var seat in _seats.Values)
            {
                seat.View = new MatchView(seat.Side);
                seat.NeedsWhole = true;
            }

            return true;
        }
    }

    public IReadOnlyList<Presence> Join(Presence player)
    {
        lock (_gate)
        {
            if (_ended)
                throw new ApiException(ApiStatus.NotFound, "That match is over.");
            if (!IsSeated(player.UserId))
                throw new ApiException(ApiStatus.Forbidden, "You have no seat in that match.");
            var seat = _seats.TryGetValue(player.UserId, out var known) ? known : _seats[player.UserId] = new Seat(player, SideOf(player.UserId));
            // The socket is listed only once this returns, so the state goes out once it is: see Joined.
            seat.Present = true;
            seat.NeedsWhole = true;
            return [.. _seats.Values.Where(each => each.Present).Select(each => each.Presence)];
        }
    }

    /// <summary>A player who has just sat down sees the board and their hand at once, before anyone is ready.</summary>
    public void Joined(string userId)
    {
        lock (_gate)
        {
            if (!_ended && _seats.TryGetValue(userId, out var seat) && seat.NeedsWhole)
                SendWhole(seat);
        }
    }

    public void Away(string userId)
    {
        lock (_gate)
        {
            if (_seats.TryGetValue(userId, out var seat))
                seat.Present = false;
        }
    }

    public Task Settled => _settled;

    public void Leave(string userId)
    {
        lock (_gate)
        {
            if (_ended || !_seats.TryGetValue(userId, out var seat))
                return;
            seat.Present = false;
            // Nothing was played yet, so there is nothing to concede: the match is called off without a result.
            if (!Started)
            {
                _ended = true;
                _services.Registry.Remove(Id);
                return;
            }

            _game.Concede(seat.Side);
        }

        Finish();
    }

    /// <summary>Closes a match that never began, without a result: its invitation was taken back or turned down.</summary>
    public void Abandon()
    {
        lock (_gate)
        {
            if (_ended || Started)
                return;
            _ended = true;
        }

        _services.Registry.Remove(Id);
    }

    public void Receive(string userId, long opCode, string body)
    {
        lock (_gate)
        {
            if (!_seats.TryGetValue(userId, out var seat))
                throw new ApiException(ApiStatus.Forbidden, "Join the match before sending to it.");
            if (_ended)
                throw new ApiException(ApiStatus.Conflict, "That match is over.");
            switch ((ClientOpCode)opCode)
            {
                case ClientOpCode.Deploy:
                    Deploy(seat, body);
                    break;
                case ClientOpCode.Ready:
                    Ready(seat);
                    break;
                case ClientOpCode.Reset:
                    Reset();
                    break;
                case ClientOpCode.LoseMatch_Cheat or ClientOpCode.WinMatch_Cheat:
                    if (!_services.IsDeveloper(seat.Presence.Username))
                        throw new ApiException(ApiStatus.Forbidden, "Only developers may decide a match.");
                    _game.Decide(opCode == (long)ClientOpCode.WinMatch_Cheat ? seat.Side : 1 - seat.Side);
                    break;
                default:
                    throw new ApiException(ApiStatus.Invalid, $"There is no match message {opCode}.");
            }
        }

        if (_game.IsOver)
            Finish();
    }

    /// <summary>Plays one tick and tells every player present what they saw change; ends the match when it is decided.</summary>
    public void Tick()
    {
        lock (_gate)
        {
            if (_ended || !Started)
                return;
            if (_bot?.Think(_game) == true)
                SendToAll(ServerOpCode.BotData, RecordJson.Write(_bot.Data));
            _game.Tick();
            Publish();
        }

        if (_game.IsOver)
            Finish();
    }

    public void Dispose() => _ticker?.Dispose();

    private MatchGame NewGame(int seed, int round = 0)
    {
        var side1 = Setup.Side1 ?? (Setup.Bot is { } bot ? new MatchEntrant(BotKey, bot.Deck) : new MatchEntrant(OpenKey, []));
        var game = new MatchGame(Setup.Board, Setup.Content, seed, Setup.Side0, side1, Setup.Kind == MatchKind.Practice, round);
        _bot = Setup.Bot?.Player(1, seed);
        return game;
    }

    private string? UserOf(int side) => side == 0 ? Setup.Side0.Key : Setup.Bot is null ? Setup.Side1?.Key ?? Setup.Invitee : null;

    private int SideOf(string userId) => UserOf(0) == userId ? 0 : 1;

    private sealed class Seat(Presence presence, int side)
    {
        public Presence Presence { get; } = presence;

        public int Side { get; } = side;

        public MatchView View { get; set; } = new(side);

        public bool Present { get; set; }

        public bool Ready { get; set; }

        public bool NeedsWhole { get; set; }
    }
}
