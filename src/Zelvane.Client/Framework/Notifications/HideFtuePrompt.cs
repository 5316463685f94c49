namespace Zelvane.Client.Framework.Notifications;

/// <summary>Ends the tutorial prompts on screen.</summary>
[Singleton]
public sealed class HideFtuePrompt : Signal;
