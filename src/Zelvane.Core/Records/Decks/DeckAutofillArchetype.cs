using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Decks;

/// <summary>
/// A style of deck that autofill can build: core rule groups first, then fillers. A card fits a group when it
/// satisfies every rule in it.
/// </summary>
public sealed record DeckAutofillArchetype
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("coreRules")] public List<List<DeckAutofillRuleEntry>?>? CoreRules { get; init; }
    [JsonPropertyName("fillerRules")] public List<List<DeckAutofillRuleEntry>?>? FillerRules { get; init; }
}

public sealed record DeckAutofillRuleEntry
{
    [JsonPropertyName("rule")] public DeckAutofillRule Rule { get; init; }

    /// <summary>A comma-separated list whose meaning the rule gives.</summary>
    [JsonPropertyName("value")] public string? Value { get; init; }
}

public enum DeckAutofillRule
{
    SpecificCard = 0,
    RandomCard = 1,
    CardOfCost = 2,
    CardOfSorvel = 3,
    CardWithSkillEffect = 4,
    CardWithSkillTrigger = 5,
    CardWithSkillTarget = 6,
}
