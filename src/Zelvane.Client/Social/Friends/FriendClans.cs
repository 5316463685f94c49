using Zelvane.Core.Protocol;

namespace Zelvane.Client.Social.Friends;

/// <summary>
/// The clan of each friend, once found: rows come and go with every redraw of the list, but a friend's clan is asked
/// for only once a game.
/// </summary>
[Singleton]
public sealed class FriendClans
{
    private readonly Dictionary<string, Group> _clans = new(StringComparer.Ordinal);

    public bool TryGet(string userId, out Group clan) => _clans.TryGetValue(userId, out clan!);

    public void Set(string userId, Group clan) => _clans[userId] = clan;
}
