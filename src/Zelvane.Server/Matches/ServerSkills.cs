/*
 * Builds a skill system by adding target selectors, a condition check and effect processors to the
 * shared SkillSystem. Create wires them in, and the system calls back through the delegates it was
 * given. A selector takes a pool from Allies, Enemies or Others, all seen from the caster's side,
 * and may narrow it with Latest or Extreme. Condition cuts a target list down, while the
 * processors act on the player behind the cast. The class keeps no state of its own: it reads and
 * changes the match only through the cast.
 */
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;
using Zelvane.Core.Rules.Skills;
using Zelvane.Core.Rules.Skills.Effects;
using Zelvane.Core.Rules.Skills.Placement;

namespace Zelvane.Server.Matches;

/// <summary>
/// The shared skill system with what only the server can decide: every target picker, every rule condition, and the
/// effects on hands and energy that the device leaves inert.
/// </summary>
public static class ServerSkills
{
    /// <summary>How long a revealed hand stays shown without a duration in the rule.</summary>
    public const int DefaultRevealSeconds = 5;

    public static SkillSystem Create()
    {
        var skills = new SkillSystem(EffectProcessor.Table()) { Condition = Condition };
        // TryAdd leaves a selector that the system already has for a type in place, so these only
        // fill gaps.
        foreach (var (type, select) in Selectors())
            skills.SelectorMap.TryAdd(type, select);
        // Assigning by index replaces any processor the table already holds for the effect, unlike
        // the TryAdd above.
        skills.ProcessorMap[SkillEffect.ShowOpponentHand] = ShowOpponentHand;
        skills.ProcessorMap[SkillEffect.AlterPlayerEnergyGeneration] = AlterEnergy;
        skills.ProcessorMap[SkillEffect.ShuffleHand] = HandEffects.ShuffleHand;
        return skills;
    }

    /// <summary>
    /// Pairs each target type with its picker. The pools come from FindAll, which keeps the order
    /// of the board, and both Latest and the tie rule in Extreme rely on that order.
    /// </summary>
    private static IEnumerable<(SkillTargetType, TargetSelectorFunc)> Selectors()
    {
        yield return (SkillTargetType.MostRecentEnemy, (in SkillCast cast, List<Deployment> cards) => Latest(Enemies(cast, cards)));
        yield return (SkillTargetType.MostRecentCard, (in SkillCast cast, List<Deployment> cards) => Latest(Others(cast, cards)));
        yield return (SkillTargetType.LastKillerAlly, (in SkillCast cast, List<Deployment> cards) => Allies(cast, cards).FindAll(card => card.IsLastKiller));
        yield return (SkillTargetType.LastKillerEnemy, (in SkillCast cast, List<Deployment> cards) => Enemies(cast, cards).FindAll(card => card.IsLastKiller));
        yield return (SkillTargetType.LowestSorvelAlly, (in SkillCast cast, List<Deployment> cards) => Extreme(Allies(cast, cards), lowest: true));
        yield return (SkillTargetType.LowestSorvelEnemy, (in SkillCast cast, List<Deployment> cards) => Extreme(Enemies(cast, cards), lowest: true));
        yield return (SkillTargetType.LowestSorvelCard, (in SkillCast cast, List<Deployment> cards) => Extreme(Others(cast, cards), lowest: true));
        yield return (SkillTargetType.HighestSorvelAlly, (in SkillCast cast, List<Deployment> cards) => Extreme(Allies(cast, cards), lowest: false));
        yield return (SkillTargetType.HighestSorvelEnemy, (in SkillCast cast, List<Deployment> cards) => Extreme(Enemies(cast, cards), lowest: false));
        yield return (SkillTargetType.HighestSorvelCard, (in SkillCast cast, List<Deployment> cards) => Extreme(Others(cast, cards), lowest: false));
        // The living filter must be off here: it keeps only cards above 0, so it would remove
        // exactly the cards wanted.
        yield return (SkillTargetType.AboutToDieAlly, (in SkillCast cast, List<Deployment> cards) => Allies(cast, cards, alive: false).FindAll(card => card.Sorvel <= 0));
        yield return (SkillTargetType.AboutToDieEnemy, (in SkillCast cast, List<Deployment> cards) => Enemies(cast, cards, alive: false).FindAll(card => card.Sorvel <= 0));
        // Takes clones from both sides, whatever their charge, and the caster too if it is one.
        yield return (SkillTargetType.Clones, (in SkillCast cast, List<Deployment> cards) => cards.FindAll(card => card.Clone));
    }

    /// <summary>
    /// The caster's side without the caster itself; unless alive is false, cards at 0 or below are
    /// left out.
    /// </summary>
    private static List<Deployment> Allies(in SkillCast cast, List<Deployment> cards, bool alive = true)
    {
        // Copied to locals because a lambda cannot capture an in parameter such as cast.
        var (caster, side) = (cast.Caster, cast.Caster.SpawnPointIndex);
        return cards.FindAll(card => card.SpawnPointIndex == side && !ReferenceEquals(card, caster) && (!alive || card.Sorvel > 0));
    }

    /// <summary>
    /// Needs no test against the caster, whose own side is already ruled out.
    /// </summary>
    private static List<Deployment> Enemies(in SkillCast cast, List<Deployment> cards, bool alive = true)
    {
        var side = cast.Caster.SpawnPointIndex;
        return cards.FindAll(card => card.SpawnPointIndex != side && (!alive || card.Sorvel > 0));
    }

    /// <summary>
    /// Both sides together, living cards only, without the caster.
    /// </summary>
    private static List<Deployment> Others(in SkillCast cast, List<Deployment> cards)
    {
        var caster = cast.Caster;
        return cards.FindAll(card => !ReferenceEquals(card, caster) && card.Sorvel > 0);
    }

    /// <summary>The card played last; the board keeps play order, so it is the last one.</summary>
    private static List<Deployment> Latest(List<Deployment> cards) => cards.Count == 0 ? [] : [cards[^1]];

    /// <summary>The card of least or most charge; the earliest played among equals.</summary>
    private static List<Deployment> Extreme(List<Deployment> cards, bool lowest)
    {
        Deployment? best = null;
        foreach (var card in cards)
        {
            // The strict comparison keeps the first card on a tie: with charges 3, 1, 1 and lowest
            // set, the second card wins and the third does not replace it.
            if (best is null || (lowest ? card.Sorvel < best.Sorvel : card.Sorvel > best.Sorvel))
                best = card;
        }

        return best is null ? [] : [best];
    }

    /// <summary>Conditions on the targets follow the preview's tests; those on decks, energy and effects need the server.</summary>
    private static List<Deployment> Condition(in SkillCast cast, List<Deployment> targets)
    {
        // Conditions on the player, the deck or the caster return all targets or none; those on
        // the targets themselves filter the list card by card.
        var (rule, skill) = (cast.Rule, cast.Skill);
        var value = EffectHelpers.Resolve(skill, rule.ConditionValue) ?? "";
        var deck = cast.Player.Deck ?? [];
        // Only the two conditions on several cards use this list, so "a, b" gives two names there,
        // while CardInDeck compares the whole value. With no names, AnyCardInDeck fails and
        // NoCardInDeck passes.
        var names = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var state = cast.State;
        // A value that is not a whole number fails PlayerHasEnergy and HasPassiveEffect rather
        // than throwing. Conditions not listed go to the shared TargetConditions.
        return rule.Condition switch
        {
            SkillCondition.CasterHasNoTag => cast.Caster.HasTag(value) ? [] : targets,
            SkillCondition.CardInDeck => deck.Contains(value) ? targets : [],
            SkillCondition.CardNotInDeck => deck.Contains(value) ? [] : targets,
            SkillCondition.AnyCardInDeck => Array.Exists(names, deck.Contains) ? targets : [],
            SkillCondition.NoCardInDeck => Array.Exists(names, deck.Contains) ? [] : targets,
            SkillCondition.HasPassiveEffect => targets.FindAll(card => HasEffect(card, value)),
            SkillCondition.PlayerHasEnergy => int.TryParse(value, out var energy) && cast.Player.Sorvel >= energy ? targets : [],
            SkillCondition.NameContains => targets.FindAll(card =>
                card.CardId is { } id && state.Content.GetCard(id)?.Name?.Contains(value, StringComparison.OrdinalIgnoreCase) == true),
            _ => TargetConditions.Filter(cast.Caster, rule, targets, skill, state.Random),
        };
    }

    /// <summary>
    /// The effect comes as a number in text. Any remaining time but 0 counts as active, a negative
    /// one included, and a card without an effect list has none.
    /// </summary>
    private static bool HasEffect(Deployment card, string effect) =>
        int.TryParse(effect, out var kind) && card.ActiveEffects?.Exists(each => each.Effect == kind && each.TicksRemaining != 0) == true;

    /// <summary>The caster's owner sees the opponent's hand for the rule's seconds.</summary>
    private static void ShowOpponentHand(in SkillCast cast, Deployment target)
    {
        // A missing, zero or negative duration falls back to the default.
        var seconds = cast.Int(0, out var given) && given > 0 ? given : DefaultRevealSeconds;
        var reveal = new Effect { EffectType = HandEffects.Reveal, Values = [cast.Ticks(seconds)], CasterUID = cast.Caster.UID };
        HandEffects.Put(cast.Player, reveal);
    }

    /// <summary>Speeds up (positive percent) or slows down (negative) the caster owner's refill for good.</summary>
    private static void AlterEnergy(in SkillCast cast, Deployment target)
    {
        if (!cast.Int(0, out var percent))
            return;
        // The sum is held between 10 and 1000, so one cast changes the speed at most tenfold
        // either way: 50 gives 1.5, and -95 gives 0.1 rather than 0.05.
        var factor = Math.Clamp(100 + percent, 10, 1000) / 100f;
        // Starts from the player's own interval once it is set, so repeated casts compound: at 50
        // percent, 3 becomes 2, then about 1.33.
        var interval = cast.Player.EnergyRefillInterval > 0 ? cast.Player.EnergyRefillInterval : cast.State.Config.SorvelRefillInterval;
        // Dividing makes a higher speed a shorter wait; the floor of 0.25 stops stacked casts from
        // bringing it down to nothing.
        cast.Player.EnergyRefillInterval = Math.Max(0.25f, interval / factor);
    }
}
