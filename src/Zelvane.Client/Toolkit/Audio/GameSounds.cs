using Zelvane.Client.Model.Content;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// The one player of the game's sound effects, the one of the skills' sounds and the click of every control: they
/// outlive the scenes, so that a sound asked for as a scene closes is still heard and none is ever heard twice.
/// Music belongs to the scene that plays it.
/// </summary>
public static class GameSounds
{
    public static void Ensure()
    {
        // A scene's music has a player of its own; the click marks the lasting one.
        if (Engine.Scenes.Find<PlaySfxOnClick>() is null)
        {
            var effects = new AudioSource();
            var player = AudioPlayer.WithSounds(effects, effects);
            player.MusicSounds = [];
            Engine.Scenes.Keep(new SceneObject("Sounds").With(effects, player, new PlaySfxOnClick()));
        }

        // The skill sounds are named by the skill texts, so they wait for the content that holds them.
        if (Engine.Scenes.Find<SkillAudioPlayer>() is null && Injector.Get<ContentModel>().GetSkillDescriptions() is { } keywords)
        {
            var fallback = new AudioSource();
            Engine.Scenes.Keep(new SceneObject("Skill sounds").With(fallback, SkillAudioPlayer.WithSounds(keywords, fallback)));
        }
    }
}
