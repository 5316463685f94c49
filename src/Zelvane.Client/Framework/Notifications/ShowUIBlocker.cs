namespace Zelvane.Client.Framework.Notifications;

/// <summary>Shows (true) or hides (false) the busy overlay. A state, not a count: the last one wins.</summary>
[Singleton]
public sealed class ShowUIBlocker : Signal<bool>;
