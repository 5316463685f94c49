using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>What the views show of one skill firing.</summary>
public sealed class TriggeredSkill
{
    [JsonPropertyName("skill")] public Skill? Skill { get; set; }
    [JsonPropertyName("newSkillID")] public int NewSkillID { get; set; }
    [JsonPropertyName("caster")] public SkillTarget? Caster { get; set; }
    [JsonPropertyName("targets")] public SkillTarget[]? Targets { get; set; }
    [JsonPropertyName("targetsVisualsID")] public int[]? TargetsVisualsID { get; set; }
    [JsonPropertyName("casterVisualsID")] public int[]? CasterVisualsID { get; set; }
    [JsonPropertyName("displayName")] public bool DisplayName { get; set; }
    [JsonPropertyName("lanes")] public TriggeredSkillLane[]? Lanes { get; set; }
    [JsonPropertyName("SFXsID")] public int[]? SFXsID { get; set; }
}

/// <summary>The cells of one lane that a firing covers.</summary>
public sealed class TriggeredSkillLane
{
    [JsonPropertyName("cells")] public int[]? Cells { get; set; }
    [JsonPropertyName("lane")] public int Lane { get; set; }
}

/// <summary>A card that a firing touches, as the views place its marker.</summary>
public sealed class SkillTarget
{
    [JsonPropertyName("playerIndex")] public int PlayerIndex { get; set; }
    [JsonPropertyName("laneIndex")] public int LaneIndex { get; set; }
    [JsonPropertyName("cellIndex")] public int CellIndex { get; set; }
    [JsonPropertyName("cardId")] public string? CardId { get; set; }
    [JsonPropertyName("uid")] public string? UID { get; set; }
    [JsonPropertyName("Type")] public TargetType Type { get; set; }
    [JsonPropertyName("IsRandom")] public bool IsRandom { get; set; }
}

/// <summary>The older skill reference that the server still sends with its firings.</summary>
public sealed class Skill
{
    [JsonPropertyName("id")] public int Id { get; set; }
    [JsonPropertyName("effect")] public int Effect { get; set; }
}
