namespace Zelvane.Engine.Audio;

/// <summary>Plays one clip at a time, in real time, until its object is deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    /// <summary>The speed of playing: 2 is an octave up.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Clamp(value, 0.1f, 4);
            _voice?.Pitch = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _voice?.Loop = value;
        }
    }

    public bool IsPlaying => _voice is { HasEnded: false, IsPaused: false };

    public bool IsPaused => _voice is { HasEnded: false, IsPaused: true };

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        _voice = new Voice(Clip) { Volume = Volume, Pitch = Pitch, Loop = Loop };
        Mixer.Current.Start(_voice);
    }

    /// <summary>Plays a clip over whatever else is playing. It rings out whatever becomes of the source.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is not null)
            Mixer.Current.Start(new Voice(clip) { Volume = Volume * volumeScale, Pitch = Pitch });
    }

    public void Pause() => _voice?.IsPaused = true;

    /// <summary>Goes on from where <see cref="Pause"/> left off.</summary>
    public void Resume() => _voice?.IsPaused = false;

    public void Stop()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }

    protected override void OnAttach() => WhenDestroyed(Stop);

    protected override void OnUpdate()
    {
        if (_voice is not null && !Mixer.Current.HasDevice)
            _voice.Skip(Time.RealDelta);
    }

    protected override void OnDisable() => Stop();
}
