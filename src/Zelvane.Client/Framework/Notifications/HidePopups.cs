namespace Zelvane.Client.Framework.Notifications;

/// <summary>Closes the popups: the top one, by the popup manager's rules.</summary>
[Singleton]
public sealed class HidePopups : Signal;
