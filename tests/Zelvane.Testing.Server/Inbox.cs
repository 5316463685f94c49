namespace Zelvane.Testing.Server;

/// <summary>What arrived on a socket, in order, with a wait for the first that matches.</summary>
public sealed class Inbox<T>
{
    // Only a message that never comes waits this long; on a machine busy with other builds a real one can take seconds.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Lock _gate = new();
    private readonly List<T> _items = [];
    private readonly List<(Func<T, bool> Match, TaskCompletionSource<T> Found)> _waiting = [];

    public IReadOnlyList<T> Items
    {
        get
        {
            lock (_gate)
            {
                return [.. _items];
            }
        }
    }

    public void Add(T item)
    {
        lock (_gate)
        {
            _items.Add(item);
            foreach (var waiter in _waiting.Where(waiter => waiter.Match(item)).ToList())
            {
                _waiting.Remove(waiter);
                waiter.Found.TrySetResult(item);
            }
        }
    }

    /// <summary>The first item, already here or still to come, that matches; fails the test after half a minute.</summary>
    public Task<T> WaitFor(Func<T, bool> match)
    {
        lock (_gate)
        {
            var present = _items.FindIndex(item => match(item));
            if (present >= 0)
            {
                return Task.FromResult(_items[present]);
            }

            var found = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting.Add((match, found));
            return found.Task.WaitAsync(Patience);
        }
    }
}
