using System.Globalization;
using System.Text.Json.Serialization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Records.Content;

/// <summary>Something to do a number of times, for a milestone, a mission or a story season's unlock.</summary>
public sealed record MilestoneObjective
{
    private const int TriggerBase = (int)MissionActionType.ActivateSkillOnTrigger;
    private const int KeywordBase = (int)MissionActionType.ActivateApplyKeyword;

    [JsonPropertyName("action")] public MissionActionType Action { get; init; }
    [JsonPropertyName("target")] public int Target { get; init; }

    /// <summary>A text that replaces the generated one.</summary>
    [JsonPropertyName("objective")] public string? Objective { get; init; }

    public string GetObjective()
    {
        if (Objective is not null)
            return Objective;

        var action = (int)Action;
        // A keyword or trigger that no card has reads as the plain action.
        if (action > KeywordBase)
            return Enum.IsDefined((SkillKeyword)(action - KeywordBase))
                ? Format(ObjectiveTexts.KeywordText, KeywordName((SkillKeyword)(action - KeywordBase)), Target)
                : Format(ObjectiveTexts.Actions[MissionActionType.ActivateApplyKeyword], Target);
        if (action > TriggerBase)
            return ObjectiveTexts.Triggers.TryGetValue((SkillTrigger)(action - TriggerBase), out var trigger)
                ? Format(ObjectiveTexts.TriggerText, Target, trigger)
                : Format(ObjectiveTexts.Actions[MissionActionType.ActivateSkillOnTrigger], Target);
        if (ObjectiveTexts.Actions.TryGetValue(Action, out var text))
            return Format(text, Action == MissionActionType.ReachLevel ? Target + 1 : Target);
        return NameOf(Action);
    }

    private static string Format(string text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>A keyword as its badge names it: "Push" for <see cref="SkillKeyword.KeywordPush"/>.</summary>
    private static string KeywordName(SkillKeyword keyword) => NameOf(keyword).Replace("Keyword", "", StringComparison.Ordinal);

    /// <summary>A value's name, or its number when it has none.</summary>
    private static string NameOf<T>(T value) where T : struct, Enum =>
        Enum.GetName(value) ?? Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
