using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;
using Zelvane.Core.Rules.Lanes;
using Zelvane.Core.Rules.Skills;

namespace Zelvane.Server.Matches;

/// <summary>
/// The board's tick with the defences the server keeps: a defender holds its cell against what comes, a card avoiding encounters is
/// passed by, and one avoiding damage loses nothing in the fight.
/// </summary>
public sealed class ServerLanePass(SkillSystem skills) : LanePass(skills)
{
    protected override void Fight(LanesMatchState state, Deployment mover, Deployment opponent, List<TriggeredSkill>? display)
    {
        if (Has(mover, SkillEffect.AvoidEncounter) || Has(opponent, SkillEffect.AvoidEncounter))
            return;
        var (moverShielded, opponentShielded) = (Has(mover, SkillEffect.AvoidDamage), Has(opponent, SkillEffect.AvoidDamage));
        var (moverSorvel, opponentSorvel) = (mover.Sorvel, opponent.Sorvel);
        base.Fight(state, mover, opponent, display);
        // The shared fight has taken its charge; a shield gives back what this fight took.
        if (moverShielded && mover.Sorvel < moverSorvel)
            mover.Sorvel = moverSorvel;
        if (opponentShielded && opponent.Sorvel < opponentSorvel)
            opponent.Sorvel = opponentSorvel;
    }

    protected override void StartPeriod(LanesMatchState state, Deployment card)
    {
        // A defender waits on its cell, held, while an enemy still comes down its lane; then it walks on.
        if (!card.Preview && Has(card, SkillEffect.Defend) && EnemyAhead(state, card))
        {
            card.CanMove = false;
            card.OverrideCanMove = 0;
            return;
        }

        base.StartPeriod(state, card);
    }

    private static bool EnemyAhead(LanesMatchState state, Deployment card)
    {
        foreach (var other in state.Deployments)
        {
            if (other.SpawnPointIndex != card.SpawnPointIndex && other.LaneIndex == card.LaneIndex && other.Sorvel > 0 &&
                (other.CellIndex - card.CellIndex) * card.Direction > 0)
                return true;
        }

        return false;
    }

    public static bool Has(Deployment card, SkillEffect effect)
    {
        if (card.ActiveEffects is not { } effects)
            return false;
        foreach (var each in effects)
        {
            if (each.Effect == (int)effect && each.TicksRemaining != 0)
                return true;
        }

        return false;
    }
}
