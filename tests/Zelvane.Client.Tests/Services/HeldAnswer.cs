using Zelvane.Core.Protocol;

namespace Zelvane.Client.Tests.Services;

/// <summary>
/// An answer that waits at the server's door until the test lets it go. While it waits it is off the clock, so the
/// game plays on at its own pace; once let go it counts as under way again, and the next frame waits for it.
/// </summary>
public sealed class HeldAnswer(ITrafficMonitor traffic)
{
    private readonly TaskCompletionSource<Func<string>> _gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Lock _lock = new();
    private int _waiting;

    /// <summary>How many requests have reached the door so far.</summary>
    public int Arrived { get; private set; }

    /// <summary>Lets the held requests through with this answer.</summary>
    public void Answer(string answer) => Open(() => answer);

    /// <summary>Lets the held requests through as the server's refusal.</summary>
    public void Refuse() => Open(() => throw new ApiException(ApiStatus.Internal, "The procedure failed."));

    internal async Task<string> Wait(CancellationToken cancel)
    {
        lock (_lock)
        {
            Arrived++;
            if (_gate.Task.IsCompleted)
                return _gate.Task.Result();
            _waiting++;
            traffic.Handled(ITrafficMonitor.Requests);
        }

        try
        {
            return (await _gate.Task.WaitAsync(cancel))();
        }
        catch (OperationCanceledException)
        {
            // The game gave up on it: it is under way again only to be counted off by the game.
            lock (_lock)
            {
                if (!_gate.Task.IsCompleted)
                {
                    _waiting--;
                    traffic.Sent(ITrafficMonitor.Requests);
                }
            }

            throw;
        }
    }

    private void Open(Func<string> answer)
    {
        lock (_lock)
        {
            for (; _waiting > 0; _waiting--)
                traffic.Sent(ITrafficMonitor.Requests);
            _gate.TrySetResult(answer);
        }
    }
}
