namespace Zelvane.Core.Protocol;

/// <summary>A player who is in a chat or a match.</summary>
public sealed record Presence(string UserId, string Username);

/// <summary>A followed player came online or went away.</summary>
public sealed record StatusChange(string UserId, bool Online);
