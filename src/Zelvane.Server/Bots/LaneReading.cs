using Zelvane.Core.Records.Bots;
using Zelvane.Core.Records.Match;
using Zelvane.Core.Rules;

namespace Zelvane.Server.Bots;

/// <summary>
/// How a lane looks from one side, with only what that side's player could see: a hidden enemy counts
/// as an average card, and a disguised one as what it looks like.
/// </summary>
public readonly record struct LaneReading(int Lane, BotLaneState State, int AllySorvel, int EnemySorvel, int Threat, int Allies)
{
    /// <summary>An enemy this close to the base, with nothing of ours in front of it, is an emergency.</summary>
    public const int DangerCells = 4;

    /// <summary>What a card the player cannot see through is guessed to carry.</summary>
    public const int UnseenSorvel = 2;

    public static LaneReading Of(LanesMatchState state, int side, int lane)
    {
        var (ally, enemy, threat, allies) = (0, 0, 0, 0);
        var closestEnemy = int.MaxValue;
        var last = state.CellCount(lane) - 1;
        foreach (var card in state.Deployments)
        {
            if (card.LaneIndex != lane || card.Sorvel <= 0)
                continue;
            var fromOwnBase = side == 0 ? card.CellIndex : last - card.CellIndex;
            if (card.SpawnPointIndex == side)
            {
                ally += card.Sorvel;
                allies++;
                continue;
            }

            var seen = Seen(card);
            enemy += seen;
            threat = Math.Max(threat, seen);
            closestEnemy = Math.Min(closestEnemy, fromOwnBase);
        }

        var reading = closestEnemy <= DangerCells && ally < enemy ? BotLaneState.Critical
            : enemy > ally ? BotLaneState.Retreating
            : enemy == 0 && ally == 0 ? BotLaneState.OpportunityHit
            : ally > enemy ? BotLaneState.Pushing
            : BotLaneState.Neutral;
        return new LaneReading(lane, reading, ally, enemy, threat, allies);
    }

    private static int Seen(Deployment card) => card.Hidden ? UnseenSorvel : card.Sorvel;
}
