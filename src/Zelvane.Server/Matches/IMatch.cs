using Zelvane.Core.Protocol;

namespace Zelvane.Server.Matches;

/// <summary>
/// A running match as the socket sees it. A match driver implements it and adds it to the registry; calls come
/// from the players' sockets at once, so the driver keeps its own order.
/// </summary>
public interface IMatch
{
    string Id { get; }

    /// <summary>Seats a player, or throws an <see cref="ApiException"/> that says why not; answers who is in it now.</summary>
    IReadOnlyList<Presence> Join(Presence player);

    /// <summary>The player's socket is now listed in the match, so what is sent to them reaches it.</summary>
    void Joined(string userId)
    {
    }

    /// <summary>The player chose to leave.</summary>
    void Leave(string userId);

    /// <summary>
    /// Done once what a leave set going is written, such as the payouts of a conceded match: the leave is answered
    /// after it, so the player's next read of their wallet finds what the match paid.
    /// </summary>
    Task Settled => Task.CompletedTask;

    /// <summary>The player's last socket in the match closed; they may still come back.</summary>
    void Away(string userId) => Leave(userId);

    /// <summary>A message from a seated player.</summary>
    void Receive(string userId, long opCode, string body);
}
