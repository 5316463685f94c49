namespace Zelvane.Client.Framework.Notifications;

/// <summary>Asks the camera to look at a point of the world.</summary>
[Singleton]
public sealed class FocusOnPoint : Signal<Vector3>;
