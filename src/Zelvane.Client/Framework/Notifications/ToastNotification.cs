namespace Zelvane.Client.Framework.Notifications;

/// <summary>A short message; without a colour its title is shown in opaque black.</summary>
public readonly record struct ToastNotification(string Title, Color? Color = null);
