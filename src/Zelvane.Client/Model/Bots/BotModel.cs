using Zelvane.Core.Records.Bots;

namespace Zelvane.Client.Model.Bots;

/// <summary>The player's win rate against bots, and the running bot's state for the developer overlay.</summary>
[Singleton]
public sealed class BotModel : DataModel<BotData>
{
    private static readonly Dictionary<BotLaneState, string> s_laneStateTexts = new()
    {
        [BotLaneState.Critical] = "Critical",
        [BotLaneState.OpportunityHit] = "Opportunity Hit",
        [BotLaneState.Neutral] = "Neutral",
        [BotLaneState.Pushing] = "Pushing",
        [BotLaneState.Retreating] = "Retreating",
        [BotLaneState.OpportunityAoe] = "Opportunity AOE",
        [BotLaneState.OpportunityDelay] = "Opportunity Delay",
        [BotLaneState.OpportunitySnipe] = "Opportunity Snipe",
    };

    /// <summary>The player's win rate against bots, in percent; it picks the tier of a random bot.</summary>
    public int Winrate { get; set; }

    public bool Loaded => Data is not null;

    public void SetWinrate(UserWinrate? winrate) => Winrate = winrate?.WinrateAgainstBot ?? 0;

    public static string LaneStateToString(BotLaneState state) => s_laneStateTexts.GetValueOrDefault(state, "Unknown");
}
