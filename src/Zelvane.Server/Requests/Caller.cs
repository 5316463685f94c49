namespace Zelvane.Server.Requests;

/// <summary>The signed-in player behind a request, as their session proved them.</summary>
public sealed record Caller(string UserId, string Username);
