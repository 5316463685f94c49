using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>Opens a popup by its type.</summary>
[Singleton]
public sealed class ShowPopup : Signal<PopupType>;
