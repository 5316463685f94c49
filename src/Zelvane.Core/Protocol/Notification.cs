namespace Zelvane.Core.Protocol;

/// <summary>What a notification is about.</summary>
public enum NotificationCode
{
    Reserved = 0,
    MessageReceivedWhileOffline = -1,
    FriendRequestReceived = -2,
    FriendRequestAccepted = -3,
    GroupInviteAccepted = -4,
    GroupJoinRequest = -5,
    FriendJoinedGame = -6,
    SocketClosureNotification = -7,
    BannedNotification = -8,
    PvpInviteReceived = 101,
    PvpInviteCanceled = 102,
    PvpInviteRejected = 103,
}

/// <summary>News for one player. A persistent one is kept until the player deletes it.</summary>
public sealed record Notification
{
    public required string Id { get; init; }
    public required NotificationCode Code { get; init; }
    public required string SenderId { get; init; }

    /// <summary>A sentence fit to show, such as "Nemi wants to be your friend."</summary>
    public string Content { get; init; } = "";

    public DateTimeOffset CreateTime { get; init; }
    public bool Persistent { get; init; }
}
