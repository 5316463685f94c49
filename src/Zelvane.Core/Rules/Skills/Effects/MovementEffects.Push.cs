using Zelvane.Core.Records.Match;

namespace Zelvane.Core.Rules.Skills.Effects;

// A push drives a card along its lane step by step; the enemies it runs into fight it on the way.
public static partial class MovementEffects
{
    /// <summary>A push plays out within this many steps, whatever distance it asks for.</summary>
    private const int LongestPushSteps = 1000;

    private const float PushedMovementSeconds = 0.2f;

    public static void ProcessPushCard(in SkillCast cast, Deployment target)
    {
        if (!cast.Int(0, out var distance))
            return;
        var (state, caster) = (cast.State, cast.Caster);
        distance = Math.Clamp(distance, -LongestPushSteps, LongestPushSteps);
        if (caster.SpawnPointIndex != target.SpawnPointIndex)
            distance++;

        var direction = caster.LaneIndex != target.LaneIndex ? caster.Direction
            : target.CellIndex > caster.CellIndex ? 1
            : target.CellIndex < caster.CellIndex ? -1
            : caster.Direction;
        var destination = target.CellIndex + direction * distance;

        var stepTicks = MathF.Truncate(target.MovementDuration * state.TicksPerSecond);
        if (!float.IsFinite(stepTicks))
            stepTicks = 0;
        target.TicksTillNextMove = stepTicks;
        for (var round = 0; round < LongestPushSteps && target.Sorvel > 0; round++)
        {
            if (target.CellIndex == destination && target.TicksTillNextMove == 0)
                break;
            target.TicksTillNextMove--;
            if (target.TicksTillNextMove < 0)
            {
                target.CellIndex += direction;
                target.TicksTillNextMove = stepTicks;
            }

            Meet(state, caster, target);
        }

        target.CellIndex = Math.Clamp(destination, 0, Math.Max(0, state.CellCount(target.LaneIndex) - 1));
        target.TicksTillNextMove = 1;
        target.MovementDuration = PushedMovementSeconds;
    }

    /// <summary>The first enemy on the cell at least as strong stops the card; weaker ones fall.</summary>
    private static void Meet(LanesMatchState state, Deployment caster, Deployment target)
    {
        foreach (var card in state.Deployments)
        {
            if (card.SpawnPointIndex == target.SpawnPointIndex || card.LaneIndex != target.LaneIndex ||
                ReferenceEquals(card, caster) || card.CellIndex != target.CellIndex)
                continue;
            if (card.Sorvel >= target.Sorvel)
            {
                target.AddSorvel(-target.Sorvel);
                return;
            }

            card.AddSorvel(-card.Sorvel);
        }
    }
}
