namespace Zelvane.Client.Framework.Notifications;

/// <summary>Pauses the music (true) or lets it go on (false).</summary>
[Singleton]
public sealed class PauseMusic : Signal<bool>;
