using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Startup;
using Zelvane.Engine.Graphics;

namespace Zelvane.Client.Scenes;

/// <summary>The game's scenes under their names.</summary>
public static class GameScenes
{
    /// <summary>Makes the scenes known to the running game, and dresses the window around the screen.</summary>
    public static void Register()
    {
        Engine.Scenes.Register(SceneNames.Start, StartScreen.Build);
        Engine.Scenes.Register(SceneNames.Lobby, LobbyScene.Build);
        Engine.Scenes.Register(SceneNames.Arena, ArenaScene.Build);
        Engine.Scenes.Register(SceneNames.ArenaLoading, ArenaLoadingScene.Build);
        Engine.Scenes.Register(SceneNames.ArenaFtue, ArenaFtueScene.Build);
        Engine.Scenes.Register(SceneNames.SignIn, DisplayAuth.Build);
        Display.Current.Surround = StartScenery.Dusk;
    }
}
