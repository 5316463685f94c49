/*
 * Keeps one player's WebSocket from handshake to close. Handle verifies the bearer token, accepts
 * the socket, lists the connection in the hub and then waits in RunAsync, which serves the
 * socket's calls until it ends. The request lasts as long as the socket does.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Zelvane.Core.Protocol;
using Zelvane.Server.Accounts;
using Zelvane.Server.Matches;
using Zelvane.Server.Realtime;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Http;

/// <summary>Opens a player's socket once their session is proved, and tidies up after it when it closes.</summary>
internal sealed class SocketEndpoint(
    Sessions sessions, Hub hub, MatchRegistry matches, RouteTable<SocketConnection> calls, ITrafficMonitor? traffic, ILogger logger,
    CancellationToken stopping)
{
    public async Task Handle(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        Caller caller;
        try
        {
            // Verified before the upgrade, because a plain 401 can only be sent while this is
            // still an ordinary HTTP request.
            caller = sessions.Verify(ApiEndpoint.BearerToken(http.Request));
        }
        catch (ApiException)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var line = http.Request.Headers[WireFormat.LineHeader].ToString();
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        // The client may name its line in 1 to 64 characters; a missing or longer name is replaced
        // by a fresh GUID.
        var connection = new SocketConnection(socket, caller, line.Length is > 0 and <= 64 ? line : Guid.NewGuid().ToString(), traffic, logger);
        hub.Add(connection);
        try
        {
            // Either a dropped client or a stopping server cancels the run.
            using var ending = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
            await connection.RunAsync(calls, ending.Token);
        }
        finally
        {
            // Runs however the connection ended, even by an exception, so neither the matches nor
            // the hub keep a dead socket.
            matches.LeaveAll(connection);
            hub.Remove(connection);
        }
    }
}
