namespace Zelvane.Engine.Audio;

/// <summary>Sums everything that the running game plays into one mono stream, which a sound device pulls.</summary>
public sealed class Mixer
{
    private const int MostVoices = 48;

    /// <summary>Quieter sums pass untouched; louder ones are bent so that they never reach full scale.</summary>
    private const float Knee = 0.7f;
    private const float Headroom = 0.28f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = new(MostVoices);

    public static Mixer Current => Runtime.Current.Service<Mixer>();

    /// <summary>Whether a device calls <see cref="Pull"/>. Without one, nothing is synthesised or mixed.</summary>
    public bool HasDevice { get; set; }

    /// <summary>How loud everything is heard, 0 to 1: the game hushes it while it warms up what it will play.</summary>
    public float ListenerVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Raised on the frame loop for every clip that starts, heard or not.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>Fills a buffer with the next samples. Any thread may call it.</summary>
    public void Pull(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(output);
            _voices.RemoveAll(static voice => voice.IsSpent);
        }

        var volume = ListenerVolume;
        foreach (ref var sample in output)
            sample = Limit(sample * volume);
    }

    /// <summary>Has a clip synthesised on another thread, so that neither a frame nor the device waits for it.</summary>
    public void Preload(AudioClip clip)
    {
        if (HasDevice && !clip.IsLoaded)
            Task.Run(() => clip.Samples).Forget();
    }

    internal void Start(Voice voice)
    {
        Played?.Invoke(voice.Clip);
        if (!HasDevice)
            return;

        Preload(voice.Clip);
        lock (_lock)
        {
            if (_voices.Count < MostVoices || voice.Loop)
                _voices.Add(voice);
            else
                voice.IsStopped = true;
        }
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
