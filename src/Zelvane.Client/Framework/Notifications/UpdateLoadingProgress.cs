namespace Zelvane.Client.Framework.Notifications;

/// <summary>Start-up's progress, a fraction that may pass 1.</summary>
[Singleton]
public sealed class UpdateLoadingProgress : Signal<float>;
