namespace Zelvane.Core.Protocol;

/// <summary>Whether a chat is between two friends or within a clan.</summary>
public enum ChannelType
{
    DirectMessage,
    Group,
}

/// <summary>A joined chat, with those who were in it at that moment.</summary>
public sealed record Channel(string Id, IReadOnlyList<Presence> Presences);

/// <summary>One line of a chat. The content is the JSON object that its sender wrote.</summary>
public sealed record ChannelMessage(
    string MessageId, string ChannelId, string SenderId, string Username, string Content, DateTimeOffset CreateTime);
