using Zelvane.Client.Framework.Audio;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>A scene's own music: it starts with the scene, stops with it, and falls silent while it is paused.</summary>
public static class SceneMusic
{
    public static SceneObject Build(SoundID track)
    {
        var music = new AudioSource();
        return new SceneObject("Music").With(music, AudioPlayer.WithMusic(music, track), new HandleMusicPause(music));
    }
}
