using System.Collections.Concurrent;
using Zelvane.Core.Protocol;

namespace Zelvane.Testing.Server;

/// <summary>Counts the messages under way on each line, as a driven clock would to wait for quiet.</summary>
public sealed class CountingTraffic : ITrafficMonitor
{
    private readonly ConcurrentDictionary<string, int> _underWay = new();

    // A closed line can leave answers behind that the game still hands out: those count below nothing.
    public bool IsQuiet => _underWay.Values.All(count => count <= 0);

    public IReadOnlyDictionary<string, int> UnderWay => _underWay;

    public void Opened(string line) => _underWay[line] = 0;

    public void Sent(string line) => _underWay.AddOrUpdate(line, 1, (_, count) => count + 1);

    public void Handled(string line) => _underWay.AddOrUpdate(line, -1, (_, count) => count - 1);

    /// <summary>Nothing sent on a closed line is answered any more: a game that quits mid-call must not be waited for.</summary>
    public void Closed(string line) => _underWay.TryRemove(line, out _);
}
