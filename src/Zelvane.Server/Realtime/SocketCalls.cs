/*
 * Registers the two calls on the route table and passes them to the hub; the list of players and
 * each id in it go through Input first, so a bad one is refused before anything is followed.
 */
using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Realtime;

/// <summary>The socket's own calls: appearing online and following players.</summary>
public static class SocketCalls
{
    public static void MapTo(RouteTable<SocketConnection> routes, Hub hub) => routes
        .Map(SocketRoutes.AppearOnline, (socket, _) =>
        {
            hub.AppearOnline(socket);
            return default(Nothing);
        })
        .Map(SocketRoutes.FollowUsers, (socket, userIds) =>
            hub.Follow(socket, Input.List(userIds, "players", Hub.MaxFollowed).Select(id => Input.Text(id, "player", 64)).ToList()));
}
