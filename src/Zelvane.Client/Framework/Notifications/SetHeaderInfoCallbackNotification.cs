namespace Zelvane.Client.Framework.Notifications;

/// <summary>Gives the lobby header's info button its action.</summary>
[Singleton]
public sealed class SetHeaderInfoCallbackNotification : Signal<Action>;
