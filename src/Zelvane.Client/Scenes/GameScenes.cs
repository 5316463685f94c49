using Zelvane.Client.Startup;
using Zelvane.Engine.Graphics;

namespace Zelvane.Client.Scenes;

/// <summary>The game's scenes, by name; the first is where every run begins and where every road back leads.</summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string Lobby = LobbyScene.Name;
    public const string SignIn = "SignIn";

    /// <summary>Makes the scenes known to the running game, and dresses the window around the screen.</summary>
    public static void Register()
    {
        Engine.Scenes.Register(Start, StartScreen.Build);
        Engine.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        Engine.Scenes.Register(ArenaScene.Name, ArenaScene.Build);
        Engine.Scenes.Register(ArenaLoadingScene.Name, ArenaLoadingScene.Build);
        Engine.Scenes.Register(ArenaFtueScene.Name, ArenaFtueScene.Build);
        Engine.Scenes.Register(SignIn, DisplayAuth.Build);
        Display.Current.Surround = StartScenery.Dusk;
    }
}
