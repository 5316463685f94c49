using Zelvane.Client.Framework.Audio;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Arena.Hud;

/// <summary>Makes sure that the match's sound requests are heard: one player of the game's sounds outlives the scenes.</summary>
public static class MatchSounds
{
    public static void Ensure()
    {
        if (Engine.Scenes.Find<AudioPlayer>() is not null)
            return;
        var effects = new AudioSource();
        var music = new AudioSource();
        Engine.Scenes.Keep(new SceneObject("Sounds").With(effects, music, AudioPlayer.WithSounds(effects, music)));
    }
}
