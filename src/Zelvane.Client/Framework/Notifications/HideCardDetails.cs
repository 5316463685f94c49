namespace Zelvane.Client.Framework.Notifications;

/// <summary>Closes the card details.</summary>
[Singleton]
public sealed class HideCardDetails : Signal;
