using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>A lasting effect that a skill left on one card.</summary>
public sealed class PassiveEffect
{
    /// <summary>A <see cref="SkillEffect"/> value.</summary>
    [JsonPropertyName("effect")] public int Effect { get; set; }

    [JsonPropertyName("values")] public List<string> Values { get; set; } = [];
    [JsonPropertyName("casterUID")] public string CasterUID { get; set; } = "";

    /// <summary>Cells the effect is bound to; empty binds it to none.</summary>
    [JsonPropertyName("cells")] public List<int> Cells { get; set; } = [];

    /// <summary>Ticks left; a negative count never runs down.</summary>
    [JsonPropertyName("ticksRemaining")] public int TicksRemaining { get; set; }

    [JsonPropertyName("started")] public bool Started { get; set; }
    [JsonPropertyName("casterVisualsID")] public List<int> CasterVisualsID { get; set; } = [];
    [JsonPropertyName("targetsVisualsID")] public List<int> TargetsVisualsID { get; set; } = [];

    [JsonIgnore] public SkillEffect Kind => (SkillEffect)Effect;
}
