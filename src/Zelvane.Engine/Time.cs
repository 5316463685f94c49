namespace Zelvane.Engine;

/// <summary>The running game's time. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>Seconds of game time that this frame covers.</summary>
    public static float Delta => Frames.Delta;

    public static float RealDelta => Frames.RealDelta;

    /// <summary>Seconds of game time since the game started.</summary>
    public static float Now => (float)Frames.Now;

    /// <summary>Seconds of real time since the game started, as of this frame.</summary>
    public static float RealNow => (float)Frames.RealNow;

    public static long Frame => Frames.Frame;

    public static float Scale
    {
        get => Frames.Scale;
        set => Frames.Scale = Math.Max(0, value);
    }

    /// <summary>The one clock behind all of these, for the date and for timers.</summary>
    public static TimeProvider Clock => Runtime.Current.Options.Clock;

    public static DateTimeOffset UtcNow => Clock.GetUtcNow();

    public static DateTimeOffset LocalNow => Clock.GetLocalNow();

    private static FrameClock Frames => Runtime.Current.Clock;

    /// <summary>A task that continues on the frame loop after some seconds of real time.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) =>
        Task.Delay(TimeSpan.FromSeconds(seconds), Clock, cancel);
}
