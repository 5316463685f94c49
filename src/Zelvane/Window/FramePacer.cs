using System.Diagnostics;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>
/// Holds frames to the display's refresh rate. Where the swap waits for the display this never sleeps;
/// where nothing waits, as on a virtual display, it keeps the game from drawing as fast as it can.
/// </summary>
internal sealed class FramePacer(float refreshHz)
{
    private long _nextAt = Stopwatch.GetTimestamp();

    public float RefreshHz { get; set; } = refreshHz;

    public void Wait()
    {
        var period = (long)(Stopwatch.Frequency / RefreshHz);
        _nextAt += period;
        var now = Stopwatch.GetTimestamp();
        if (_nextAt > now)
            SDL_DelayPrecise((ulong)((_nextAt - now) * 1_000_000_000.0 / Stopwatch.Frequency));
        else
            _nextAt = Math.Max(_nextAt, now - period); // A late frame is not made up for by a burst of quick ones.
    }
}
