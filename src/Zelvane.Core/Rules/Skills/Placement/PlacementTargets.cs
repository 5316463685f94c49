/*
 * Narrows the candidates to the side a rule aims at, then picks among them by target type without
 * drawing a random number or changing a card. The side comes from the ending of the target type's
 * name, and the switch then returns the whole group, the cards in a given state, or one best card
 * found by First or Nearest. Candidates keep their given order, which decides ties in First and
 * some in Nearest.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Placement;

/// <summary>
/// Whom a rule would reach among candidate cards, for every target type, by the cards' recorded state (recency, last
/// kill, charge, imminent death) rather than by chance: what the placement preview shows.
/// </summary>
public static class PlacementTargets
{
    /// <param name="zoneStart">The cell distances are measured from: the start of the rule's zone.</param>
    public static List<Deployment> List(Deployment caster, NewSkillRule rule, NewSkill? skill, int side, int otherSide,
        List<Deployment> candidates, int zoneStart)
    {
        var type = rule.Target;
        // The enum member's name carries the side: LowestSorvelEnemy keeps only otherSide,
        // AllAllies only side, and AllCards, matching no ending, keeps both. Renaming a member can
        // therefore change whom it reaches.
        var name = type.ToString();
        // The caster may itself be the last killer, so these two types leave it in; for the others
        // it is removed by UID.
        var keepsCaster = type is SkillTargetType.LastKillerAlly or SkillTargetType.LastKillerEnemy;
        var ofSide = candidates.FindAll(card =>
            (keepsCaster || card.UID != caster.UID) &&
            (name.EndsWith("Ally", StringComparison.Ordinal) || name.EndsWith("Allies", StringComparison.Ordinal)
                ? card.SpawnPointIndex == side
                : name.EndsWith("Enemy", StringComparison.Ordinal) || name.EndsWith("Enemies", StringComparison.Ordinal)
                    ? card.SpawnPointIndex == otherSide
                    : true));

        switch (type)
        {
            case SkillTargetType.SpecificCard:
                {
                    var uid = EffectHelpers.Resolve(skill, rule.TargetCardID);
                    return ofSide.FindAll(card => card.UID == uid);
                }
            // The random types return the whole group, since each card in it could be drawn.
            case SkillTargetType.AllAllies or SkillTargetType.AllEnemies or SkillTargetType.AllCards
                or SkillTargetType.RandomAlly or SkillTargetType.RandomEnemy or SkillTargetType.RandomCard:
                return ofSide;
            case SkillTargetType.ClosestEnemy or SkillTargetType.ClosestAlly or SkillTargetType.ClosestCard
                or SkillTargetType.FurthestEnemy or SkillTargetType.FurthestAlly or SkillTargetType.FurthestCard:
                return Nearest(type, ofSide, zoneStart);
            // Cards that share the latest StartTick are all returned: ticks 5, 9 and 9 give both
            // nines. With no cards, latest stays at int.MinValue and the result is empty.
            case SkillTargetType.MostRecentAlly or SkillTargetType.MostRecentEnemy or SkillTargetType.MostRecentCard:
                {
                    var latest = int.MinValue;
                    foreach (var card in ofSide)
                        latest = Math.Max(latest, card.StartTick);
                    return ofSide.FindAll(card => card.StartTick == latest);
                }
            case SkillTargetType.LastKillerAlly or SkillTargetType.LastKillerEnemy:
                return ofSide.FindAll(card => card.IsLastKiller);
            case SkillTargetType.LowestSorvelAlly or SkillTargetType.LowestSorvelEnemy or SkillTargetType.LowestSorvelCard:
                return First(ofSide, (card, best) => card.Sorvel < best.Sorvel);
            case SkillTargetType.HighestSorvelAlly or SkillTargetType.HighestSorvelEnemy
                or SkillTargetType.HighestSorvelCard:
                return First(ofSide, (card, best) => card.Sorvel > best.Sorvel);
            case SkillTargetType.AboutToDieAlly or SkillTargetType.AboutToDieEnemy:
                return ofSide.FindAll(card => card.IsAboutToDie);
            // The name Clones has no side ending, so ofSide would still hold both sides; this case
            // applies its own side test to the candidates.
            case SkillTargetType.Clones:
                return candidates.FindAll(card =>
                    card.UID != caster.UID && card.SpawnPointIndex == side && card.CardId == caster.CardId);
            // Types without a case here, Self and ContextTarget among them, reach nobody.
            default:
                return [];
        }
    }

    /// <summary>The one card that beats every earlier one; the first among equals.</summary>
    private static List<Deployment> First(List<Deployment> cards, Func<Deployment, Deployment, bool> beats)
    {
        Deployment? best = null;
        foreach (var card in cards)
        {
            if (best is null || beats(card, best))
                best = card;
        }

        return best is null ? [] : [best];
    }

    /// <summary>Among cards as far from the zone's start, one side's cards break the tie by when they next move.</summary>
    private static List<Deployment> Nearest(SkillTargetType type, List<Deployment> cards, int start)
    {
        var furthest = type is SkillTargetType.FurthestAlly or SkillTargetType.FurthestEnemy or SkillTargetType.FurthestCard;
        Deployment? best = null;
        var bestDistance = 0;
        foreach (var card in cards)
        {
            var distance = Math.Abs(card.CellIndex - start);
            var better = best is null || (furthest ? distance > bestDistance : distance < bestDistance);
            // An equal distance goes to the tie-break: ClosestEnemy and FurthestAlly prefer the
            // card that moves sooner, ClosestAlly and FurthestEnemy the one that moves later, and
            // the Card types keep the earlier find.
            if (!better && distance == bestDistance && best is not null)
            {
                // Only the current best loses its fraction. With the best at 3.8 ticks, counted as
                // 3, a rival at 3.5 does not replace it for ClosestEnemy but does for ClosestAlly.
                var bestTicks = MathF.Truncate(best.TicksTillNextMove);
                better = type switch
                {
                    SkillTargetType.ClosestEnemy or SkillTargetType.FurthestAlly => card.TicksTillNextMove < bestTicks,
                    SkillTargetType.ClosestAlly or SkillTargetType.FurthestEnemy => card.TicksTillNextMove > bestTicks,
                    _ => false,
                };
            }

            if (better)
                (best, bestDistance) = (card, distance);
        }

        return best is null ? [] : [best];
    }
}
