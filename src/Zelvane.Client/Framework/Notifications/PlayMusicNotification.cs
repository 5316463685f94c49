namespace Zelvane.Client.Framework.Notifications;

/// <summary>Plays a music track by its id. Each id type has a signal of its own.</summary>
[Singleton]
public sealed class PlayMusicNotification<T> : Signal<T>;
