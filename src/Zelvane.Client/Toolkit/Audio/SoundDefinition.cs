using System.Runtime.CompilerServices;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>How one sound plays: its clips (one at random each time), volume, pitch spread, loop and source.</summary>
public sealed record SoundDefinition<T>
{
    /// <summary>Each source's own pitch, before any play drew a new one: draws spread around it and never drift.</summary>
    private static readonly ConditionalWeakTable<AudioSource, StrongBox<float>> s_basePitches = [];

    public required T Id { get; init; }
    public float Volume { get; init; } = 1;
    public AudioClip[] SoundClips { get; init; } = [];
    public AudioSource? SoundSource { get; init; }

    /// <summary>Half the width of the range the pitch is drawn from.</summary>
    public float PitchRandomizer { get; init; }

    public bool Loop { get; init; }

    /// <summary>For music: the track a player starts with.</summary>
    public bool PlayOnAwake { get; init; }

    public void PlaySound()
    {
        if (SoundSource is { } source)
            PlaySoundOnSource(source);
    }

    public void PlaySoundOnSource(AudioSource source)
    {
        if (SoundClips.Length == 0)
            return;
        var basePitch = s_basePitches.GetValue(source, static s => new StrongBox<float>(s.Pitch)).Value;
        source.Clip = Chance.Pick(SoundClips);
        source.Volume = Volume;
        source.Loop = Loop;
        source.Pitch = Chance.Between(basePitch - PitchRandomizer, basePitch + PitchRandomizer);
        source.Play();
    }
}
