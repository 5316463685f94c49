namespace Zelvane.Core.Protocol;

/// <summary>A clan. Its avatar and language are the names of pictures.</summary>
public sealed record Group
{
    public required string Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public string LangTag { get; init; } = "";
    public bool Open { get; init; }
    public int MemberCount { get; init; }
    public int MaxCount { get; init; }
}

/// <summary>What a clan's leader may choose about it.</summary>
public sealed record GroupSettings(string Name, string Description, bool Open, string AvatarUrl, string LangTag);

/// <summary>A player's standing in a clan; a lower number outranks a higher one.</summary>
public enum MembershipState
{
    Superadmin = 0,
    Admin = 1,
    Member = 2,
    JoinRequest = 3,
}

/// <summary>One entry of a clan's member list.</summary>
public sealed record GroupMember(User User, MembershipState State);

/// <summary>The clan a player is in, or has asked to join.</summary>
public sealed record Membership(Group Group, MembershipState State);
