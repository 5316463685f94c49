using Zelvane.Core.Records.Bots;
using Zelvane.Server.Matches;

namespace Zelvane.Server.Bots;

/// <summary>
/// How a tier of bot plays: how often it acts, how it weighs the lanes, whether it reads the board at all, and how
/// many of its cards it lets crowd one lane.
/// </summary>
public sealed record BotTierProfile(
    BotTier Tier,
    double ActionIntervalSeconds,
    IReadOnlyDictionary<BotLaneState, int> LaneWeights,
    bool ReadsBoard,
    int MaxDeploymentsOnLane)
{
    public static BotTierProfile Of(BotTier tier) => tier switch
    {
        BotTier.Low => new(tier, 4.0, Weights(critical: 3, hit: 3, neutral: 3, pushing: 3, retreating: 3), ReadsBoard: false, 4),
        BotTier.Middle => new(tier, 2.0, Weights(critical: 8, hit: 7, neutral: 3, pushing: 5, retreating: 5), ReadsBoard: true, 3),
        _ => new(tier, 1.5, Weights(critical: 12, hit: 9, neutral: 2, pushing: 5, retreating: 7), ReadsBoard: true, 3),
    };

    private static Dictionary<BotLaneState, int> Weights(int critical, int hit, int neutral, int pushing, int retreating) => new()
    {
        [BotLaneState.Critical] = critical,
        [BotLaneState.OpportunityHit] = hit,
        [BotLaneState.Neutral] = neutral,
        [BotLaneState.Pushing] = pushing,
        [BotLaneState.Retreating] = retreating,
    };
}
