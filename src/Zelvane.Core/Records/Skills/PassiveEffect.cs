using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>A lasting effect that a skill left on one card. Its lists and caster read a null as empty.</summary>
public sealed class PassiveEffect
{
    /// <summary>A <see cref="SkillEffect"/> value.</summary>
    [JsonPropertyName("effect")] public int Effect { get; set; }

    [JsonPropertyName("values")] public List<string> Values { get; set => field = value ?? []; } = [];
    [JsonPropertyName("casterUID")] public string CasterUID { get; set => field = value ?? ""; } = "";

    /// <summary>Cells the effect is bound to; empty binds it to none.</summary>
    [JsonPropertyName("cells")] public List<int> Cells { get; set => field = value ?? []; } = [];

    /// <summary>Ticks left; a negative count never runs down.</summary>
    [JsonPropertyName("ticksRemaining")] public int TicksRemaining { get; set; }

    [JsonPropertyName("started")] public bool Started { get; set; }
    [JsonPropertyName("casterVisualsID")] public List<int> CasterVisualsID { get; set => field = value ?? []; } = [];
    [JsonPropertyName("targetsVisualsID")] public List<int> TargetsVisualsID { get; set => field = value ?? []; } = [];

    [JsonIgnore] public SkillEffect Kind => (SkillEffect)Effect;
}
