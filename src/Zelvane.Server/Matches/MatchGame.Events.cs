/*
 * Receives the rules' callbacks during a tick and books them on the two entries of Sides. Most
 * handlers only count, per card id or per skill; BaseHit also lowers a base and can end the match.
 * TrackProgress is no callback: it reads the deployments on the board to update distances and
 * peaks.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules;

namespace Zelvane.Server.Matches;

/// <summary>What the rules report as a tick unfolds: base hits end matches, fights and cards feed the statistics.</summary>
public sealed partial class MatchGame
{
    void IMatchEvents.CardAdded(Deployment card)
    {
        // The lowest bit of the spawn point picks the side, so the index stays 0 or 1.
        var stats = Sides[card.SpawnPointIndex & 1].StatsOf(card.CardId);
        stats.Summons++;
        stats.MaxSorvel = Math.Max(stats.MaxSorvel, card.Sorvel);
    }

    void IMatchEvents.Fought(Deployment mover, Deployment opponent)
    {
        // Looks at the fight from both ends, so each card is judged once as the one that may have
        // fallen.
        foreach (var (fighter, other) in (ReadOnlySpan<(Deployment, Deployment)>)[(mover, opponent), (opponent, mover)])
        {
            if (fighter.Sorvel > 0)
                continue;
            Sides[fighter.SpawnPointIndex & 1].StatsOf(fighter.CardId).Deaths++;
            // A kill counts only for a survivor: if both cards drop to 0, both get a death and
            // neither a kill.
            if (other.Sorvel > 0)
            {
                Sides[other.SpawnPointIndex & 1].StatsOf(other.CardId).Kills++;
                other.IsLastKiller = true;
            }
        }
    }

    void IMatchEvents.BaseHit(int baseIndex, Deployment card)
    {
        // Hits that arrive after the end are ignored, so a finished match keeps its result.
        if (IsOver || baseIndex is < 0 or > 1)
            return;
        var hit = Sides[baseIndex];
        hit.BaseSorvel = Math.Max(0, hit.BaseSorvel - 1);
        Sides[1 - baseIndex].BaseHits++;
        // Records the struck base with what it has left, before End may run: a base at 3 is noted
        // as 2.
        BaseHits.Add((baseIndex, hit.BaseSorvel));
        // In the deathmatch the first hit decides.
        if (hit.BaseSorvel <= 0 || Phase == MatchPhase.Deathmatch)
            End(1 - baseIndex);
    }

    void IMatchEvents.SkillActivated(Deployment caster, SkillTrigger trigger) =>
        Sides[caster.SpawnPointIndex & 1].Skills.Activated(trigger);

    void IMatchEvents.EffectApplied(Deployment caster, SkillEffect effect, int targets) =>
        Sides[caster.SpawnPointIndex & 1].Skills.Applied(effect, targets);

    void IMatchEvents.SorvelGiven(Deployment giver, int amount) =>
        Sides[giver.SpawnPointIndex & 1].StatsOf(giver.CardId).SorvelGiven += amount;

    /// <summary>How far each card of a side has walked from its entry cell, kept as the farthest for its card id.</summary>
    private void TrackProgress(MatchSide side)
    {
        foreach (var card in State.Deployments)
        {
            if (card.SpawnPointIndex != side.Index)
                continue;
            // Side 1 enters at the far end of the lane. With 5 cells its entry is 4, so a card on
            // cell 1 has walked 3.
            var entry = side.Index == 1 ? State.CellCount(card.LaneIndex) - 1 : 0;
            var stats = side.StatsOf(card.CardId);
            // Copies of a card share one entry, so the maximum keeps the best of them, even after
            // a card is pushed back or gone.
            stats.CellsProgressed = Math.Max(stats.CellsProgressed, Math.Abs(card.CellIndex - entry));
            stats.MaxSorvel = Math.Max(stats.MaxSorvel, card.Sorvel);
        }
    }
}
