namespace Zelvane.Engine;

/// <summary>Cuts the host's clock into frames.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    /// <summary>After a stall, animations go on from where they were instead of jumping to their end.</summary>
    private const float LongestFrameSeconds = 0.25f;

    private readonly long _startedAt = clock.GetTimestamp();

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public long Frame { get; private set; }

    public void Advance()
    {
        var realNow = clock.GetElapsedTime(_startedAt).TotalSeconds;
        RealDelta = Math.Min((float)(realNow - RealNow), LongestFrameSeconds);
        RealNow = realNow;
        Delta = RealDelta * Scale;
        Now += Delta;
        Frame++;
    }
}
