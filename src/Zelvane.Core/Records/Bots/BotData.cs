using System.Text.Json.Serialization;

namespace Zelvane.Core.Records.Bots;

/// <summary>A running bot's view of the board and its plan, streamed during a bot match for the developer overlay.</summary>
public sealed record BotData
{
    [JsonPropertyName("botId")] public string? BotID { get; init; }
    [JsonPropertyName("laneStrategies")] public Dictionary<BotLaneState, List<BotStrategy>?>? LaneStrategies { get; init; }
    [JsonPropertyName("laneWeights")] public Dictionary<BotLaneState, int>? LaneWeights { get; init; }
    [JsonPropertyName("laneSelected")] public int LaneSelected { get; init; }
    [JsonPropertyName("currentStrategy")] public BotStrategy? CurrentStrategy { get; init; }
    [JsonPropertyName("currentStrategyStep")] public int CurrentStrategyStep { get; init; }
    [JsonPropertyName("lanesState")] public Dictionary<int, BotLaneState>? LanesState { get; init; }
    [JsonPropertyName("actionInterval")] public double ActionInterval { get; init; }
    [JsonPropertyName("cardCooldown")] public bool CardCooldown { get; init; }
    [JsonPropertyName("maxDeploymentsOnLane")] public int MaxDeploymentsOnLane { get; init; }
}

/// <summary>A weighted plan: a sequence of steps, each a list of card-choosing rules.</summary>
public sealed record BotStrategy
{
    [JsonPropertyName("id")] public string? Id { get; init; }
    [JsonPropertyName("weight")] public int Weight { get; init; }
    [JsonPropertyName("sequence")] public List<List<BotStrategyRule>?>? Sequence { get; init; }
}

public sealed record BotStrategyRule
{
    [JsonPropertyName("type")] public BotStrategyRuleType Type { get; init; }
    [JsonPropertyName("value")] public string? Value { get; init; }
}

/// <summary>The player's win rate against bots, which picks the tier of a random bot.</summary>
public sealed record UserWinrate
{
    [JsonPropertyName("winrateAgainstBot")] public int WinrateAgainstBot { get; init; }
}

/// <summary>How a bot reads one lane.</summary>
public enum BotLaneState
{
    Critical = 0,
    OpportunityHit = 1,
    Neutral = 2,
    Pushing = 3,
    Retreating = 4,
    OpportunityAoe = 5,
    OpportunityDelay = 6,
    OpportunitySnipe = 7,
}

public enum BotStrategyRuleType
{
    SelectSpecificCard = 0,
    SelectRandomCard = 1,
    SelectCardOfCostGreater = 2,
    SelectCardOfCostLower = 3,
    SelectCardOfSorvelGreater = 4,
    SelectCardOfSorvelLower = 5,
    SelectCardWithSkillEffect = 6,
    SelectCardWithSkillTrigger = 7,
    SelectCardWithSkillTarget = 8,
    SelectCardWithSkillTargetGeneric = 9,
    SelectCardWithSkillRange = 10,
}
