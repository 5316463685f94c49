using Zelvane.Core.Protocol;
using Zelvane.Server.Requests;
using Zelvane.Server.Social;

namespace Zelvane.Server.Rpc;

/// <summary>Turns down a friend's match invitation; the friend's match closes and they are told.</summary>
public sealed class RejectMatchInviteRpc : IRpc
{
    public string Id => Procedures.RejectMatchInvite;

    public async Task<string> RunAsync(RpcCall call)
    {
        var inviter = MatchPayload.UserId(call.Payload);
        if (call.Server.Matches.Lobby.Withdraw(inviter, call.Caller.UserId))
        {
            await call.Server.Database.WriteAsync(change =>
                call.Server.Notifier.Send(change, inviter, NotificationCode.PvpInviteRejected, call.Caller.UserId, "", persistent: false));
        }

        return "";
    }
}

/// <summary>Takes back the caller's invitation of a friend; the friend's invite row goes away.</summary>
public sealed class CancelMatchInviteRpc : IRpc
{
    public string Id => Procedures.CancelMatchInvite;

    public async Task<string> RunAsync(RpcCall call)
    {
        var invitee = MatchPayload.UserId(call.Payload);
        if (call.Server.Matches.Lobby.Withdraw(call.Caller.UserId, invitee))
        {
            await call.Server.Database.WriteAsync(change =>
                call.Server.Notifier.Send(change, invitee, NotificationCode.PvpInviteCanceled, call.Caller.UserId, "", persistent: false));
        }

        return "";
    }
}

/// <summary>Answers the match's id while it runs and the caller has a seat in it, else empty text.</summary>
public sealed class IsMatchAliveRpc : IRpc
{
    public string Id => Procedures.IsMatchAlive;

    public Task<string> RunAsync(RpcCall call)
    {
        var matchId = Input.Name(call.Payload.Trim('"', ' '), "match id");
        var match = call.Server.Matches.Lobby.Find(matchId);
        return Task.FromResult(match is { Ended: false } && match.IsSeated(call.Caller.UserId) ? matchId : "");
    }
}
