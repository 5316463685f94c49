using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules;

/// <summary>
/// Everything one running match is: the board and the cards on it, the players, the clock, and the random source, so
/// that many matches can share the rules and a seed replays a match.
/// </summary>
public sealed class LanesMatchState(ArenaLayout board, IMatchContent content, Random random)
{
    /// <summary>How deep skills may fire one another before the rest of a chain is dropped.</summary>
    private const int DeepestChain = 64;

    private readonly HashSet<string> _uids = [];
    private readonly List<(Deployment Card, SkillTrigger Trigger)> _firing = [];

    // Every card and trigger fired since the outermost firing began; a chain may reach a card twice, but fire it once.
    private readonly HashSet<(Deployment Card, SkillTrigger Trigger)> _firedInChain = [];

    public LanesMatchState(ArenaLayout board, IMatchContent content, int seed) : this(board, content, new Random(seed))
    {
    }

    /// <summary>Ticks played, from 0.</summary>
    public int Tick { get; set; }

    public ArenaLayout Board { get; } = board;

    public IMatchContent Content { get; } = content;

    public Random Random { get; } = random;

    /// <summary>The two players by key: the opponent's and the user's.</summary>
    public Dictionary<string, PlayerData> Players { get; } = [];

    public bool DeathMatch { get; set; }

    /// <summary>The cards on the board, in play order. Passes walk a snapshot, so cards added meanwhile act next tick.</summary>
    public List<Deployment> Deployments { get; } = [];

    /// <summary>Told of what a driver shows: fights, base hits, new cards.</summary>
    public IMatchEvents Events { get; set; } = new QuietEvents();

    public GameConfig Config => Content.Config;

    public int TicksPerSecond => Config.TicksPerSecond;

    public float CardMovementDuration =>
        DeathMatch ? Config.CardMovementDurationDuringDeathmatch : Config.CardMovementDuration;

    public int LaneCount => Board.LaneCount;

    public int CellCount(int lane) => Board.CellCount(lane);

    /// <summary>The player of a side; an empty record when the match has none, so a skill always has someone to touch.</summary>
    public PlayerData PlayerOf(int side)
    {
        foreach (var player in Players.Values)
        {
            if (player.SpawnPointIndex == side)
                return player;
        }

        var stand = new PlayerData { SpawnPointIndex = side, Deck = [], Cards = [] };
        Players[$"side{side}"] = stand;
        return stand;
    }

    /// <summary>The key under which the player of a side is kept.</summary>
    public string KeyOf(int side)
    {
        foreach (var (key, player) in Players)
        {
            if (player.SpawnPointIndex == side)
                return key;
        }

        PlayerOf(side);
        return $"side{side}";
    }

    /// <summary>The id itself when no card of this match had it, else the id with a count, so two copies never share one.</summary>
    public string UniqueUid(string uid)
    {
        if (_uids.Add(uid))
            return uid;
        for (var n = 2; ; n++)
        {
            var numbered = $"{uid}_{n}";
            if (_uids.Add(numbered))
                return numbered;
        }
    }

    /// <summary>Puts a card on the board.</summary>
    public void Add(Deployment card)
    {
        if (card.UID is { } uid)
            _uids.Add(uid);
        Deployments.Add(card);
        Events.CardAdded(card);
    }

    public Deployment? FindCard(string? uid)
    {
        if (uid is null)
            return null;
        foreach (var card in Deployments)
        {
            if (card.UID == uid)
                return card;
        }

        return null;
    }

    internal bool IsFiring(Deployment card, SkillTrigger trigger) => _firedInChain.Contains((card, trigger));

    internal bool TryEnterFiring(Deployment card, SkillTrigger trigger)
    {
        if (_firing.Count >= DeepestChain)
            return false;
        _firing.Add((card, trigger));
        _firedInChain.Add((card, trigger));
        return true;
    }

    internal void LeaveFiring()
    {
        _firing.RemoveAt(_firing.Count - 1);
        if (_firing.Count == 0)
            _firedInChain.Clear();
    }

    private sealed class QuietEvents : IMatchEvents;
}
