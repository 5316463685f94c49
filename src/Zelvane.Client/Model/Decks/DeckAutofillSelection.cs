/*
 * Narrows a list of candidate card ids by autofill rules. SelectAll hands each rule what the one
 * before it left, and Select turns a rule's comma-separated value into a test that Where or
 * WithSkill runs on each id. Card data comes from ContentModel, and the player's collection
 * decides which skill a card is judged by. The lists passed in are not changed.
 */
using System.Globalization;
using Zelvane.Client.Model.Content;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Decks;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Client.Model.Decks;

/// <summary>Which of the player's cards an autofill rule selects, keeping the candidates' order.</summary>
public static class DeckAutofillSelection
{
    /// <summary>The candidates that satisfy every rule of a group.</summary>
    public static List<string> SelectAll(IEnumerable<DeckAutofillRuleEntry> group, IReadOnlyList<string> candidates,
        ContentModel content, CollectionData? user)
    {
        IReadOnlyList<string> selected = candidates;
        // Order matters for a RandomCard rule without a value: it draws one card from what is
        // left, and later rules can only keep or drop that card.
        foreach (var rule in group)
            selected = Select(rule, selected, content, user);
        // The copy matters for an empty group, where selected is still the caller's own list.
        return [.. selected];
    }

    public static List<string> Select(DeckAutofillRuleEntry entry, IReadOnlyList<string> candidates,
        ContentModel content, CollectionData? user)
    {
        var values = Split(entry.Value);
        switch (entry.Rule)
        {
            case DeckAutofillRule.SpecificCard:
                return Where(candidates, content, (id, _) => values.Contains(id));
            // A blank value draws a single card; with ids given, the rule filters just as
            // SpecificCard does.
            case DeckAutofillRule.RandomCard when values.Length == 0:
                var known = Where(candidates, content, (_, _) => true);
                return known.Count == 0 ? [] : [Chance.Pick(known)];
            case DeckAutofillRule.RandomCard:
                return Where(candidates, content, (id, _) => values.Contains(id));
            // Both ends count: "2,4" keeps costs 2, 3 and 4, while a lone "3" is no range and
            // falls through to the default.
            case DeckAutofillRule.CardOfCost when Range(values) is var (min, max):
                return WithSkill(candidates, content, user, skill => skill.InvocationCost >= min && skill.InvocationCost <= max);
            case DeckAutofillRule.CardOfSorvel when Range(values) is var (min, max):
                return Where(candidates, content, (_, card) => card.Rank >= min && card.Rank <= max);
            case DeckAutofillRule.CardWithSkillEffect when values.Length > 0:
                var effects = Numbers(values);
                return WithSkill(candidates, content, user, skill => skill.Rules.Exists(r => effects.Contains((int)r.Effect)));
            case DeckAutofillRule.CardWithSkillTrigger when values.Length > 0:
                var triggers = Numbers(values);
                return WithSkill(candidates, content, user, skill => skill.Rules.Exists(r => triggers.Contains((int)r.Trigger)));
            case DeckAutofillRule.CardWithSkillTarget when values.Length > 0:
                var targets = Numbers(values);
                return WithSkill(candidates, content, user, skill => skill.Rules.Exists(r => targets.Contains((int)r.Target)));
            // Also reached when a guard above fails, so a malformed value selects nothing and
            // empties the whole group.
            default:
                return [];
        }
    }

    /// <summary>
    /// Drops ids the content does not know, whatever the test says.
    /// </summary>
    private static List<string> Where(IReadOnlyList<string> candidates, ContentModel content, Func<string, CardContent, bool> keep)
    {
        var selected = new List<string>();
        foreach (var id in candidates)
            if (content.GetCardContent(id) is { } card && keep(id, card))
                selected.Add(id);
        return selected;
    }

    /// <summary>
    /// A card whose skill is missing or has no rules is dropped, even when only the cost is tested.
    /// </summary>
    private static List<string> WithSkill(IReadOnlyList<string> candidates, ContentModel content, CollectionData? user,
        Func<NewSkill, bool> keep) =>
        Where(candidates, content, (_, card) => content.GetNewSkill(card, user) is { Rules.Count: > 0 } skill && keep(skill));

    /// <summary>
    /// Empty entries are kept: "3," gives "3" and "", which is no range, and which Numbers reads as
    /// 3 and 0.
    /// </summary>
    private static string[] Split(string? value) =>
        string.IsNullOrWhiteSpace(value) ? [] : value.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>Exactly two whole numbers, min then max; anything else is no range.</summary>
    private static (int Min, int Max)? Range(string[] values) =>
        values.Length == 2 && TryNumber(values[0], out var min) && TryNumber(values[1], out var max) ? (min, max) : null;

    /// <summary>An entry that is not a number counts as 0.</summary>
    private static HashSet<int> Numbers(string[] values) =>
        [.. values.Select(value => TryNumber(value, out var number) ? number : 0)];

    private static bool TryNumber(string value, out int number) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
}
