using Zelvane.Core.Protocol;

namespace Zelvane.Server.Rpc;

/// <summary>Turns down a friend's match invitation; the friend's match closes and they are told.</summary>
public sealed class RejectMatchInviteRpc : IRpc
{
    public string Id => Procedures.RejectMatchInvite;

    public Task<string> RunAsync(RpcCall call)
    {
        var inviter = MatchPayload.UserId(call.Payload);
        return Invitations.Withdraw(call, inviter, call.Caller.UserId, told: inviter, NotificationCode.PvpInviteRejected);
    }
}

/// <summary>Takes back the caller's invitation of a friend; the friend's invite row goes away.</summary>
public sealed class CancelMatchInviteRpc : IRpc
{
    public string Id => Procedures.CancelMatchInvite;

    public Task<string> RunAsync(RpcCall call)
    {
        var invitee = MatchPayload.UserId(call.Payload);
        return Invitations.Withdraw(call, call.Caller.UserId, invitee, told: invitee, NotificationCode.PvpInviteCanceled);
    }
}

/// <summary>Answers the match's id while it runs and the caller has a seat in it, else empty text.</summary>
public sealed class IsMatchAliveRpc : IRpc
{
    public string Id => Procedures.IsMatchAlive;

    public Task<string> RunAsync(RpcCall call)
    {
        var matchId = MatchPayload.Bare(call.Payload, "match id");
        var match = call.Server.Matches.Lobby.Find(matchId);
        return Task.FromResult(match is { Ended: false } && match.IsSeated(call.Caller.UserId) ? matchId : "");
    }
}

/// <summary>An invitation taken back by either side: its match closes, and the other player hears it at once.</summary>
internal static class Invitations
{
    public static async Task<string> Withdraw(RpcCall call, string inviter, string invitee, string told, NotificationCode news)
    {
        if (call.Server.Matches.Lobby.Withdraw(inviter, invitee))
        {
            await call.Server.Database.WriteAsync(change =>
                call.Server.Notifier.Send(change, told, news, call.Caller.UserId, "", persistent: false));
        }

        return "";
    }
}
