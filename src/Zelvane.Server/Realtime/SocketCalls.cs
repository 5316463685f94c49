using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Realtime;

/// <summary>The socket's own calls: appearing online, following players, and the messages of a match.</summary>
public static class SocketCalls
{
    public static void MapTo(RouteTable<SocketConnection> routes, Hub hub, MatchRegistry matches) => routes
        .Map(SocketRoutes.AppearOnline, (socket, _) =>
        {
            hub.AppearOnline(socket);
            return default(Nothing);
        })
        .Map(SocketRoutes.FollowUsers, (socket, userIds) =>
            hub.Follow(socket, Input.List(userIds, "players", Hub.MaxFollowed).Select(id => Input.Text(id, "player", 64)).ToList()))
        .Map(SocketRoutes.JoinMatch, (socket, matchId) => matches.Join(socket, matchId))
        .Map(SocketRoutes.LeaveMatch, async (socket, matchId) =>
        {
            await matches.Leave(socket, matchId);
            return default(Nothing);
        })
        .Map(SocketRoutes.SendToMatch, (socket, packet) =>
        {
            matches.Receive(socket, packet);
            return default(Nothing);
        });
}
