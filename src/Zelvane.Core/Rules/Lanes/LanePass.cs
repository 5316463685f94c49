using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Skills;

namespace Zelvane.Core.Rules.Lanes;

/// <summary>
/// One tick of the board: every card runs its lasting effects and timed rules, fights the enemies in front of it, and
/// walks on when its period is up. The drivers differ in what a fight is followed by and whether bases can be hit.
/// </summary>
public class LanePass(SkillSystem skills)
{
    private static readonly SkillTrigger[] EveryTickTriggers = [SkillTrigger.OnNearby, SkillTrigger.OnEngage, SkillTrigger.OnTimer];

    public SkillSystem Skills { get; } = skills;

    /// <summary>A card walking into the far end is spent on the base there.</summary>
    public bool HitsBases { get; init; } = true;

    public FightAftermath Aftermath { get; init; } = FightAftermath.AboutToDie;

    /// <summary>Plays one tick over a snapshot of the board, then takes the cards that were already spent off it.</summary>
    public void Run(LanesMatchState state, List<TriggeredSkill>? display)
    {
        var cards = state.Deployments.ToList();
        var spent = new List<Deployment>();
        foreach (var card in cards)
        {
            var (owner, opponent) = (state.PlayerOf(card.SpawnPointIndex), state.PlayerOf(1 - card.SpawnPointIndex));
            Skills.TryTriggerPassiveEffect(state, card, display);
            if (card.Sorvel <= 0)
            {
                spent.Add(card);
                continue;
            }

            if (card.NewSkill is not null)
            {
                foreach (var trigger in EveryTickTriggers)
                    Skills.TryTriggerSkill(state, trigger, card, owner, opponent, null, display);
            }

            FightAhead(state, cards, card, display);
            if (card.Sorvel <= 0)
                continue;
            if (card.TicksTillNextMove <= 0)
                StartPeriod(state, card);
            if (card.Sorvel > 0)
                CountDown(card);
        }

        foreach (var card in spent)
            state.Deployments.Remove(card);
    }

    /// <summary>The card fights every living enemy on the cell ahead, one after another.</summary>
    protected virtual void FightAhead(LanesMatchState state, List<Deployment> cards, Deployment card,
        List<TriggeredSkill>? display)
    {
        var next = card.CellIndex + card.Direction;
        if (next < 0 || next >= state.CellCount(card.LaneIndex))
            return;
        // The fights are chosen before the first one starts, and most cards have no one ahead: no list for them.
        List<Deployment>? opponents = null;
        foreach (var other in cards)
        {
            if (other.SpawnPointIndex != card.SpawnPointIndex && other.Sorvel > 0 && other.LaneIndex == card.LaneIndex &&
                other.CellIndex == next)
                (opponents ??= []).Add(other);
        }

        foreach (var opponent in opponents ?? [])
            Fight(state, card, opponent, display);
    }

    /// <summary>Both lose the smaller charge; each then learns whether it won.</summary>
    protected virtual void Fight(LanesMatchState state, Deployment mover, Deployment opponent, List<TriggeredSkill>? display)
    {
        Fire(state, SkillTrigger.OnPreFight, mover, opponent, display);
        Fire(state, SkillTrigger.OnPreFight, opponent, mover, display);
        var taken = Math.Min(mover.Sorvel, opponent.Sorvel);
        mover.AddSorvel(-taken);
        opponent.AddSorvel(-taken);
        state.Events.Fought(mover, opponent);

        foreach (var fighter in (Deployment[])[mover, opponent])
        {
            Fire(state, SkillTrigger.OnFight, fighter, null, display);
            Fire(state, fighter.Sorvel <= 0 ? SkillTrigger.OnDefeat : SkillTrigger.OnVictory, fighter, null, display);
        }

        if (Aftermath == FightAftermath.AboutToDie)
        {
            foreach (var fighter in (Deployment[])[mover, opponent])
            {
                if (fighter.Sorvel <= 0)
                    Broadcast(state, fighter, null, SkillTrigger.OnAllyIsAboutToDie, SkillTrigger.OnEnemyIsAboutToDie, display);
            }
        }
        else if ((mover.Sorvel > 0 ? mover : opponent.Sorvel > 0 ? opponent : null) is { } survivor)
        {
            Broadcast(state, survivor, survivor == mover ? opponent : mover, SkillTrigger.OnAllyVictory,
                SkillTrigger.OnEnemyVictory, display);
        }
    }

    /// <summary>
    /// A new period begins: the card takes its next step, or leaves its entry mark if it has just been played. Ending
    /// a step on or past the far end reaches the base there.
    /// </summary>
    protected virtual void StartPeriod(LanesMatchState state, Deployment card)
    {
        card.MovementDuration = state.CardMovementDuration * card.MovementDurationMultp;
        card.TicksTillNextMove = card.MovementDuration * state.TicksPerSecond;
        if (card.Preview)
        {
            card.Preview = false;
            card.CanMove = true;
        }
        else
        {
            card.CellIndex += card.Direction;
        }

        var last = state.CellCount(card.LaneIndex) - 1;
        var atBase = card.Direction > 0 ? card.CellIndex >= last : card.Direction < 0 && card.CellIndex <= 0;
        if (HitsBases && atBase)
        {
            card.AddSorvel(-card.Sorvel);
            state.Events.BaseHit(1 - card.SpawnPointIndex, card);
        }
    }

    /// <summary>A one-tick hold from an effect stops the countdown; otherwise the period runs down.</summary>
    private static void CountDown(Deployment card)
    {
        card.CanMove = true;
        var held = false;
        if (card.OverrideCanMove >= 0)
        {
            card.CanMove = card.OverrideCanMove != 0;
            held = card.OverrideCanMove == 0;
            card.OverrideCanMove = -1;
        }

        if (!held)
            card.TicksTillNextMove--;
    }

    private void Fire(LanesMatchState state, SkillTrigger trigger, Deployment card, Deployment? context,
        List<TriggeredSkill>? display)
    {
        if (card.NewSkill is not null)
            Skills.TryTriggerSkill(state, trigger, card, state.PlayerOf(card.SpawnPointIndex),
                state.PlayerOf(1 - card.SpawnPointIndex), context, display);
    }

    /// <summary>Every card on the board, but one, hears of a card: its allies by one trigger, the rest by another.</summary>
    private void Broadcast(LanesMatchState state, Deployment about, Deployment? except, SkillTrigger toAllies,
        SkillTrigger toEnemies, List<TriggeredSkill>? display)
    {
        foreach (var card in state.Deployments.ToList())
        {
            if (ReferenceEquals(card, except) || (Aftermath == FightAftermath.Victory && ReferenceEquals(card, about)))
                continue;
            Fire(state, card.SpawnPointIndex == about.SpawnPointIndex ? toAllies : toEnemies, card, about, display);
        }
    }
}

/// <summary>What the rest of the board hears after a fight.</summary>
public enum FightAftermath
{
    /// <summary>Every card, the fallen one included, hears of each fighter that fell.</summary>
    AboutToDie,

    /// <summary>Every card but the two fighters hears of the one that survived.</summary>
    Victory,
}
