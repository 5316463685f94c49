/*
 * Maps target types to pickers that SkillSystem looks up and runs once for each lane of a rule's
 * zone. Most pickers join two steps: Allies, Enemies or Cards forms a pool, then Closest, Furthest
 * or AnyOne takes at most one card from it. Because each lane is picked separately, a rule over
 * several lanes can end up with one closest or random card per lane. Pickers return new lists and
 * leave the candidates untouched.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills;

/// <summary>
/// The device's pickers of a rule's targets among the cards in its zone. A type without an entry picks nothing; the
/// server adds the pickers that need what only it tracks.
/// </summary>
public static class TargetSelector
{
    /// <summary>
    /// Each call builds a new dictionary, so replacing an entry in one SkillSystem's map does not
    /// affect another's.
    /// </summary>
    public static Dictionary<SkillTargetType, TargetSelectorFunc> Table() => new()
    {
        [SkillTargetType.Self] = SelectSelfTargets,
        [SkillTargetType.ContextTarget] = SelectContextTargets,
        [SkillTargetType.SpecificCard] = SelectSpecificCardTargets,
        [SkillTargetType.AllAllies] = SelectAllAllies,
        [SkillTargetType.AllEnemies] = SelectAllEnemies,
        [SkillTargetType.AllCards] = SelectAllCards,
        [SkillTargetType.ClosestAlly] = SelectClosestAlly,
        // The device plays the most recent ally as the closest one.
        [SkillTargetType.MostRecentAlly] = SelectClosestAlly,
        [SkillTargetType.ClosestEnemy] = SelectClosestEnemy,
        [SkillTargetType.ClosestCard] = SelectClosestCard,
        [SkillTargetType.FurthestAlly] = SelectFurthestAlly,
        [SkillTargetType.FurthestEnemy] = SelectFurthestEnemy,
        [SkillTargetType.FurthestCard] = SelectFurthestCard,
        [SkillTargetType.RandomAlly] = SelectRandomAlly,
        [SkillTargetType.RandomEnemy] = SelectRandomEnemy,
        [SkillTargetType.RandomCard] = SelectRandomCard,
    };

    /// <summary>The candidates that are the caster; the skill system adds a caster outside its zone.</summary>
    public static List<Deployment> SelectSelfTargets(in SkillCast cast, List<Deployment> candidates) =>
        WithUid(candidates, cast.Caster.UID);

    /// <summary>The context card, only while it stands in the zone.</summary>
    public static List<Deployment> SelectContextTargets(in SkillCast cast, List<Deployment> candidates) =>
        cast.Context is { } context ? WithUid(candidates, context.UID) : [];

    /// <summary>
    /// The wanted UID may be resolved through the skill. The caster is not excluded, so a rule can
    /// name its own card.
    /// </summary>
    public static List<Deployment> SelectSpecificCardTargets(in SkillCast cast, List<Deployment> candidates) =>
        WithUid(candidates, EffectHelpers.Resolve(cast.Skill, cast.Rule.TargetCardID));

    public static List<Deployment> SelectAllAllies(in SkillCast cast, List<Deployment> candidates) =>
        Allies(cast, candidates);

    /// <summary>
    /// Side alone decides here; unlike the ally and card pools, this one has no caster check.
    /// </summary>
    public static List<Deployment> SelectAllEnemies(in SkillCast cast, List<Deployment> candidates) =>
        Enemies(cast, candidates);

    public static List<Deployment> SelectAllCards(in SkillCast cast, List<Deployment> candidates) =>
        Cards(cast, candidates);

    /// <summary>
    /// Distance runs from the caster, not from the start of the zone. On a lane other than the
    /// caster's every distance is double.MaxValue, so nothing beats the first ally and that one is
    /// picked.
    /// </summary>
    public static List<Deployment> SelectClosestAlly(in SkillCast cast, List<Deployment> candidates) =>
        Closest(cast, Allies(cast, candidates));

    public static List<Deployment> SelectClosestEnemy(in SkillCast cast, List<Deployment> candidates) =>
        Closest(cast, Enemies(cast, candidates));

    public static List<Deployment> SelectClosestCard(in SkillCast cast, List<Deployment> candidates) =>
        Closest(cast, Cards(cast, candidates));

    /// <summary>
    /// On another lane this gives the same card as SelectClosestAlly, the first in the pool,
    /// because all distances are equal.
    /// </summary>
    public static List<Deployment> SelectFurthestAlly(in SkillCast cast, List<Deployment> candidates) =>
        Furthest(cast, Allies(cast, candidates));

    public static List<Deployment> SelectFurthestEnemy(in SkillCast cast, List<Deployment> candidates) =>
        Furthest(cast, Enemies(cast, candidates));

    public static List<Deployment> SelectFurthestCard(in SkillCast cast, List<Deployment> candidates) =>
        Furthest(cast, Cards(cast, candidates));

    /// <summary>
    /// Draws from the match's own Random, once per lane that has an ally; a lane without one leaves
    /// the random sequence where it was.
    /// </summary>
    public static List<Deployment> SelectRandomAlly(in SkillCast cast, List<Deployment> candidates) =>
        AnyOne(cast.State, Allies(cast, candidates));

    public static List<Deployment> SelectRandomEnemy(in SkillCast cast, List<Deployment> candidates) =>
        AnyOne(cast.State, Enemies(cast, candidates));

    public static List<Deployment> SelectRandomCard(in SkillCast cast, List<Deployment> candidates) =>
        AnyOne(cast.State, Cards(cast, candidates));

    /// <summary>Cells apart on one lane; cards on different lanes are as far apart as can be.</summary>
    public static double GetDeploymentsDistance(Deployment a, Deployment b) =>
        a.LaneIndex == b.LaneIndex ? Math.Abs((double)a.CellIndex - b.CellIndex) : double.MaxValue;

    /// <summary>
    /// The null test matters: without it, a missing id would match every card whose own UID is
    /// null.
    /// </summary>
    private static List<Deployment> WithUid(List<Deployment> candidates, string? uid) =>
        uid is null ? [] : candidates.FindAll(card => card.UID == uid);

    private static List<Deployment> Allies(in SkillCast cast, List<Deployment> candidates)
    {
        // The values are copied to locals because a lambda cannot capture an in parameter; Enemies
        // and Cards do the same.
        var (caster, side) = (cast.Caster, cast.Player.SpawnPointIndex);
        return candidates.FindAll(card => !IsCaster(card, caster) && card.SpawnPointIndex == side);
    }

    private static List<Deployment> Enemies(in SkillCast cast, List<Deployment> candidates)
    {
        var side = cast.OtherPlayer.SpawnPointIndex;
        return candidates.FindAll(card => card.SpawnPointIndex == side);
    }

    private static List<Deployment> Cards(in SkillCast cast, List<Deployment> candidates)
    {
        var caster = cast.Caster;
        return candidates.FindAll(card => !IsCaster(card, caster));
    }

    /// <summary>
    /// The reference test recognises a caster that has no UID. The null check stops two different
    /// cards without UIDs from passing as the same one.
    /// </summary>
    private static bool IsCaster(Deployment card, Deployment caster) =>
        ReferenceEquals(card, caster) || (card.UID is not null && card.UID == caster.UID);

    /// <summary>
    /// The strict comparison keeps the earlier card on a tie, so the order of the candidates
    /// matters; Furthest follows the same rule.
    /// </summary>
    private static List<Deployment> Closest(in SkillCast cast, List<Deployment> cards) =>
        Best(cast.Caster, cards, (distance, best) => distance < best);

    private static List<Deployment> Furthest(in SkillCast cast, List<Deployment> cards) =>
        Best(cast.Caster, cards, (distance, best) => distance > best);

    /// <summary>The first card whose distance beats every earlier one's, as a stable sort would put it.</summary>
    private static List<Deployment> Best(Deployment caster, List<Deployment> cards, Func<double, double, bool> beats)
    {
        // The null test admits the first card whatever its distance. Comparing it with the
        // starting 0 instead would mean no card could ever be closer. Distances 3, 1, 1 then give
        // the second card for Closest and the first for Furthest.
        Deployment? best = null;
        var bestDistance = 0d;
        foreach (var card in cards)
        {
            var distance = GetDeploymentsDistance(caster, card);
            if (best is null || beats(distance, bestDistance))
                (best, bestDistance) = (card, distance);
        }

        return best is null ? [] : [best];
    }

    /// <summary>
    /// The empty case must be caught before the draw: Next(0) returns 0, and indexing an empty list
    /// would throw.
    /// </summary>
    private static List<Deployment> AnyOne(LanesMatchState state, List<Deployment> cards) =>
        cards.Count == 0 ? [] : [cards[state.Random.Next(cards.Count)]];
}
