/*
 * Tracks which players are online and tells their followers when that changes. AppearOnline marks
 * a socket, and Remove in the same class handles the way back; both compare the player's state
 * before and after, so followers hear only real changes. All of it runs under _gate.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Server.Realtime;

/// <summary>Who is online, and who hears of it: a player is online while any of their sockets appeared so.</summary>
public sealed partial class Hub
{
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
            // Read before the flag is set, or the player would already count as online and nobody
            // would be told. A second socket appearing online announces nothing.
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
                // The status is read under the same lock that adds the follower, so no change can
                // slip in between the two.
                statuses.Add(new StatusChange(userId, IsOnlineLocked(userId)));
            }

            return statuses;
        }
    }

    /// <summary>
    /// The caller must hold _gate. Only sockets registered through Add are looked at.
    /// </summary>
    private bool IsOnlineLocked(string userId) =>
        _byUser.TryGetValue(userId, out var list) && list.Exists(connection => connection.Online);

    /// <summary>
    /// The caller must hold _gate. Followers are sockets, so a player following from two sockets is
    /// told on both.
    /// </summary>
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
}
