using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>What a client asks over its socket.</summary>
public sealed partial class GameSocket
{
    /// <summary>Shows the player as online to everyone who follows them.</summary>
    public Task AppearOnlineAsync(CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.AppearOnline, default(Nothing), cancel);

    /// <summary>Hears from now on when these players come and go; answers where they stand now.</summary>
    public Task<IReadOnlyList<StatusChange>> FollowUsersAsync(IEnumerable<string> userIds, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.FollowUsers, userIds.ToArray(), cancel);

    /// <summary>Enters the chat with a friend (by user id) or of a clan (by group id).</summary>
    public Task<Channel> JoinChatAsync(string targetId, ChannelType type, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.JoinChat, new ChatJoin(targetId, type), cancel);

    public Task LeaveChatAsync(string channelId, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.LeaveChat, channelId, cancel);

    /// <summary>Writes a JSON object to a joined chat; everyone in it, the writer too, receives it as a channel message.</summary>
    public Task<ChannelMessage> WriteChatMessageAsync(string channelId, string content, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.WriteChat, new ChatLine(channelId, content), cancel);

    public Task<MatchHandle> JoinMatchAsync(string matchId, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.JoinMatch, matchId, cancel);

    public Task LeaveMatchAsync(string matchId, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.LeaveMatch, matchId, cancel);

    public Task SendMatchStateAsync(string matchId, long opCode, string body, CancellationToken cancel = default) =>
        CallAsync(SocketRoutes.SendToMatch, new MatchPacket(matchId, opCode, body), cancel);
}
