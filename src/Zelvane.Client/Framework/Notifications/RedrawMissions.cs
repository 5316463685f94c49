namespace Zelvane.Client.Framework.Notifications;

/// <summary>Asks the mission list to draw itself again.</summary>
[Singleton]
public sealed class RedrawMissions : Signal;
