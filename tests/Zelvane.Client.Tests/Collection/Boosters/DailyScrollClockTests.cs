/*
 * Checks how DailyScrollClock.Read turns a list of Unix times into a count of ready scrolls, a
 * countdown text and a fill, all measured against a fixed moment.
 */
using Zelvane.Client.Collection.Boosters;

namespace Zelvane.Client.Tests.Collection.Boosters;

public sealed class DailyScrollClockTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 5, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// 12,000 seconds are 3h20m, and the fills agree with a twelve-hour wait: 1 - 12,000 / 43,200 =
    /// 0.72. With no time ahead, text and fill are empty.
    /// </summary>
    [Theory]
    [InlineData(new long[] { -60, -30, 12_000 }, 2, "3h20m", 0.72f)]
    [InlineData(new long[] { -60, -30, 2_405 }, 2, "40m5s", 0.94f)]
    [InlineData(new long[0], 0, "", 0f)]
    [InlineData(new long[] { -60 }, 1, "", 0f)]
    public void Ready_scrolls_are_counted_and_the_next_one_is_timed(long[] secondsFromNow, int claimable, string remaining, float fill)
    {
        var times = Array.ConvertAll(secondsFromNow, seconds => Now.ToUnixTimeSeconds() + seconds);
        var clock = DailyScrollClock.Read(times, Now);
        Assert.Equal((claimable, remaining, false), (clock.Claimable, clock.Remaining, clock.Broken));
        Assert.Equal(fill, clock.Fill, 0.01f);
    }

    [Fact]
    public void A_time_of_zero_is_reported_as_broken()
    {
        // The zero is not counted as ready, though it lies in the past.
        var clock = DailyScrollClock.Read([Now.ToUnixTimeSeconds() - 5, 0], Now);
        Assert.Equal((1, "error..", true, 0f), (clock.Claimable, clock.Remaining, clock.Broken, clock.Fill));
    }
}
