namespace Zelvane.Client.Framework.Notifications;

/// <summary>A match has begun.</summary>
[Singleton]
public sealed class GameStartedNotification : Signal;
