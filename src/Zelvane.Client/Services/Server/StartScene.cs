namespace Zelvane.Client.Services.Server;

/// <summary>The road back to the start: the first scene runs the start-up sequence again.</summary>
public static class StartScene
{
    public const int BuildIndex = 0;

    public static void Load() => Engine.Scenes.Load(BuildIndex);
}
