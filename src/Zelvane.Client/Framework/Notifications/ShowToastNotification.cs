namespace Zelvane.Client.Framework.Notifications;

/// <summary>Slides a short message in.</summary>
[Singleton]
public sealed class ShowToastNotification : Signal<ToastNotification>;
