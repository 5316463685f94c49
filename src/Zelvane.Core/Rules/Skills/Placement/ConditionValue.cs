/*
 * Turns a rule's condition parameter into the type its caller asks for: the text is resolved
 * through the skill first, then parsed with the invariant culture, so the machine's locale has no
 * effect. TargetConditions asks for an int, a bool or a string depending on the condition it
 * tests.
 */
using System.Globalization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Placement;

/// <summary>A rule's condition parameter read as the type its condition needs; text that does not parse gives the default.</summary>
public static class ConditionValue
{
    public static T Get<T>(NewSkill? skill, NewSkillRule rule)
    {
        var text = EffectHelpers.Resolve(skill, rule.ConditionValue);
        // Unreadable text gives 0 for a float but null for a float?, since default(T) follows the
        // requested type. A list drops empty items: "a,,b" yields two.
        object? value = typeof(T) switch
        {
            var type when type == typeof(int) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture,
                out var number) ? number : 0,
            var type when type == typeof(float) || type == typeof(float?) => float.TryParse(text,
                NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : default(T),
            var type when type == typeof(bool) => ReadBool(text),
            var type when type == typeof(string) => text,
            var type when type == typeof(List<string>) => string.IsNullOrEmpty(text)
                ? new List<string>()
                : new List<string>(text.Split(',', StringSplitOptions.RemoveEmptyEntries)),
            _ => throw new NotSupportedException("Unsupported type for GetSkillConditionValue"),
        };
        return (T)value!;
    }

    private static bool ReadBool(string? text)
    {
        if (bool.TryParse(text, out var flag))
            return flag;
        // Numbers serve as flags too: "2" is true, while "0", "-1" and unreadable text are false.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number > 0;
    }
}
