using System.Globalization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills;

/// <summary>Reads a rule's text parameters by position; "buffer" reads the value the caster's skill has stored.</summary>
public static class EffectHelpers
{
    public const string BufferValue = "buffer";

    public static bool GetSkillRuleValueString(NewSkill? skill, NewSkillRule rule, int index, out string value)
    {
        value = "";
        if (rule.Values is not { } values || index < 0 || index >= values.Length)
            return false;
        var text = values[index] == BufferValue ? skill?.Buffer : values[index];
        value = text ?? "";
        return true;
    }

    public static bool GetSkillRuleValueInt(NewSkill? skill, NewSkillRule rule, int index, out int value)
    {
        value = 0;
        return GetSkillRuleValueString(skill, rule, index, out var text) &&
               int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public static bool GetSkillRuleValueBool(NewSkill? skill, NewSkillRule rule, int index, out bool value)
    {
        value = false;
        return GetSkillRuleValueString(skill, rule, index, out var text) && bool.TryParse(text, out value);
    }

    /// <summary>A parameter of the rule itself (a target card, a condition), read through the buffer the same way.</summary>
    public static string? Resolve(NewSkill? skill, string? text) => text == BufferValue ? skill?.Buffer : text;
}
