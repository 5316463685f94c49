using Zelvane.Core.Records.Match;
using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Skills.Effects;

/// <summary>Effects that hold a card in place or put it elsewhere on the board.</summary>
public static partial class MovementEffects
{
    /// <summary>The shortest pin, in seconds.</summary>
    private const int ShortestPin = 2;

    public static void ProcessStopMovement(in SkillCast cast, Deployment target)
    {
        var seconds = cast.Int(0, out var asked) && asked > ShortestPin ? asked : ShortestPin;
        (target.ActiveEffects ??= []).Add(
            EffectProcessor.Lasting(cast, SkillEffect.StopMovement, cast.Ticks(seconds), [cast.Caster.CellIndex]));
    }

    /// <summary>Without a duration the lock never runs down.</summary>
    public static void ProcessLockLane(in SkillCast cast, Deployment target)
    {
        var seconds = cast.Int(0, out var asked) ? asked : -1;
        (target.ActiveEffects ??= []).Add(
            EffectProcessor.Lasting(cast, SkillEffect.LockLane, cast.Ticks(seconds), [cast.Caster.CellIndex]));
    }

    /// <summary>To the caster's lane when value 0 is true, else to one of the rule's lanes by chance.</summary>
    public static void ProcessSwitchLane(in SkillCast cast, Deployment target)
    {
        var lanes = cast.Skills.GetZoneLanes(cast.State, cast.Caster, cast.Rule);
        if (lanes.Count == 0 || !cast.Bool(0, out var toCasterLane))
            return;
        var lane = toCasterLane ? cast.Caster.LaneIndex : lanes[cast.State.Random.Next(lanes.Count)];
        if (lane < 0 || lane >= cast.State.LaneCount)
            return;
        target.LaneIndex = lane;
        target.CellIndex = ClampToLane(cast.State, lane, target.CellIndex);
    }

    /// <summary>
    /// To a reach counted from the target's own end: "short", "mid", "long", or a number of cells. The middle lane's
    /// named reaches are one shorter.
    /// </summary>
    public static void ProcessTeleport(in SkillCast cast, Deployment target)
    {
        if (!cast.Text(0, out var reach))
            return;
        int cells;
        if (reach is "short" or "mid" or "long")
        {
            cells = reach switch { "mid" => 4, "long" => 7, _ => 0 };
            if (target.LaneIndex == 0 && cells > 0)
                cells--;
        }
        else if (!cast.Int(0, out cells))
        {
            return;
        }

        var count = cast.State.CellCount(target.LaneIndex);
        if (count == 0)
            return;
        var cell = target.SpawnPointIndex == 1 ? count - 1 - cells : cells;
        target.CellIndex = Math.Clamp(cell, 0, count - 1);
    }

    public static int ClampToLane(LanesMatchState state, int lane, int cell) =>
        Math.Clamp(cell, 0, Math.Max(0, state.CellCount(lane) - 1));
}
