namespace Zelvane.Engine;

/// <summary>Something that a routine can yield to wait for.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>What a routine yields, besides null (one frame), another routine, a tween or a task.</summary>
public static class Wait
{
    /// <summary>Goes on after this frame's late updates.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Absorbs the rounding of summed frame times, so that sixty sixtieths are a second.</summary>
    private const double Tolerance = 1e-5;

    public static IWait Seconds(float seconds)
    {
        var clock = Runtime.Current.Clock;
        var end = clock.Now + seconds - Tolerance;
        return Until(() => clock.Now >= end);
    }

    public static IWait RealSeconds(float seconds)
    {
        var clock = Runtime.Current.Clock;
        var end = clock.RealNow + seconds - Tolerance;
        return Until(() => clock.RealNow >= end);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    public static IWait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Condition(Func<bool> isMet) : IWait
    {
        public bool IsDone => isMet();
    }
}
