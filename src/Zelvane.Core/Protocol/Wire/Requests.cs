namespace Zelvane.Core.Protocol;

/// <summary>The body of a request or an answer that has nothing to say.</summary>
public readonly record struct Nothing;

/// <summary>Signs in with the id this device keeps; a new account is made only when asked.</summary>
public sealed record DeviceSignIn(string DeviceId, bool Create);

/// <summary>Signs in with an identity token of the configured provider.</summary>
public sealed record IdentitySignIn(string Token, bool Create);

/// <summary>A new display name or avatar; null leaves one as it is.</summary>
public sealed record ProfileChange(string? DisplayName, string? AvatarUrl);

/// <summary>Calls one of the game's procedures with JSON or a bare value.</summary>
public sealed record RpcRequest(string Id, string Payload);

/// <summary>Replaces one of the caller's own objects.</summary>
public sealed record StorageWrite(string Collection, string Key, string Value);

/// <summary>Asks for friendships with players named by id or by user name.</summary>
public sealed record FriendAdd(IReadOnlyList<string> Ids, IReadOnlyList<string> Usernames);

/// <summary>Looks for clans whose name holds the text.</summary>
public sealed record GroupSearch(string Text, int Limit);

/// <summary>Founds a clan.</summary>
public sealed record GroupFounding(GroupSettings Settings, int MaxCount);

/// <summary>Changes a clan's settings.</summary>
public sealed record GroupChange(string GroupId, GroupSettings Settings);

/// <summary>Names a member of a clan.</summary>
public sealed record MemberId(string GroupId, string UserId);

/// <summary>Asks for a run of a leaderboard and for one owner's record.</summary>
public sealed record LeaderboardQuery(string LeaderboardId, string OwnerId, int Limit);

/// <summary>Asks for a chat's latest messages, oldest first when forward; a cursor asks for the run before it.</summary>
public sealed record HistoryQuery(string ChannelId, int Limit, bool Forward, string? Cursor = null);

/// <summary>Enters the chat with a friend or of a clan.</summary>
public sealed record ChatJoin(string TargetId, ChannelType Type);

/// <summary>Says something in a joined chat.</summary>
public sealed record ChatLine(string ChannelId, string Content);
