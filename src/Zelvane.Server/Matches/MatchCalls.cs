using Zelvane.Core.Protocol;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Matches;

/// <summary>The socket calls of a match: joining it, leaving it, and sending it a message.</summary>
public static class MatchCalls
{
    public static void MapTo(RouteTable<SocketConnection> routes, MatchRegistry matches) => routes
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
