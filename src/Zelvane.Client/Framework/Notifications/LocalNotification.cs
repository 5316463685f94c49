namespace Zelvane.Client.Framework.Notifications;

/// <summary>Schedules one device notification.</summary>
[Singleton]
public sealed class LocalNotification : Signal<NotificationData>;
