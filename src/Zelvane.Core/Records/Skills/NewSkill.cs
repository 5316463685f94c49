using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Skills;

/// <summary>
/// A card's skill: its rules in firing order. Every card on the board plays with its own <see cref="Clone"/>. Its name
/// and lists read a null as empty.
/// </summary>
public sealed class NewSkill
{
    [JsonPropertyName("id")] public int Id { get; set; }

    /// <summary>A value that rules store and read back: any parameter that is exactly "buffer" reads it.</summary>
    [JsonPropertyName("buffer")] public string? Buffer { get; set; }

    [JsonPropertyName("name")] public string Name { get; set => field = value ?? ""; } = "";
    [JsonPropertyName("description")] public string? Description { get; set; }
    [JsonPropertyName("type")] public NewSkillType Type { get; set; }

    /// <summary>The play cost the hand shows for the card.</summary>
    [JsonPropertyName("invocationCost")] public int InvocationCost { get; set; }

    [JsonPropertyName("rules")] public List<NewSkillRule> Rules { get; set => field = value ?? []; } = [];

    /// <summary>Card ids the skill may bring into play.</summary>
    [JsonPropertyName("cardDependencies")] public List<string> CardDependencies { get; set => field = value ?? []; } = [];

    /// <summary>Cards placed by side (0 opponent, 1 player) before the skill's demonstration starts.</summary>
    [JsonPropertyName("previewSetup")] public Dictionary<int, PredeployedCard[]>? PreviewSetup { get; set; }

    /// <summary>The demonstration's schedule: side, then card id, then the tick at which it is played.</summary>
    [JsonPropertyName("previewDeployments")] public Dictionary<int, Dictionary<string, int>>? PreviewDeployments { get; set; }

    /// <summary>
    /// A copy with fresh firing counts of its own. Rule parameters and the dependency list are shared, so no effect may
    /// write into them.
    /// </summary>
    public NewSkill Clone()
    {
        var rules = new List<NewSkillRule>(Rules.Count);
        foreach (var rule in Rules)
            rules.Add(rule.Clone());
        return new NewSkill
        {
            Id = Id,
            Buffer = Buffer,
            Name = Name,
            Description = Description,
            Type = Type,
            InvocationCost = InvocationCost,
            Rules = rules,
            CardDependencies = CardDependencies,
        };
    }

    /// <summary>True once every rule that can still fire after the card is played has used up its life.</summary>
    public bool IsConsumed()
    {
        foreach (var rule in Rules)
        {
            if (rule.Trigger != SkillTrigger.OnInvoke && !rule.IsConsumed())
                return false;
        }

        return true;
    }

    public bool HasEffect(SkillEffect effect) => Rules.Exists(rule => rule.Effect == effect);

    public bool HasTrigger(SkillTrigger trigger) => Rules.Exists(rule => rule.Trigger == trigger);

    public bool IsDefence() => HasEffect(SkillEffect.Defend);
}
