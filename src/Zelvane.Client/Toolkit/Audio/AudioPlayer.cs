using Zelvane.Client.Framework.Audio;
using Zelvane.Core.Records.Content;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>Plays the game's interface and match sounds and its music.</summary>
public sealed class AudioPlayer : BaseAudioPlayer<SoundID>
{
    /// <summary>
    /// A player for every sound whose clip the resources hold: effects on one source, music looping on another.
    /// </summary>
    public static AudioPlayer WithSounds(AudioSource effects, AudioSource music, SoundID? startMusic = null)
    {
        var sfx = new List<SoundDefinition<SoundID>>();
        var tracks = new List<SoundDefinition<SoundID>>();
        foreach (var id in Enum.GetValues<SoundID>())
        {
            if (Resources.Load<AudioClip>(SoundPaths.Of(id)) is not { } clip)
                continue;
            var isMusic = SoundPaths.IsMusic(id);
            (isMusic ? tracks : sfx).Add(new SoundDefinition<SoundID>
            {
                Id = id,
                SoundClips = [clip],
                SoundSource = isMusic ? music : effects,
                Loop = isMusic,
                PlayOnAwake = id == startMusic,
                PitchRandomizer = isMusic ? 0 : 0.04f,
            });
        }
        return new AudioPlayer { SfxSounds = [.. sfx], MusicSounds = [.. tracks] };
    }

    /// <summary>A player of the music alone, starting with the given track: the effects have their one lasting player.</summary>
    public static AudioPlayer WithMusic(AudioSource music, SoundID startMusic)
    {
        var player = WithSounds(music, music, startMusic);
        player.SfxSounds = [];
        return player;
    }
}

/// <summary>Plays the sounds of skill effects, on the source of the card that casts them.</summary>
public sealed class SkillAudioPlayer : BaseAudioPlayer<SkillSoundID>
{
    /// <summary>
    /// A player for the skill sounds: a skill's sound id counts the keywords of the skill texts from 1, and each
    /// keyword has its sound.
    /// </summary>
    public static SkillAudioPlayer WithSounds(SkillDescriptions? keywords, AudioSource fallback)
    {
        var sfx = new List<SoundDefinition<SkillSoundID>>();
        var entries = keywords?.Default ?? [];
        for (var i = 0; i < entries.Count; i++)
            if (entries[i]?.Key is { } keyword && Resources.Load<AudioClip>(SoundPaths.OfKeyword(keyword)) is { } clip)
                sfx.Add(new SoundDefinition<SkillSoundID>
                {
                    Id = new SkillSoundID(i + 1),
                    SoundClips = [clip],
                    SoundSource = fallback,
                    PitchRandomizer = 0.04f,
                });
        return new SkillAudioPlayer { SfxSounds = [.. sfx] };
    }
}
