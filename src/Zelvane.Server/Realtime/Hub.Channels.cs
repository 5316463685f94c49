/*
 * Keeps chat membership and sends frames to a chat's sockets. Membership is stored twice, in the
 * hub's _channels and in each connection's Channels, and both change together under _gate. Remove
 * in the same class walks the connection's own set to clear a closed socket from the map, so an
 * entry missing there would leave the socket behind in the chat.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Realtime;

/// <summary>The sockets in each chat.</summary>
public sealed partial class Hub
{
    public IReadOnlyList<Presence> JoinChannel(SocketConnection connection, string channelId)
    {
        lock (_gate)
        {
            // Joining a chat again passes even at the limit: a socket in 20 chats is refused a new
            // one but may repeat any of its own.
            if (connection.Channels.Count >= MaxChannels && !connection.Channels.Contains(channelId))
            {
                throw new ApiException(ApiStatus.Invalid, $"A socket may be in at most {MaxChannels} chats.");
            }

            connection.Channels.Add(channelId);
            var members = Of(_channels, channelId);
            members.Add(connection);
            // A player with several sockets is listed once, and the one who just joined is
            // included. The list is built under the lock, so later joins cannot disturb it.
            return members.DistinctBy(member => member.UserId).Select(member => new Presence(member.UserId, member.Username)).ToList();
        }
    }

    public void LeaveChannel(SocketConnection connection, string channelId)
    {
        lock (_gate)
        {
            connection.Channels.Remove(channelId);
            // Drop also deletes the chat's entry when its last socket leaves.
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
            // One socket of the player in the chat is enough.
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
}
