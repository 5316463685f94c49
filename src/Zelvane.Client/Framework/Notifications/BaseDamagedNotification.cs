namespace Zelvane.Client.Framework.Notifications;

/// <summary>A base was hit: its spawn-point index and the charge it has left, shown as its health.</summary>
[Singleton]
public sealed class BaseDamagedNotification : Signal<(int SpawnPoint, int Charge)>;
