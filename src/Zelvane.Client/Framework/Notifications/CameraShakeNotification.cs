namespace Zelvane.Client.Framework.Notifications;

/// <summary>Shakes the match camera: duration in seconds, then magnitude.</summary>
[Singleton]
public sealed class CameraShakeNotification : Signal<float, float>;
