namespace Zelvane.Bench;

/// <summary>How many frames a measurement warms up and times, and what moves its screen on.</summary>
/// <param name="Before">Before each frame, outside its time, given the frame's number (negative while warming up).</param>
/// <param name="During">At the start of each frame, inside its time: what the game itself would do in that frame.</param>
internal sealed record FrameScript(int WarmUpFrames, int TimedFrames, Action<int>? Before = null, Action<int>? During = null)
{
    /// <summary>Whether what is measured is over, asked after each timed frame: the frames up to it are kept.</summary>
    public Func<bool>? IsOver { get; init; }

    /// <summary>
    /// Whether the warm-up goes on past its frames until a frame draws every picture at its size: a screen at rest is
    /// measured as the player sees it once its pictures have been baked.
    /// </summary>
    public bool WarmsUntilComplete { get; init; } = true;

    /// <summary>Whether a frame takes in a server's tick, told apart when a frame's parts are measured.</summary>
    public Func<int, bool>? IsTick { get; init; }

    /// <summary>The timed frame whose picture is kept; the last one when what is measured is over before.</summary>
    public int PictureFrame { get; init; } = TimedFrames - 1;
}
