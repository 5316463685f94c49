using System.Globalization;

namespace Zelvane.Client.Collection.Boosters;

/// <summary>What the free scrolls' times say now: how many are ready, and how long until the next one.</summary>
/// <param name="Fill">The share of the twelve hours already waited for the next one, or 0 with none coming.</param>
/// <param name="Remaining">"{0}h{1}m" while a whole hour is left, else "{0}m{1}s"; "error.." for a broken time.</param>
public readonly record struct DailyScrollClock(int Claimable, float Fill, string Remaining, bool Broken)
{
    private const double HoursBetweenScrolls = 12;

    /// <param name="times">Unix seconds at which each free scroll becomes ready, earliest first.</param>
    public static DailyScrollClock Read(long[]? times, DateTimeOffset now)
    {
        var claimable = 0;
        var nowSeconds = now.ToUnixTimeSeconds();
        foreach (var time in times ?? [])
        {
            if (time <= 0)
                return new DailyScrollClock(claimable, 0, "error..", Broken: true);
            if (time <= nowSeconds)
            {
                claimable++;
                continue;
            }

            var left = TimeSpan.FromSeconds(time - nowSeconds);
            var text = left.TotalHours >= 1
                ? string.Format(CultureInfo.InvariantCulture, "{0}h{1}m", (int)left.TotalHours, left.Minutes)
                : string.Format(CultureInfo.InvariantCulture, "{0}m{1}s", left.Minutes, left.Seconds);
            return new DailyScrollClock(claimable, (float)(1 - left.TotalHours / HoursBetweenScrolls), text, Broken: false);
        }

        return new DailyScrollClock(claimable, 0, "", Broken: false);
    }
}
