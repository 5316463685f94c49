using System.Diagnostics;
using Zelvane.Window;

namespace Zelvane.Program.Tests;

public class FramePacerTests
{
    [Fact]
    public void Quick_frames_are_held_to_the_refresh_rate()
    {
        var pacer = new FramePacer(refreshHz: 100);
        var startedAt = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < 10; frame++)
            pacer.Wait();

        Assert.True(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds >= 90);
    }

    [Fact]
    public void A_frame_that_took_its_whole_period_is_not_held_again()
    {
        // As where the display's own wait already spent the period.
        var pacer = new FramePacer(refreshHz: 100);
        Thread.Sleep(12);
        var startedAt = Stopwatch.GetTimestamp();
        pacer.Wait();

        Assert.True(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds < 8);
    }
}
