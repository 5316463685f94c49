namespace Zelvane.Client.Framework.Notifications;

/// <summary>Drops every device notification that is waiting to be shown.</summary>
[Singleton]
public sealed class ClearLocalNotifications : Signal;
