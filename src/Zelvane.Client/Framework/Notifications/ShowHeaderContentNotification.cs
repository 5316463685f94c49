namespace Zelvane.Client.Framework.Notifications;

/// <summary>Says which elements the lobby header shows.</summary>
[Singleton]
public sealed class ShowHeaderContentNotification : Signal<HeaderContent>;
