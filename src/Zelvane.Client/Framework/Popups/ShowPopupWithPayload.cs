namespace Zelvane.Client.Framework.Popups;

/// <summary>Opens a popup by its type with the data it shows.</summary>
[Singleton]
public sealed class ShowPopupWithPayload : Signal<PopupType, object>;
