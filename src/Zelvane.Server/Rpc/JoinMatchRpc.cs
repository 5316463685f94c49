using Zelvane.Core.Protocol;
using Zelvane.Server.Matches;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>
/// Seats the caller in a match made for them: the one a friend invited them to, or the oldest open quick match of
/// their group. Answers its id, or empty text when there is none.
/// </summary>
public sealed class JoinMatchRpc : IRpc
{
    public string Id => Procedures.JoinMatch;

    public Task<string> RunAsync(RpcCall call)
    {
        var asked = MatchPayload.Read<JoinMatchPayload>(call.Payload);
        var server = call.Server;
        var caller = call.Caller.UserId;
        var content = MatchContent.Of(server.Content);
        var entrant = server.Database.Read(sql => MatchMaker.Entrant(content, server.Storage, sql, caller));
        var lobby = server.Matches.Lobby;
        ServerMatch? match;
        if (!string.IsNullOrEmpty(asked.Invite))
        {
            var inviter = MatchPayload.UserId(asked.Invite);
            match = lobby.AcceptInvite(inviter, caller, server.Settings.Clock.GetUtcNow());
            if (match is not null && !match.TrySeat(entrant))
                match = null;
        }
        else
        {
            lobby.AbandonWaiting(caller);
            match = lobby.JoinOpen(Input.Name(asked.Matchmaking ?? "", "matchmaking", allowEmpty: true), entrant);
        }

        return Task.FromResult(match?.Id ?? "");
    }
}
