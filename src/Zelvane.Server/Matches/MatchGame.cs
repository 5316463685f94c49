using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;

namespace Zelvane.Server.Matches;

/// <summary>
/// One match as the server decides it, with no socket or clock of its own: two sides over the shared rules, their
/// energy and hands, the bases, the timer and the deathmatch, and every deploy checked. A seed replays it.
/// </summary>
public sealed partial class MatchGame : IMatchEvents
{
    public const int HandSize = 4;

    /// <summary>
    /// The triggers that a match fires: played, meeting, fighting and its outcome, a fighter about to fall, charge
    /// changes, timers and allies played. A rule on any other trigger would never go off.
    /// </summary>
    public static readonly IReadOnlySet<SkillTrigger> FiredTriggers = new HashSet<SkillTrigger>
    {
        SkillTrigger.OnInvoke, SkillTrigger.OnEngage, SkillTrigger.OnFight, SkillTrigger.OnVictory, SkillTrigger.OnDefeat,
        SkillTrigger.OnSorvelGain, SkillTrigger.OnSorvelLoss, SkillTrigger.OnTimer, SkillTrigger.OnOtherAllyInvoke,
        SkillTrigger.OnAllyIsAboutToDie, SkillTrigger.OnPreFight, SkillTrigger.OnNearby, SkillTrigger.OnEnemyIsAboutToDie,
    };

    /// <summary>In practice the cards are free, and only this much time must pass between two.</summary>
    public const float PracticeCooldownSeconds = 1;

    private readonly SkillSystem _skills = ServerSkills.Create();
    private readonly LanePass _pass;
    private readonly string _idPrefix;

    /// <param name="round">How many times the match was started over; it keeps played cards' ids apart from those
    /// of earlier rounds, whose ticks come round again.</param>
    public MatchGame(ArenaLayout board, MatchContent content, int seed, MatchEntrant side0, MatchEntrant side1, bool practice = false, int round = 0)
    {
        Content = content;
        Practice = practice;
        _idPrefix = round == 0 ? "" : $"r{round.ToString(CultureInfo.InvariantCulture)}_";
        _pass = new ServerLanePass(_skills);
        State = new LanesMatchState(board, content, seed) { Events = this };
        Sides = [Seat(0, side0), Seat(1, side1)];
    }

    public LanesMatchState State { get; }

    public MatchContent Content { get; }

    public bool Practice { get; }

    public MatchSide[] Sides { get; }

    public MatchPhase Phase { get; private set; } = MatchPhase.Playing;

    /// <summary>The winning side once over; -1 for a tie.</summary>
    public int WinnerSide { get; private set; } = -1;

    public bool IsOver => Phase == MatchPhase.Over;

    /// <summary>The firings of the ticks and deploys since the driver last took them.</summary>
    public List<TriggeredSkill> Firings { get; private set; } = [];

    /// <summary>Base hits since the driver last took them: (base index, its charge after the hit).</summary>
    public List<(int Base, int Sorvel)> BaseHits { get; } = [];

    public bool DeathmatchJustStarted { get; set; }

    public int TicksPerSecond => State.TicksPerSecond;

    public int MatchTicks => (int)(State.Config.MatchDuration * TicksPerSecond);

    public int DeathmatchTicks => (int)(State.Config.DeathmatchDuration * TicksPerSecond);

    public TimeSpan Elapsed => TimeSpan.FromSeconds(State.Tick / (double)TicksPerSecond);

    public MatchSide SideOf(string key) => Array.Find(Sides, side => side.Entrant.Key == key)
        ?? throw new KeyNotFoundException($"No side is played by {key}.");

    public List<TriggeredSkill> TakeFirings()
    {
        var taken = Firings;
        Firings = [];
        return taken;
    }

    /// <summary>Plays one tick: the board, then each side's energy, hand and revealed effects, then the clock.</summary>
    public void Tick()
    {
        if (IsOver)
            return;
        _pass.Run(State, Firings);
        foreach (var side in Sides)
        {
            Refill(side);
            Draw(side.Player);
            HandEffects.Tick(side.Player, Sides[1 - side.Index].Player);
            TrackProgress(side);
        }

        LaneLocks.Update(State);
        State.Tick++;
        Clock();
    }

    /// <summary>Plays a card from a side's hand onto a lane, or says why not and changes nothing.</summary>
    public DeployRefusal Deploy(int sideIndex, string? cardId, int lane)
    {
        if (IsOver)
            return DeployRefusal.MatchOver;
        var side = Sides[sideIndex];
        var hand = side.Player.Cards ??= [];
        if (cardId is null || !hand.Contains(cardId))
            return DeployRefusal.NotInHand;
        if (lane < 0 || lane >= State.LaneCount)
            return DeployRefusal.NoSuchLane;
        if (LaneLocks.IsLocked(State, lane))
            return DeployRefusal.LaneLocked;
        var level = side.Entrant.LevelOf(cardId);
        var cost = Practice ? 0 : Content.CostOf(cardId, level);
        if (side.Player.Sorvel < cost)
            return DeployRefusal.TooLittleEnergy;
        if (Practice && State.Tick - side.LastDeployTick < PracticeCooldownSeconds * TicksPerSecond)
            return DeployRefusal.TooSoon;
        // The id names no card, so a hidden or disguised card's id gives nothing away.
        if (PlayedCards.Create(State, cardId, sideIndex, lane, $"{_idPrefix}{side.Entrant.Key}_{State.Tick.ToString(CultureInfo.InvariantCulture)}", level) is not { } card)
            return DeployRefusal.NotInHand;

        side.Player.Sorvel -= cost;
        hand.Remove(cardId);
        // A played card goes to the bottom of the deck, so a hand never runs dry.
        (side.Player.Deck ??= []).Insert(0, cardId);
        side.LastDeployTick = State.Tick;
        card.OverrideCanMove = 0;
        Fire(card, SkillTrigger.OnInvoke, null);
        State.Add(card);
        foreach (var other in State.Deployments.ToList())
        {
            if (!ReferenceEquals(other, card) && other.SpawnPointIndex == sideIndex)
                Fire(other, SkillTrigger.OnOtherAllyInvoke, card);
        }

        return DeployRefusal.None;
    }

    /// <summary>True when a side gave the match up before the board decided it.</summary>
    public bool Conceded { get; private set; }

    /// <summary>Ends the match now: the other side wins.</summary>
    public void Concede(int sideIndex)
    {
        if (IsOver)
            return;
        Conceded = true;
        End(1 - sideIndex);
    }

    /// <summary>Ends the match now with the given winner, for the developers' cheats.</summary>
    public void Decide(int winnerSide) => End(winnerSide);

    private MatchSide Seat(int index, MatchEntrant entrant)
    {
        var deck = entrant.Deck.ToList();
        for (var i = deck.Count - 1; i > 0; i--)
        {
            var j = State.Random.Next(i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }

        var player = new PlayerData
        {
            SpawnPointIndex = index,
            Deck = deck,
            Cards = [],
            ActiveEffects = [],
            EnergyRefillInterval = State.Config.SorvelRefillInterval,
        };
        State.Players[entrant.Key] = player;
        Draw(player);
        return new MatchSide(index, entrant, player) { BaseSorvel = State.Config.InitialBaseSorvel };
    }

    private static void Draw(PlayerData player)
    {
        var (hand, deck) = (player.Cards ??= [], player.Deck ??= []);
        while (hand.Count < HandSize && deck.Count > 0)
        {
            hand.Add(deck[^1]);
            deck.RemoveAt(deck.Count - 1);
        }
    }

    /// <summary>One point per refill interval, which skills may alter for a side; the first point comes at once.</summary>
    private void Refill(MatchSide side)
    {
        var player = side.Player;
        player.PlayerSorvelJustUpdated = false;
        if (side.EnergyCountdownTicks <= 0)
        {
            player.Sorvel = Math.Min(player.Sorvel + 1, State.Config.MaxPlayerSorvel);
            var interval = player.EnergyRefillInterval > 0 ? player.EnergyRefillInterval : State.Config.SorvelRefillInterval;
            side.EnergyCountdownTicks += interval * TicksPerSecond;
            player.PlayerSorvelJustUpdated = true;
        }

        side.EnergyCountdownTicks--;
    }

    private void Fire(Deployment card, SkillTrigger trigger, Deployment? context) =>
        _skills.TryTriggerSkill(State, trigger, card, State.PlayerOf(card.SpawnPointIndex),
            State.PlayerOf(1 - card.SpawnPointIndex), context, Firings);

    /// <summary>The timer's end compares the bases; level bases go to a deathmatch, and a level deathmatch is a tie.</summary>
    private void Clock()
    {
        if (IsOver)
            return;
        if (Phase == MatchPhase.Playing && State.Tick >= MatchTicks)
        {
            if (Sides[0].BaseSorvel == Sides[1].BaseSorvel)
            {
                Phase = MatchPhase.Deathmatch;
                State.DeathMatch = true;
                DeathmatchJustStarted = true;
            }
            else
            {
                End(Sides[0].BaseSorvel > Sides[1].BaseSorvel ? 0 : 1);
            }
        }
        else if (Phase == MatchPhase.Deathmatch && State.Tick >= MatchTicks + DeathmatchTicks)
        {
            End(Sides[0].BaseSorvel == Sides[1].BaseSorvel ? -1 : Sides[0].BaseSorvel > Sides[1].BaseSorvel ? 0 : 1);
        }
    }

    private void End(int winner)
    {
        if (IsOver)
            return;
        WinnerSide = winner;
        Phase = MatchPhase.Over;
    }
}

public enum MatchPhase
{
    Playing,
    Deathmatch,
    Over,
}

/// <summary>Why a deploy was refused; None when it was played.</summary>
public enum DeployRefusal
{
    None,
    MatchOver,
    NotInHand,
    NoSuchLane,
    LaneLocked,
    TooLittleEnergy,
    TooSoon,
}
