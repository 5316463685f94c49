namespace Zelvane.Client.Framework.Notifications;

/// <summary>Shows the preview of the deck at this index.</summary>
[Singleton]
public sealed class DisplayDeckPreviewNotification : Signal<int>;
