using System.Collections.Concurrent;

namespace Zelvane.Engine;

/// <summary>Brings tasks and socket events back to the frame loop, so that the game needs no locks.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public bool HasPending => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what that posts waits for the next frame.</summary>
    public void RunPending()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Log.Guard(work, static posted => posted.Callback(posted.State));
    }
}
