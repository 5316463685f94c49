using System.Collections.Concurrent;
using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;

namespace Zelvane.Client.Tests.Services;

/// <summary>A match on the bundled server that seats whoever comes and remembers what happened to it.</summary>
public sealed class TestMatch(string id) : IMatch
{
    public string Id { get; } = id;

    public ConcurrentQueue<string> Events { get; } = new();

    /// <summary>Runs while a player is being seated, on the server's side.</summary>
    public Action? OnJoin { get; set; }

    public IReadOnlyList<Presence> Join(Presence player)
    {
        OnJoin?.Invoke();
        Events.Enqueue("join " + player.UserId);
        return [player];
    }

    /// <summary>Runs while a player leaves, on the server's side.</summary>
    public Action? OnLeave { get; set; }

    public void Leave(string userId)
    {
        OnLeave?.Invoke();
        Events.Enqueue("leave " + userId);
    }

    public void Receive(string userId, long opCode, string body) => Events.Enqueue($"{opCode} {body}");
}
