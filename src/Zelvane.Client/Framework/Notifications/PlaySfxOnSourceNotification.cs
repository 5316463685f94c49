using Zelvane.Engine.Audio;

namespace Zelvane.Client.Framework.Notifications;

/// <summary>Plays a sound effect by its id on a given audio source, where it should be heard from. Each id type has a signal of its own.</summary>
[Singleton]
public sealed class PlaySfxOnSourceNotification<T> : Signal<T, AudioSource>;
