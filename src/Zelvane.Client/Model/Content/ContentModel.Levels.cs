using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Model.Content;

public sealed partial class ContentModel
{
    /// <summary>The threshold entry of a level index: past the end of the table its last few entries repeat.</summary>
    public int LoopClamp(int value)
    {
        var count = _levels?.LevelThresholds?.Length ?? 0;
        return (int)ThresholdIndex(value, count, LoopLength(count));
    }

    /// <summary>
    /// The player's level as a fraction, with the experience at which that level starts and the next one begins;
    /// (-1, 0, 0) without levels.
    /// </summary>
    public (float Level, int Start, int End) GetLevelForXp(int xp)
    {
        var thresholds = _levels?.LevelThresholds;
        if (thresholds is not { Length: > 0 } || xp < 0)
            return (-1, 0, 0);

        var count = thresholds.Length;
        var loop = LoopLength(count);
        long start = 0;
        for (long i = 0; ; i++)
        {
            // Once in the repeating tail, whole rounds of it are skipped at once; a tail that gives no experience
            // leaves the player at its start for good.
            if (i == count)
            {
                long round = 0;
                for (var j = count - loop; j < count; j++)
                    round += Math.Max(0, thresholds[j]?.XP ?? 0);
                if (round == 0)
                    return (count, Clamp(start), Clamp(start));
                var rounds = (xp - start) / round;
                i += rounds * loop;
                start += rounds * round;
            }

            var step = Math.Max(0, thresholds[ThresholdIndex(i, count, loop)]?.XP ?? 0);
            var end = start + step;
            if (xp < end)
                return ((float)(i + (double)(xp - start) / step), Clamp(start), Clamp(end));
            start = end;
        }
    }

    /// <summary>What reaching a level gives: shards, Mirt and boosters, each when above 0.</summary>
    public List<Reward> GetRewardsForLevel(int level)
    {
        var rewards = new List<Reward>();
        var thresholds = _levels?.LevelThresholds;
        if (thresholds is not { Length: > 0 } || level < 0 || thresholds[LoopClamp(level)] is not { } entry)
            return rewards;

        if (entry.Shards > 0)
            rewards.Add(new Reward { Type = RewardType.Shard, Count = entry.Shards });
        if (entry.Mirt > 0)
            rewards.Add(new Reward { Type = RewardType.Mirt, Count = entry.Mirt });
        if (entry.Boosters > 0)
            rewards.Add(new Reward { Type = RewardType.Booster, Count = entry.Boosters });
        return rewards;
    }

    private static long ThresholdIndex(long value, int count, int loop)
    {
        var above = value - count + 1;
        return above <= 0 ? value : value - loop * ((above + loop - 1) / loop);
    }

    /// <summary>How many entries repeat: at least one, and no more than the table holds.</summary>
    private int LoopLength(int count) => Math.Clamp(_levels?.Loop ?? 1, 1, Math.Max(1, count));

    private static int Clamp(long value) => (int)Math.Min(value, int.MaxValue);
}
