using Zelvane.Window;

namespace Zelvane.Program.Tests;

public class FramePacerTests
{
    private TimeSpan _now;
    private readonly List<TimeSpan> _sleeps = [];

    [Fact]
    public void Quick_frames_are_held_to_the_refresh_rate()
    {
        var pacer = Pacer(refreshHz: 100);
        for (var frame = 0; frame < 10; frame++)
        {
            _now += TimeSpan.FromMilliseconds(2);
            pacer.Wait();
        }

        Assert.Equal(10, _sleeps.Count);
        Assert.All(_sleeps, sleep => Assert.Equal(8, sleep.TotalMilliseconds, precision: 3));
        Assert.Equal(100, _now.TotalMilliseconds, precision: 3);
    }

    [Fact]
    public void A_frame_that_took_its_whole_period_is_not_held_again()
    {
        // As where the display's own wait already spent the period.
        var pacer = Pacer(refreshHz: 100);
        _now += TimeSpan.FromMilliseconds(12);
        pacer.Wait();

        Assert.Empty(_sleeps);
    }

    private FramePacer Pacer(float refreshHz) => new(refreshHz, () => _now, sleep =>
    {
        _sleeps.Add(sleep);
        _now += sleep;
    });
}
