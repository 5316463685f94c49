using System.Collections.Concurrent;
using Zelvane.Core.Protocol;

namespace Zelvane.Testing.Server;

/// <summary>Counts the messages under way on each line, as a driven clock would to wait for quiet.</summary>
public sealed class CountingTraffic : ITrafficMonitor
{
    private readonly ConcurrentDictionary<string, int> _underWay = new();

    public bool IsQuiet => _underWay.Values.All(count => count == 0);

    public IReadOnlyDictionary<string, int> UnderWay => _underWay;

    public void Opened(string line) => _underWay.TryAdd(line, 0);

    public void Sent(string line) => _underWay.AddOrUpdate(line, 1, (_, count) => count + 1);

    public void Handled(string line) => _underWay.AddOrUpdate(line, -1, (_, count) => count - 1);

    public void Closed(string line)
    {
    }
}
