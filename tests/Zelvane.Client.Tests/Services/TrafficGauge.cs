using System.Collections.Concurrent;
using Zelvane.Core.Protocol;

namespace Zelvane.Client.Tests.Services;

/// <summary>Counts messages under way between the game and its server, so that the driven clock waits for them.</summary>
public sealed class TrafficGauge : ITrafficMonitor
{
    private readonly ConcurrentDictionary<string, int> _underWay = new();

    public bool IsQuiet => _underWay.Values.All(count => count <= 0);

    public void Opened(string line) => _underWay.TryAdd(line, 0);

    public void Sent(string line) => _underWay.AddOrUpdate(line, 1, static (_, count) => count + 1);

    public void Handled(string line) => _underWay.AddOrUpdate(line, 0, static (_, count) => count - 1);

    public void Closed(string line) => _underWay.TryRemove(line, out _);
}
