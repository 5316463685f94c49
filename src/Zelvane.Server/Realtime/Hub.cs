using Zelvane.Core.Protocol;

namespace Zelvane.Server.Realtime;

/// <summary>
/// Every open socket, by player, by the players they follow and by the chats they joined. Sending only queues,
/// so the lock is never held across the network.
/// </summary>
public sealed partial class Hub
{
    public const int MaxFollowed = 200;
    public const int MaxChannels = 20;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, List<SocketConnection>> _byUser = [];
    private readonly Dictionary<string, HashSet<SocketConnection>> _followers = [];
    private readonly Dictionary<string, HashSet<SocketConnection>> _channels = [];

    public void Add(SocketConnection connection)
    {
        lock (_gate)
        {
            Of(_byUser, connection.UserId).Add(connection);
        }
    }

    /// <summary>Forgets a closed socket; its followers hear that the player went away if it was the last one online.</summary>
    public void Remove(SocketConnection connection)
    {
        lock (_gate)
        {
            var wasOnline = IsOnlineLocked(connection.UserId);
            if (_byUser.TryGetValue(connection.UserId, out var list))
            {
                list.Remove(connection);
                if (list.Count == 0)
                {
                    _byUser.Remove(connection.UserId);
                }
            }

            foreach (var followed in connection.Followed)
            {
                Drop(_followers, followed, connection);
            }

            foreach (var channel in connection.Channels)
            {
                Drop(_channels, channel, connection);
            }

            if (wasOnline && !IsOnlineLocked(connection.UserId))
            {
                Announce(connection.UserId, online: false);
            }
        }
    }

    public void SendToUser(string userId, Frame frame)
    {
        lock (_gate)
        {
            if (_byUser.TryGetValue(userId, out var list))
            {
                foreach (var connection in list)
                {
                    connection.Send(frame);
                }
            }
        }
    }

    /// <summary>Closes every socket of a player, for instance when the account is deleted.</summary>
    public void Disconnect(string userId)
    {
        lock (_gate)
        {
            if (_byUser.TryGetValue(userId, out var list))
            {
                foreach (var connection in list)
                {
                    connection.Abort();
                }
            }
        }
    }

    private static TList Of<TList>(Dictionary<string, TList> map, string key)
        where TList : new()
    {
        if (!map.TryGetValue(key, out var value))
        {
            value = new TList();
            map[key] = value;
        }

        return value;
    }

    private static void Drop(Dictionary<string, HashSet<SocketConnection>> map, string key, SocketConnection connection)
    {
        if (map.TryGetValue(key, out var set) && set.Remove(connection) && set.Count == 0)
        {
            map.Remove(key);
        }
    }
}
