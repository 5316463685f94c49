using System.Collections.Concurrent;
using Zelvane.Core.Protocol;

namespace Zelvane.Testing.Server;

/// <summary>Counts the messages under way on each line, as a driven clock would to wait for quiet.</summary>
public sealed class CountingTraffic : ITrafficMonitor
{
    private readonly ConcurrentDictionary<string, int> _underWay = new();
    private readonly ConcurrentDictionary<string, bool> _closed = new();

    public bool IsQuiet => _underWay.Values.All(count => count <= 0);

    public IReadOnlyDictionary<string, int> UnderWay => _underWay;

    /// <summary>What the server sent before the game heard its socket open is still under way.</summary>
    public void Opened(string line) => _underWay.TryAdd(line, 0);

    public void Sent(string line)
    {
        if (!_closed.ContainsKey(line))
            _underWay.AddOrUpdate(line, 1, (_, count) => count + 1);
    }

    public void Handled(string line)
    {
        if (!_closed.ContainsKey(line))
            _underWay.AddOrUpdate(line, -1, (_, count) => count - 1);
    }

    /// <summary>
    /// Nothing sent on a closed line is answered any more: a game that quits mid-call must not be waited for, nor a
    /// message that the server sends down it before it hears of the close.
    /// </summary>
    public void Closed(string line)
    {
        _closed[line] = true;
        _underWay.TryRemove(line, out _);
    }
}
