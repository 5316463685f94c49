/*
 * Ties each request name to the type it takes and the type it answers, so that a caller and a
 * handler using the same entry are checked by the compiler. A Route holds only its name at run
 * time; the two type parameters appear in no member and serve typing alone. Routes lists what goes
 * over HTTP and SocketRoutes what goes over the socket.
 */
namespace Zelvane.Core.Protocol;

/// <summary>The name of a request together with what it takes and answers, so both sides agree by type.</summary>
public sealed record Route<TRequest, TAnswer>(string Name);

/// <summary>Everything a client can ask over HTTP.</summary>
public static class Routes
{
    public static readonly Route<DeviceSignIn, Session> SignInWithDevice = new("session.device");
    public static readonly Route<IdentitySignIn, Session> SignInWithIdentity = new("session.identity");
    public static readonly Route<string, Session> RefreshSession = new("session.refresh");

    public static readonly Route<Nothing, Account> GetAccount = new("account.get");
    public static readonly Route<ProfileChange, Nothing> UpdateAccount = new("account.update");
    public static readonly Route<string, Nothing> LinkDevice = new("account.linkDevice");
    public static readonly Route<string, Nothing> LinkIdentity = new("account.linkIdentity");
    public static readonly Route<Nothing, Nothing> DeleteAccount = new("account.delete");
    public static readonly Route<string[], IReadOnlyList<User>> GetUsers = new("users.get");

    public static readonly Route<Nothing, IReadOnlyDictionary<string, string>> GetRemoteConfig = new("config.get");
    /// <summary>
    /// One route carries all the named procedures: RpcRequest.Id picks one, such as "claimMission"
    /// from Procedures. Payload and answer are plain strings, so their shapes are not checked by
    /// type here as they are for other routes.
    /// </summary>
    public static readonly Route<RpcRequest, string> Rpc = new("rpc");
    public static readonly Route<StorageId[], IReadOnlyList<StorageObject>> ReadStorage = new("storage.read");
    /// <summary>
    /// StorageWrite names no owner because it concerns the caller's own objects; the answer is a
    /// StorageObject, which carries a version.
    /// </summary>
    public static readonly Route<StorageWrite, StorageObject> WriteStorage = new("storage.write");

    public static readonly Route<Nothing, IReadOnlyList<Friend>> ListFriends = new("friends.list");
    public static readonly Route<FriendAdd, Nothing> AddFriends = new("friends.add");
    public static readonly Route<string, Nothing> DeleteFriend = new("friends.delete");

    /// <summary>
    /// Null stands for no clan. A non-null answer may still be a JoinRequest, so check State before
    /// treating the player as a member.
    /// </summary>
    public static readonly Route<string, Membership?> GetMembership = new("groups.membership");
    public static readonly Route<GroupSearch, IReadOnlyList<Group>> SearchGroups = new("groups.search");
    public static readonly Route<string, IReadOnlyList<GroupMember>> ListGroupMembers = new("groups.members");
    public static readonly Route<GroupFounding, Group> CreateGroup = new("groups.create");
    public static readonly Route<GroupChange, Nothing> UpdateGroup = new("groups.update");
    public static readonly Route<string, Nothing> DeleteGroup = new("groups.delete");
    /// <summary>
    /// The answer is empty, so it does not tell a member from an applicant; GetMembership does,
    /// through its State.
    /// </summary>
    public static readonly Route<string, Nothing> JoinGroup = new("groups.join");
    public static readonly Route<string, Nothing> LeaveGroup = new("groups.leave");
    public static readonly Route<MemberId, Nothing> AcceptMember = new("groups.accept");
    public static readonly Route<MemberId, Nothing> PromoteMember = new("groups.promote");
    public static readonly Route<MemberId, Nothing> KickMember = new("groups.kick");

    /// <summary>
    /// This route and the next have identical types, so swapping them still compiles; only the name
    /// tells them apart.
    /// </summary>
    public static readonly Route<LeaderboardQuery, LeaderboardPage> ListLeaderboard = new("leaderboard.top");
    public static readonly Route<LeaderboardQuery, LeaderboardPage> ListLeaderboardAround = new("leaderboard.around");

    public static readonly Route<int, IReadOnlyList<Notification>> ListNotifications = new("notifications.list");
    public static readonly Route<string[], Nothing> DeleteNotifications = new("notifications.delete");
    /// <summary>
    /// To page back, send the returned Cursor in the next HistoryQuery; a null Cursor means the
    /// start of the chat is reached.
    /// </summary>
    public static readonly Route<HistoryQuery, MessagePage> ListMessages = new("chat.history");
}

/// <summary>Everything a client can ask over its socket.</summary>
public static class SocketRoutes
{
    public static readonly Route<Nothing, Nothing> AppearOnline = new("status.online");
    public static readonly Route<string[], IReadOnlyList<StatusChange>> FollowUsers = new("status.follow");

    /// <summary>
    /// Takes the id of a friend or clan, not of a chat; the Channel it answers holds the id that a
    /// ChatLine needs.
    /// </summary>
    public static readonly Route<ChatJoin, Channel> JoinChat = new("chat.join");
    public static readonly Route<string, Nothing> LeaveChat = new("chat.leave");
    public static readonly Route<ChatLine, ChannelMessage> WriteChat = new("chat.write");

    public static readonly Route<string, MatchHandle> JoinMatch = new("match.join");
    public static readonly Route<string, Nothing> LeaveMatch = new("match.leave");
    /// <summary>
    /// The empty answer says nothing of the move's outcome; what the server has to say in a match
    /// travels as MatchPacket messages of its own.
    /// </summary>
    public static readonly Route<MatchPacket, Nothing> SendToMatch = new("match.send");
}
