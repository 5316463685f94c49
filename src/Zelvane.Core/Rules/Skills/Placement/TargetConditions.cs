/*
 * Narrows a rule's targets by the rule's condition, comparing charge, tags or a parameter read
 * through ConditionValue. A condition without a case lets every target through, except that an
 * Inspire rule then goes to InspireFilter, which reads its limit from the rule's values instead.
 * Only the Random condition draws from the random source. The incoming list is never modified.
 */
using System.Globalization;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Placement;

/// <summary>The rule conditions on targets, as the placement preview tests them.</summary>
public static class TargetConditions
{
    /// <summary>
    /// The result can be the very list passed in, as when BoolCheck holds or no condition applies,
    /// so a caller that edits the result may be editing its own targets.
    /// </summary>
    public static List<Deployment> Filter(Deployment caster, NewSkillRule rule, List<Deployment> targets, NewSkill? skill,
        Random random)
    {
        switch (rule.Condition)
        {
            case SkillCondition.SorvelHigherThanTarget:
                return targets.FindAll(target => target.Sorvel < caster.Sorvel);
            case SkillCondition.SorvelLowerThanTarget:
                return targets.FindAll(target => caster.Sorvel < target.Sorvel);
            case SkillCondition.TargetSorvelHigherThanX:
                {
                    var x = ConditionValue.Get<int>(skill, rule);
                    return targets.FindAll(target => x < target.Sorvel);
                }
            case SkillCondition.TargetSorvelLowerThanX:
                {
                    var x = ConditionValue.Get<int>(skill, rule);
                    return targets.FindAll(target => target.Sorvel < x);
                }
            case SkillCondition.CountLimit:
                // Keeps the first targets in their given order. The clamp keeps GetRange within
                // bounds: of five targets, a limit of 10 keeps five, and -1 or unreadable text
                // keeps none.
                return targets.GetRange(0, Math.Clamp(ConditionValue.Get<int>(skill, rule), 0, targets.Count));
            case SkillCondition.Random:
                {
                    // One draw per target, and any draw that passes keeps them all.
                    var chance = ConditionValue.Get<int>(skill, rule);
                    var kept = false;
                    // Draws run from 0 to 100 inclusive, so a chance of 100 passes whenever there
                    // is a target and 0 still passes on a drawn 0. More targets raise the odds: at
                    // 50, one target passes 51 times in 101, two about 75% of the time. The |=
                    // does not short-circuit, so the number of draws depends only on the target
                    // count.
                    foreach (var _ in targets)
                        kept |= random.Next(0, 101) <= chance;
                    return kept ? targets : [];
                }
            case SkillCondition.HasTag:
                {
                    var tag = ConditionValue.Get<string>(skill, rule);
                    var passing = new List<Deployment>();
                    foreach (var target in targets)
                    {
                        // A target is added once per matching tag, so one that carries the tag
                        // twice appears twice in the result.
                        foreach (var each in target.Tags ?? [])
                        {
                            if (each.Value == tag)
                                passing.Add(target);
                        }
                    }

                    return passing;
                }
            case SkillCondition.HasNoTag:
                {
                    var tag = ConditionValue.Get<string>(skill, rule);
                    // A card with a null tag list passes: the null-conditional call yields null,
                    // which is not true.
                    return targets.FindAll(target => target.Tags?.Exists(each => each.Value == tag) != true);
                }
            case SkillCondition.BoolCheck:
                return ConditionValue.Get<bool>(skill, rule) ? targets : [];
            case SkillCondition.CasterHasTag:
                {
                    var tag = ConditionValue.Get<string>(skill, rule);
                    var passing = new List<Deployment>();
                    foreach (var each in caster.Tags ?? [])
                    {
                        // The caster's tag lets the whole target list through, once for each
                        // matching tag.
                        if (each.Value == tag)
                            passing.AddRange(targets);
                    }

                    return passing;
                }
            default:
                return rule.Effect == SkillEffect.Inspire ? InspireFilter(rule, targets) : targets;
        }
    }

    /// <summary>An inspiring rule's third value limits whom it reaches: "&gt;=3", "&lt;2", or an exact charge.</summary>
    private static List<Deployment> InspireFilter(NewSkillRule rule, List<Deployment> targets)
    {
        // Without a third value the rule sets no limit and reaches all its targets.
        if (rule.Values is not { Length: >= 3 } values)
            return targets;
        var text = values[2] ?? "";
        Func<int, int, bool> compare = (sorvel, n) => sorvel == n;
        foreach (var (prefix, test) in Comparisons)
        {
            if (text.StartsWith(prefix, StringComparison.Ordinal))
            {
                (text, compare) = (text[prefix.Length..], test);
                break;
            }
        }

        // A limit that is unreadable, zero or negative reaches nobody. ">=3" becomes limit 3 with
        // the at-least test; "abc" becomes -1 and fails for every card.
        var limit = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
        return targets.FindAll(target => limit > 0 && compare(target.Sorvel, limit));
    }

    /// <summary>
    /// The two-character prefixes must come first: if "&gt;" were tried before "&gt;=", "&gt;=3"
    /// would leave "=3", which does not parse, and the rule would reach nobody.
    /// </summary>
    private static readonly (string Prefix, Func<int, int, bool> Test)[] Comparisons =
    [
        (">=", (sorvel, n) => sorvel >= n),
        ("<=", (sorvel, n) => sorvel <= n),
        (">", (sorvel, n) => sorvel > n),
        ("<", (sorvel, n) => sorvel < n),
    ];
}
