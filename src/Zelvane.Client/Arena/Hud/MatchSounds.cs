using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Model.Content;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Arena.Hud;

/// <summary>
/// Makes sure that the match's sound requests are heard: one player of the game's sounds and one of the skills' sounds
/// outlive the scenes.
/// </summary>
public static class MatchSounds
{
    public static void Ensure()
    {
        if (Engine.Scenes.Find<AudioPlayer>() is null)
        {
            var effects = new AudioSource();
            var music = new AudioSource();
            Engine.Scenes.Keep(new SceneObject("Sounds").With(effects, music, AudioPlayer.WithSounds(effects, music)));
        }

        // The skill sounds are named by the skill texts, so they wait for the content that holds them.
        if (Engine.Scenes.Find<SkillAudioPlayer>() is null && Injector.Get<ContentModel>().GetSkillDescriptions() is { } keywords)
        {
            var fallback = new AudioSource();
            Engine.Scenes.Keep(new SceneObject("Skill sounds").With(fallback, SkillAudioPlayer.WithSounds(keywords, fallback)));
        }
    }
}
