using Zelvane.Core.Protocol;

namespace Zelvane.Server.Realtime;

/// <summary>
/// Every open socket, by player, by the players they follow and by the chats they joined. Sending only queues,
/// so the lock is never held across the network.
/// </summary>
public sealed class Hub
{
    public const int MaxFollowed = 200;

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

    public bool IsOnline(string userId)
    {
        lock (_gate)
        {
            return IsOnlineLocked(userId);
        }
    }

    public void AppearOnline(SocketConnection connection)
    {
        lock (_gate)
        {
            var wasOnline = IsOnlineLocked(connection.UserId);
            connection.Online = true;
            if (!wasOnline)
            {
                Announce(connection.UserId, online: true);
            }
        }
    }

    /// <summary>Starts telling this socket when these players come and go, and says where they stand now.</summary>
    public IReadOnlyList<StatusChange> Follow(SocketConnection connection, IReadOnlyList<string> userIds)
    {
        lock (_gate)
        {
            var statuses = new List<StatusChange>();
            foreach (var userId in userIds.Distinct())
            {
                if (connection.Followed.Count >= MaxFollowed && !connection.Followed.Contains(userId))
                {
                    throw new ApiException(ApiStatus.Invalid, $"A socket may follow at most {MaxFollowed} players.");
                }

                connection.Followed.Add(userId);
                Of(_followers, userId).Add(connection);
                statuses.Add(new StatusChange(userId, IsOnlineLocked(userId)));
            }

            return statuses;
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

    public IReadOnlyList<Presence> JoinChannel(SocketConnection connection, string channelId)
    {
        lock (_gate)
        {
            connection.Channels.Add(channelId);
            var members = Of(_channels, channelId);
            members.Add(connection);
            return members.DistinctBy(member => member.UserId).Select(member => new Presence(member.UserId, member.Username)).ToList();
        }
    }

    public void LeaveChannel(SocketConnection connection, string channelId)
    {
        lock (_gate)
        {
            connection.Channels.Remove(channelId);
            Drop(_channels, channelId, connection);
        }
    }

    /// <summary>Takes a player out of a chat they may no longer hear, on all of their sockets.</summary>
    public void RemoveFromChannel(string userId, string channelId)
    {
        lock (_gate)
        {
            if (_byUser.TryGetValue(userId, out var list))
            {
                foreach (var connection in list)
                {
                    connection.Channels.Remove(channelId);
                    Drop(_channels, channelId, connection);
                }
            }
        }
    }

    public bool InChannel(string channelId, string userId)
    {
        lock (_gate)
        {
            return _channels.TryGetValue(channelId, out var members) && members.Any(member => member.UserId == userId);
        }
    }

    /// <summary>Sends to everyone in the chat.</summary>
    public void SendToChannel(string channelId, Frame frame)
    {
        lock (_gate)
        {
            if (_channels.TryGetValue(channelId, out var members))
            {
                foreach (var member in members)
                {
                    member.Send(frame);
                }
            }
        }
    }

    private bool IsOnlineLocked(string userId) =>
        _byUser.TryGetValue(userId, out var list) && list.Exists(connection => connection.Online);

    private void Announce(string userId, bool online)
    {
        if (_followers.TryGetValue(userId, out var followers))
        {
            var frame = Frame.Of(Frame.Status, new StatusChange(userId, online));
            foreach (var follower in followers)
            {
                follower.Send(frame);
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
