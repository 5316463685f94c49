using System.Diagnostics;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>
/// Keeps frames from coming faster than the display refreshes. Where the swap already waits for the display, a frame
/// takes its whole period and this never sleeps; where nothing waits, as on a virtual display, it sleeps the rest.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>A frame this close to its period is taken to have been held by the display, and is not held again.</summary>
    private const double Tolerance = 0.95;

    private readonly Func<TimeSpan> _now;
    private readonly Action<TimeSpan> _sleep;
    private TimeSpan _lastAt;

    public FramePacer(float refreshHz)
        : this(refreshHz, () => Stopwatch.GetElapsedTime(0), span => SDL_DelayPrecise((ulong)(span.TotalSeconds * 1e9)))
    {
    }

    /// <param name="now">The time on a clock that only moves forward.</param>
    /// <param name="sleep">Holds the thread for so long.</param>
    public FramePacer(float refreshHz, Func<TimeSpan> now, Action<TimeSpan> sleep)
    {
        (RefreshHz, _now, _sleep) = (refreshHz, now, sleep);
        _lastAt = now();
    }

    public float RefreshHz { get; set; }

    public void Wait()
    {
        var period = TimeSpan.FromSeconds(1.0 / RefreshHz);
        var spent = _now() - _lastAt;
        if (spent < period * Tolerance)
            _sleep(period - spent);
        _lastAt = _now();
    }
}
