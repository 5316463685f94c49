namespace Zelvane.Client.Framework.Notifications;

/// <summary>Plays a sound effect by its id, on the player whose table has it. Each id type has a signal of its own.</summary>
[Singleton]
public sealed class PlaySfxNotification<T> : Signal<T>;
