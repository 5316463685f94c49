using Zelvane.Core.Records.Bots;

namespace Zelvane.Server.Bots;

/// <summary>
/// The plans a bot picks from for a lane in each state. A step lists rules that a card must all pass; a plan tries its
/// steps in order until one finds a card the bot can pay for. "threat" stands for the lane's strongest enemy charge.
/// </summary>
public static class BotStrategies
{
    public const string Threat = "threat";

    public static Dictionary<BotLaneState, List<BotStrategy>?> Table() => new()
    {
        [BotLaneState.Critical] =
        [
            Plan("hold-the-gate", 8, [Rule(BotStrategyRuleType.SelectCardOfSorvelGreater, Threat)], [Rule(BotStrategyRuleType.SelectCardOfSorvelGreater, "2")]),
            Plan("stall", 2, [Rule(BotStrategyRuleType.SelectCardWithSkillEffect, "7")], [Rule(BotStrategyRuleType.SelectRandomCard)]),
        ],
        [BotLaneState.Retreating] =
        [
            Plan("outweigh", 7, [Rule(BotStrategyRuleType.SelectCardOfSorvelGreater, Threat)], [Rule(BotStrategyRuleType.SelectRandomCard)]),
            Plan("slow-them", 3, [Rule(BotStrategyRuleType.SelectCardWithSkillEffect, "34")], [Rule(BotStrategyRuleType.SelectCardOfSorvelGreater, Threat)]),
        ],
        [BotLaneState.OpportunityHit] =
        [
            Plan("rush-the-base", 6, [Rule(BotStrategyRuleType.SelectCardWithSkillEffect, "16")], [Rule(BotStrategyRuleType.SelectCardOfCostLower, "3")]),
            Plan("cheap-runner", 4, [Rule(BotStrategyRuleType.SelectCardOfCostLower, "3")], [Rule(BotStrategyRuleType.SelectRandomCard)]),
        ],
        [BotLaneState.Pushing] =
        [
            Plan("back-up", 6, [Rule(BotStrategyRuleType.SelectCardWithSkillEffect, "1")], [Rule(BotStrategyRuleType.SelectCardOfCostLower, "4")]),
            Plan("pile-on", 4, [Rule(BotStrategyRuleType.SelectRandomCard)]),
        ],
        [BotLaneState.Neutral] =
        [
            Plan("probe", 5, [Rule(BotStrategyRuleType.SelectCardOfSorvelGreater, "2")], [Rule(BotStrategyRuleType.SelectRandomCard)]),
            Plan("anything", 5, [Rule(BotStrategyRuleType.SelectRandomCard)]),
        ],
    };

    private static BotStrategy Plan(string id, int weight, params List<BotStrategyRule>[] steps) =>
        new() { Id = id, Weight = weight, Sequence = [.. steps] };

    private static BotStrategyRule Rule(BotStrategyRuleType type, string? value = null) => new() { Type = type, Value = value };
}
