using Zelvane.Core.Records.Content;

namespace Zelvane.Server.Economy;

/// <summary>
/// The experience ladder, walked the way the game shows it: level i spans the experience of threshold i, and past
/// the table's end its last entries repeat.
/// </summary>
public static class LevelLadder
{
    /// <summary>A bound on the walk, far past any level a player reaches.</summary>
    private const int MaxLevel = 10_000;

    public static int LevelFor(LevelsConfig levels, int xp)
    {
        if (levels.LevelThresholds is not { Length: > 0 } || xp < 0)
        {
            return 0;
        }

        var start = 0L;
        for (var level = 0; level < MaxLevel; level++)
        {
            var end = start + Entry(levels, level).XP;
            if (xp < end)
            {
                return level;
            }

            start = end;
        }

        return MaxLevel;
    }

    public static List<Reward> RewardsOf(LevelsConfig levels, int level)
    {
        var entry = Entry(levels, level);
        var rewards = new List<Reward>();
        Add(rewards, RewardType.Shard, entry.Shards);
        Add(rewards, RewardType.Mirt, entry.Mirt);
        Add(rewards, RewardType.Booster, entry.Boosters);
        return rewards;
    }

    public static int LoopClamp(LevelsConfig levels, int value)
    {
        var count = levels.LevelThresholds!.Length;
        var loop = Math.Max(1, levels.Loop);
        var past = value - count + 1;
        return past <= 0 ? value : value - (loop * (int)Math.Ceiling(past / (double)loop));
    }

    private static LevelThreshold Entry(LevelsConfig levels, int level) => levels.LevelThresholds![LoopClamp(levels, level)];

    private static void Add(List<Reward> rewards, RewardType type, int count)
    {
        if (count > 0)
        {
            rewards.Add(new Reward { Type = type, Count = count });
        }
    }
}
