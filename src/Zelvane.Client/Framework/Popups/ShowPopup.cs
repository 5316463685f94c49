namespace Zelvane.Client.Framework.Popups;

/// <summary>Opens a popup by its type.</summary>
[Singleton]
public sealed class ShowPopup : Signal<PopupType>;
