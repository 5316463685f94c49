namespace Zelvane.Client.Framework.Notifications;

/// <summary>Shows a sequence of tutorial prompts, first to last.</summary>
[Singleton]
public sealed class ShowFtuePrompt : Signal<FtuePrompt[]>;
