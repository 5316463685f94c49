namespace Zelvane.Core.Protocol;

/// <summary>How a player stands with another.</summary>
public enum FriendState
{
    Friends = 0,
    RequestSent = 1,
    RequestReceived = 2,
}

/// <summary>One entry of a player's friend list.</summary>
public sealed record Friend(User User, FriendState State, DateTimeOffset UpdateTime);
