using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>Opens a popup by its type with the data it shows.</summary>
[Singleton]
public sealed class ShowPopupWithPayload : Signal<PopupType, object>;
