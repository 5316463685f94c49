namespace Zelvane.Core.Protocol;

/// <summary>Whether a chat is between two friends or within a clan.</summary>
public enum ChannelType
{
    DirectMessage,
    Group,
}

/// <summary>A joined chat, with those who were in it at that moment.</summary>
public sealed record Channel(string Id, IReadOnlyList<Presence> Presences);

/// <summary>One line of a chat. The content is the JSON object that its sender wrote; code 0 is an ordinary line.</summary>
public sealed record ChannelMessage(
    string MessageId,
    string ChannelId,
    int Code,
    string SenderId,
    string Username,
    string Content,
    DateTimeOffset CreateTime);

/// <summary>A run of a chat's history, and the cursor that fetches the run before it (null at the start).</summary>
public sealed record MessagePage(IReadOnlyList<ChannelMessage> Messages, string? Cursor);
