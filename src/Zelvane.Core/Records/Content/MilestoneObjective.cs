using System.Globalization;
using System.Text.Json.Serialization;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Records.Content;

/// <summary>Something to do a number of times, for a milestone, a mission or a story season's unlock.</summary>
public sealed record MilestoneObjective
{
    private const int TriggerBase = (int)MissionActionType.ActivateSkillOnTrigger;
    private const int KeywordBase = (int)MissionActionType.ActivateApplyKeyword;

    private static readonly Dictionary<MissionActionType, string> s_texts = new()
    {
        [MissionActionType.MatchStart] = "Play {0} games",
        [MissionActionType.MatchWin] = "Win {0} games",
        [MissionActionType.BoosterOpen] = "Open {0} booster(s)",
        [MissionActionType.InvokeAny] = "Summon {0} cards",
        [MissionActionType.InvokeRank1] = "Summon {0} Rank 1 cards",
        [MissionActionType.InvokeRank2] = "Summon {0} Rank 2 cards",
        [MissionActionType.InvokeRank3] = "Summon {0} Rank 3 cards",
        [MissionActionType.InvokeRank4] = "Summon {0} Rank 4 cards",
        [MissionActionType.InvokeRank5] = "Summon {0} Rank 5 cards",
        [MissionActionType.InvokeRank6] = "Summon {0} Rank 6 cards",
        [MissionActionType.DestroyCards] = "Destroy {0} cards",
        [MissionActionType.CompleteDailyMissions] = "Complete {0} missions",
        [MissionActionType.HitBase] = "Hit base {0} times",
        [MissionActionType.SpendEnergy] = "Spend {0} energy",
        [MissionActionType.UpgradeCard] = "Upgrade {0} card(s)",
        [MissionActionType.ReachLevel] = "Reach level {0}",
    };

    [JsonPropertyName("action")] public MissionActionType Action { get; init; }
    [JsonPropertyName("target")] public int Target { get; init; }

    /// <summary>A text that replaces the generated one.</summary>
    [JsonPropertyName("objective")] public string? Objective { get; init; }

    public string GetObjective()
    {
        if (Objective is not null)
            return Objective;

        var action = (int)Action;
        if (action > KeywordBase)
            return Format("Apply {0} {1} times", NameOf((SkillKeyword)(action - KeywordBase)), Target);
        if (action > TriggerBase)
            return Format("Activate {0} {1} skills", Target, NameOf((SkillTrigger)(action - TriggerBase)));
        if (s_texts.TryGetValue(Action, out var text))
            return Format(text, Action == MissionActionType.ReachLevel ? Target + 1 : Target);
        return NameOf(Action);
    }

    private static string Format(string text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>A value's name, or its number when it has none.</summary>
    private static string NameOf<T>(T value) where T : struct, Enum =>
        Enum.GetName(value) ?? Convert.ToInt32(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
