namespace Zelvane.Engine.Audio;

/// <summary>One playing of a clip. The frame loop turns its knobs while the sound device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip)
{
    /// <summary>A jump in loudness clicks, so the gain takes five milliseconds over its whole range.</summary>
    private const float GainStep = 1 / (0.005f * AudioClip.SampleRate);

    private readonly int _length = AudioClip.SamplesIn(clip.LengthSeconds);
    private double _position;
    private float _gain;

    public AudioClip Clip => clip;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool HasEnded => IsStopped || _position >= _length;

    /// <summary>Ended, and done fading out.</summary>
    public bool IsSpent => _position >= _length || (IsStopped && _gain == 0);

    /// <summary>Moves on without being heard.</summary>
    public void Skip(float seconds)
    {
        if (!IsPaused)
            Advance(seconds * AudioClip.SampleRate);
    }

    /// <summary>Adds what comes next to the output. A clip that is still being synthesised waits at its start.</summary>
    public void MixInto(Span<float> output)
    {
        if (!clip.IsLoaded)
            return;

        var samples = clip.Samples;
        var isHeld = IsPaused || IsStopped;
        var target = isHeld ? 0 : Volume;
        if (_position == 0)
            _gain = target;

        for (var i = 0; i < output.Length && _position < _length && !(isHeld && _gain == 0); i++)
        {
            var index = (int)_position;
            var next = index + 1 < _length ? samples[index + 1] : Loop ? samples[0] : 0;
            _gain = Math.Clamp(target, _gain - GainStep, _gain + GainStep);
            output[i] += _gain * float.Lerp(samples[index], next, (float)(_position - index));
            Advance(1);
        }
    }

    private void Advance(double outputSamples)
    {
        _position += outputSamples * Pitch;
        if (Loop && _position >= _length && _length > 0)
            _position %= _length;
    }
}
