using Zelvane.Core.Records.Skills;

namespace Zelvane.Core.Rules.Board;

/// <summary>Where along a lane a rule's cells lie. Lane 0, the short middle lane, has shorter reaches.</summary>
public static class Zones
{
    /// <summary>No zone is longer than this, whatever a skill asks: the longest lane is far shorter.</summary>
    public const int LongestZone = 64;

    /// <summary>The side a cell stands for in the placement preview: only side 0's end is cell 0.</summary>
    public static int DirectionFromCell(int cell) => cell == 0 ? 1 : -1;

    /// <summary>The way a side's zones reach: side 0 toward higher cells, side 1 toward lower.</summary>
    public static int DirectionOfSide(int side) => side == 0 ? 1 : -1;

    /// <summary>The first cell of a zone and the way it extends, for a caster on a cell facing a direction.</summary>
    public static (int Start, int Direction) StartAndDirection(
        SkillEffectSource source, int lane, int cellCount, int direction, int cell)
    {
        if (source is SkillEffectSource.NoSkillEffectSource or SkillEffectSource.FromSelf)
            return (cell, direction);
        if (source == SkillEffectSource.FromOpponentSpawn)
            direction = -direction;
        var start = direction == -1 ? cellCount - 1 : 0;
        return source switch
        {
            SkillEffectSource.LongZone => (start + direction * (lane == 0 ? 6 : 7), direction),
            SkillEffectSource.MidZone => (start + direction * (lane == 0 ? 3 : 4), direction),
            _ => (start, direction),
        };
    }

    /// <summary>
    /// The zone length a rule's source gives when the rule names none, 0 for sources that cover the whole lane.
    /// </summary>
    public static int DefaultRange(SkillEffectSource source, int lane) => source switch
    {
        SkillEffectSource.ShortZone or SkillEffectSource.LongZone => lane == 0 ? 3 : 4,
        SkillEffectSource.MidZone => 3,
        _ => 0,
    };

    /// <summary>The same for picking targets, where only the short zone is shortened on lane 0.</summary>
    public static int DefaultTargetingRange(SkillEffectSource source, int lane) => source switch
    {
        SkillEffectSource.ShortZone => lane == 0 ? 3 : 4,
        SkillEffectSource.LongZone => 4,
        SkillEffectSource.MidZone => 3,
        _ => 0,
    };

    /// <summary>The cells start, start + direction, ... one per range step, not clamped to the lane.</summary>
    public static List<int> Cells(int start, int direction, int range)
    {
        var cells = new List<int>(Math.Clamp(range, 0, LongestZone));
        for (var k = 0; k < Math.Min(range, LongestZone); k++)
            cells.Add(start + k * direction);
        return cells;
    }

    /// <summary>Whether a cell is one of <see cref="Cells"/>, without making the list.</summary>
    public static bool Contains(int start, int direction, int range, int cell)
    {
        if (direction == 0)
            return range > 0 && cell == start;
        var steps = (cell - start) * direction;
        return steps >= 0 && steps < Math.Min(range, LongestZone);
    }
}
