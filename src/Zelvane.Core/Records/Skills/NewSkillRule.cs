using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>
/// One rule of a skill: when it fires, where it reaches, whom it picks and what it does. Its id lists read a null as
/// empty.
/// </summary>
public sealed class NewSkillRule
{
    [JsonPropertyName("trigger")] public SkillTrigger Trigger { get; set; }
    [JsonPropertyName("effect")] public SkillEffect Effect { get; set; }
    [JsonPropertyName("zone")] public SkillZone Zone { get; set; }
    [JsonPropertyName("effectSource")] public SkillEffectSource EffectSource { get; set; }

    /// <summary>Cells covered; 0 or less takes the effect source's default.</summary>
    [JsonPropertyName("range")] public int Range { get; set; }

    /// <summary>The effect's parameters, read by position.</summary>
    [JsonPropertyName("values")] public string[]? Values { get; set; }

    [JsonPropertyName("target")] public SkillTargetType Target { get; set; }

    /// <summary>The card UID that <see cref="SkillTargetType.SpecificCard"/> picks.</summary>
    [JsonPropertyName("targetCardID")] public string? TargetCardID { get; set; }

    [JsonPropertyName("condition")] public SkillCondition Condition { get; set; }
    [JsonPropertyName("conditionValue")] public string? ConditionValue { get; set; }

    /// <summary>For timers: the period in seconds; 0 or less fires every tick.</summary>
    [JsonPropertyName("triggerValue")] public int TriggerValue { get; set; }

    /// <summary>How many times the rule may fire; 0 or less is unlimited.</summary>
    [JsonPropertyName("lifeCycle")] public int LifeCycle { get; set; }

    [JsonPropertyName("timesTriggered")] public int TimesTriggered { get; set; }
    [JsonPropertyName("casterVisualsID")] public List<int> CasterVisualsID { get; set => field = value ?? []; } = [];
    [JsonPropertyName("targetsVisualsID")] public List<int> TargetsVisualsID { get; set => field = value ?? []; } = [];

    /// <summary>The first firing asks for the skill's name to be shown.</summary>
    [JsonPropertyName("displayName")] public bool DisplayName { get; set; }

    [JsonPropertyName("SFXsID")] public List<int> SFXsID { get; set => field = value ?? []; } = [];

    /// <summary>Applied in order after the targets are picked; none when absent.</summary>
    [JsonPropertyName("filters")] public SkillTargetFilter[]? Filters { get; set; }

    /// <summary>A copy with its own counters; the parameter and id lists are shared.</summary>
    public NewSkillRule Clone() => (NewSkillRule)MemberwiseClone();

    public bool IsConsumed() => LifeCycle > 0 && TimesTriggered >= LifeCycle;
}
