/*
 * Turns each friend, clan, leaderboard, notification and chat call into one SendAsync call and
 * hands its task straight back. SendAsync takes a single request value, so a lone argument goes as
 * it is, while several are packed together first, as in MemberId or HistoryQuery. Sequences of ids
 * are copied before SendAsync is called, so a lazy one is run through once, on the caller's
 * thread.
 */
using Zelvane.Core.Protocol;

namespace Zelvane.Net;

/// <summary>Friends, clans, leaderboards, notifications and chat history.</summary>
public sealed partial class GameClient
{
    /// <summary>
    /// No user id is sent, so only the session says whose friends are meant.
    /// </summary>
    public Task<IReadOnlyList<Friend>> ListFriendsAsync(Session session, CancellationToken cancel = default) =>
        SendAsync(Routes.ListFriends, session, default(Nothing), cancel);

    /// <summary>Asks for friendships, or accepts those the players asked for.</summary>
    public Task AddFriendsAsync(
        Session session, IEnumerable<string> ids, IEnumerable<string> usernames, CancellationToken cancel = default) =>
        SendAsync(Routes.AddFriends, session, new FriendAdd([.. ids], [.. usernames]), cancel);

    /// <summary>Ends a friendship, or withdraws or rejects a request.</summary>
    public Task DeleteFriendAsync(Session session, string userId, CancellationToken cancel = default) =>
        SendAsync(Routes.DeleteFriend, session, userId, cancel);

    /// <summary>The clan that the player is in or asked to join, or null.</summary>
    public Task<Membership?> GetMembershipAsync(Session session, string userId, CancellationToken cancel = default) =>
        SendAsync(Routes.GetMembership, session, userId, cancel);

    /// <summary>
    /// There is no cursor here, unlike in the chat history, so limit is the caller's only say in
    /// how many groups come back.
    /// </summary>
    public Task<IReadOnlyList<Group>> SearchGroupsAsync(Session session, string text, int limit, CancellationToken cancel = default) =>
        SendAsync(Routes.SearchGroups, session, new GroupSearch(text, limit), cancel);

    public Task<IReadOnlyList<GroupMember>> ListGroupMembersAsync(Session session, string groupId, CancellationToken cancel = default) =>
        SendAsync(Routes.ListGroupMembers, session, groupId, cancel);

    /// <summary>
    /// The member limit travels beside the settings in GroupFounding; UpdateGroupAsync has no
    /// argument for it.
    /// </summary>
    public Task<Group> CreateGroupAsync(Session session, GroupSettings settings, int maxCount, CancellationToken cancel = default) =>
        SendAsync(Routes.CreateGroup, session, new GroupFounding(settings, maxCount), cancel);

    public Task UpdateGroupAsync(Session session, string groupId, GroupSettings settings, CancellationToken cancel = default) =>
        SendAsync(Routes.UpdateGroup, session, new GroupChange(groupId, settings), cancel);

    public Task DeleteGroupAsync(Session session, string groupId, CancellationToken cancel = default) =>
        SendAsync(Routes.DeleteGroup, session, groupId, cancel);

    /// <summary>Joins an open clan, or asks to join a closed one.</summary>
    public Task JoinGroupAsync(Session session, string groupId, CancellationToken cancel = default) =>
        SendAsync(Routes.JoinGroup, session, groupId, cancel);

    /// <summary>
    /// Only the group id is sent, so the session alone says who leaves; removing somebody else
    /// takes a MemberId.
    /// </summary>
    public Task LeaveGroupAsync(Session session, string groupId, CancellationToken cancel = default) =>
        SendAsync(Routes.LeaveGroup, session, groupId, cancel);

    /// <summary>
    /// Accepting, promoting and kicking send the same MemberId, and only the route tells them
    /// apart. Both ids are strings, so swapping them still compiles: keep the group first.
    /// </summary>
    public Task AcceptGroupMemberAsync(Session session, string groupId, string userId, CancellationToken cancel = default) =>
        SendAsync(Routes.AcceptMember, session, new MemberId(groupId, userId), cancel);

    public Task PromoteGroupMemberAsync(Session session, string groupId, string userId, CancellationToken cancel = default) =>
        SendAsync(Routes.PromoteMember, session, new MemberId(groupId, userId), cancel);

    public Task KickGroupMemberAsync(Session session, string groupId, string userId, CancellationToken cancel = default) =>
        SendAsync(Routes.KickMember, session, new MemberId(groupId, userId), cancel);

    public Task<LeaderboardPage> ListLeaderboardAsync(
        Session session, string leaderboardId, string ownerId, int limit, CancellationToken cancel = default) =>
        SendAsync(Routes.ListLeaderboard, session, new LeaderboardQuery(leaderboardId, ownerId, limit), cancel);

    /// <summary>
    /// Builds the same LeaderboardQuery as ListLeaderboardAsync, so the route alone makes the
    /// answer differ. A change to that query affects both.
    /// </summary>
    public Task<LeaderboardPage> ListLeaderboardAroundOwnerAsync(
        Session session, string leaderboardId, string ownerId, int limit, CancellationToken cancel = default) =>
        SendAsync(Routes.ListLeaderboardAround, session, new LeaderboardQuery(leaderboardId, ownerId, limit), cancel);

    /// <summary>The latest stored notifications, the oldest of them first.</summary>
    public Task<IReadOnlyList<Notification>> ListNotificationsAsync(Session session, int limit, CancellationToken cancel = default) =>
        SendAsync(Routes.ListNotifications, session, limit, cancel);

    /// <summary>
    /// The method is not async, so a null sequence throws from ToArray at the call itself, not
    /// through the task. An empty one still sends a request, with an empty array.
    /// </summary>
    public Task DeleteNotificationsAsync(Session session, IEnumerable<string> ids, CancellationToken cancel = default) =>
        SendAsync(Routes.DeleteNotifications, session, ids.ToArray(), cancel);

    /// <summary>A chat's latest messages before the cursor; forward lists them oldest first.</summary>
    public Task<MessagePage> ListChannelMessagesAsync(
        Session session, string channelId, int limit, bool forward, string? cursor = null, CancellationToken cancel = default) =>
        SendAsync(Routes.ListMessages, session, new HistoryQuery(channelId, limit, forward, cursor), cancel);
}
