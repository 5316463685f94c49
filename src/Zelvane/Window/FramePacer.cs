using System.Diagnostics;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>
/// Keeps frames from coming faster than the display refreshes. Where the swap already waits for the display, a frame
/// takes its whole period and this never sleeps; where nothing waits, as on a virtual display, it sleeps the rest.
/// </summary>
internal sealed class FramePacer(float refreshHz)
{
    /// <summary>A frame this close to its period is taken to have been held by the display, and is not held again.</summary>
    private const double Tolerance = 0.95;

    private long _lastAt = Stopwatch.GetTimestamp();

    public float RefreshHz { get; set; } = refreshHz;

    public void Wait()
    {
        var periodSeconds = 1.0 / RefreshHz;
        var spentSeconds = Stopwatch.GetElapsedTime(_lastAt).TotalSeconds;
        if (spentSeconds < periodSeconds * Tolerance)
            SDL_DelayPrecise((ulong)((periodSeconds - spentSeconds) * 1e9));
        _lastAt = Stopwatch.GetTimestamp();
    }
}
