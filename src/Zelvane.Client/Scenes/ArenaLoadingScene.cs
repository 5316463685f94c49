using Zelvane.Client.Arena.Loading;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Scenes;

/// <summary>Between the lobby and the match: the search for an opponent, then both players face to face.</summary>
public static class ArenaLoadingScene
{
    public static SceneObject Build()
    {
        GameSounds.Ensure();
        return Layer(0,
                Picture(StartScenery.Dusk, Fit.Cover).Tinted(new Color(0.55f, 0.5f, 0.7f)).Fill(),
                new Solid(Palette.Ink.WithAlpha(0.35f)).Fill(),
                new LoadArena().Build())
            .Named(SceneNames.ArenaLoading);
    }
}
