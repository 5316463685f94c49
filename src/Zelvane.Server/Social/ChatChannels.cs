namespace Zelvane.Server.Social;

/// <summary>The names of chats: one for each pair of friends, one for each clan.</summary>
public static class ChatChannels
{
    private const string DirectPrefix = "dm.";
    private const string GroupPrefix = "group.";

    public static string Between(string userId, string otherId) =>
        string.CompareOrdinal(userId, otherId) < 0 ? $"{DirectPrefix}{userId}.{otherId}" : $"{DirectPrefix}{otherId}.{userId}";

    public static string OfGroup(string groupId) => GroupPrefix + groupId;

    /// <summary>The other player of a direct chat that this player is part of, else null.</summary>
    public static string? OtherParty(string channelId, string userId)
    {
        if (!channelId.StartsWith(DirectPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var parties = channelId[DirectPrefix.Length..].Split('.');
        return parties.Length != 2 ? null
            : parties[0] == userId ? parties[1]
            : parties[1] == userId ? parties[0]
            : null;
    }

    public static string? GroupOf(string channelId) =>
        channelId.StartsWith(GroupPrefix, StringComparison.Ordinal) ? channelId[GroupPrefix.Length..] : null;
}
