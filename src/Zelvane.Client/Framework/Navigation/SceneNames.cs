namespace Zelvane.Client.Framework.Navigation;

/// <summary>The game's scenes by name: every scene is registered, opened and recognised through these.</summary>
public static class SceneNames
{
    /// <summary>Where every run begins and where every road back leads.</summary>
    public const string Start = "Start";

    public const string SignIn = "SignIn";
    public const string Lobby = "Lobby";
    public const string ArenaLoading = "ArenaLoading";
    public const string Arena = "Arena";

    /// <summary>The tutorial's scripted battles.</summary>
    public const string ArenaFtue = "ArenaFTUE";
}
