using Zelvane.Engine.Audio;

namespace Zelvane.Art;

/// <summary>
/// A small bench of instruments that write into a clip's samples: plucked string, wood, drum and paper, all on one
/// pentatonic scale. In a loop, whatever rings past the end carries on from the start, so the loop joins unheard.
/// </summary>
internal sealed class Synth(float[] samples, bool loops, int seed)
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>D, E, F sharp, A and B, in just intonation: any two sound well together.</summary>
    private static readonly float[] Ratios = [1, 9 / 8f, 5 / 4f, 3 / 2f, 5 / 3f];

    private readonly Random _random = new(seed);

    public float Seconds => samples.Length / (float)Rate;

    /// <summary>The pitch of a step of the scale: 0 is the D above middle C, 5 an octave higher, -5 an octave lower.</summary>
    public static float Hz(int step)
    {
        var octave = (int)Math.Floor(step / 5.0);
        return 293.66f * MathF.Pow(2, octave) * Ratios[step - octave * 5];
    }

    /// <summary>A plucked string: a burst of noise that rings in a delay as long as one period of the note.</summary>
    public Synth Pluck(float atSeconds, int step, float gain = 0.5f, float ringSeconds = 1.2f, float brightness = 0.5f)
    {
        var period = Math.Max(2, (int)MathF.Round(Rate / Hz(step)));
        var line = new float[period];
        var smooth = 0f;
        for (var i = 0; i < period; i++)
            line[i] = smooth = float.Lerp(smooth, (float)_random.NextDouble() * 2 - 1, 0.25f + brightness * 0.6f);

        var decay = MathF.Pow(0.001f, 1 / (ringSeconds * Hz(step)));
        var length = (int)(ringSeconds * Rate);
        var start = Index(atSeconds);
        for (var i = 0; i < length; i++)
        {
            var j = i % period;
            var next = line[(j + 1) % period];
            var value = line[j];
            line[j] = decay * 0.5f * (value + next);
            Add(start + i, value * gain * Fade(i, length) * Attack(i));
        }

        return this;
    }

    /// <summary>A knock on wood: two short partials, the upper one gone almost at once.</summary>
    public Synth Wood(float atSeconds, int step, float gain = 0.5f)
    {
        var hz = Hz(step) * 2;
        var length = (int)(0.16f * Rate);
        var start = Index(atSeconds);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Rate;
            var body = MathF.Sin(MathF.Tau * hz * t) + 0.6f * MathF.Sin(MathF.Tau * hz * 2.76f * t) * MathF.Exp(-t / 0.008f);
            Add(start + i, body * MathF.Exp(-t / 0.035f) * gain * Attack(i));
        }

        return this;
    }

    /// <summary>A skin drum: a low tone that falls as it fades, with the slap of the stick.</summary>
    public Synth Drum(float atSeconds, float hz, float gain = 0.6f, float decaySeconds = 0.25f)
    {
        var length = (int)(decaySeconds * 5 * Rate);
        var start = Index(atSeconds);
        var phase = 0f;
        var slap = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Rate;
            phase += MathF.Tau * hz * (1 + 1.3f * MathF.Exp(-t / 0.03f)) / Rate;
            slap = float.Lerp(slap, (float)_random.NextDouble() * 2 - 1, 0.3f);
            var value = MathF.Sin(phase) * MathF.Exp(-t / decaySeconds) + slap * 0.35f * MathF.Exp(-t / 0.012f);
            Add(start + i, value * gain * Fade(i, length) * Attack(i));
        }

        return this;
    }

    /// <summary>Paper: a rustle that swells and fades, crinkled by uneven bursts; it can rise, as a page lifts, or fall.</summary>
    public Synth Paper(float atSeconds, float seconds, float gain = 0.3f, float brightness = 0.5f, float swell = 0.3f)
    {
        var length = (int)(seconds * Rate);
        var start = Index(atSeconds);
        var (low, lowered, crinkle) = (0f, 0f, 1f);
        for (var i = 0; i < length; i++)
        {
            if (i % 330 == 0)
                crinkle = 0.35f + (float)_random.NextDouble() * 0.65f;
            var noise = (float)_random.NextDouble() * 2 - 1;
            low = float.Lerp(low, noise, 0.15f + brightness * 0.6f);
            lowered = float.Lerp(lowered, low, 0.04f);
            var t = i / (float)length;
            var envelope = t < swell ? t / swell : MathF.Pow(1 - (t - swell) / (1 - swell), 1.6f);
            Add(start + i, (low - lowered) * envelope * crinkle * gain * 2.2f);
        }

        return this;
    }

    /// <summary>Plays steps of the scale one after another, <paramref name="spacingSeconds"/> apart.</summary>
    public Synth Run(float atSeconds, float spacingSeconds, float gain, float ringSeconds, float brightness, params int[] steps)
    {
        for (var i = 0; i < steps.Length; i++)
            Pluck(atSeconds + i * spacingSeconds, steps[i], gain, ringSeconds, brightness);
        return this;
    }

    /// <summary>Does something so many times, given the count so far.</summary>
    public Synth Repeat(int times, Action<Synth, int> play)
    {
        for (var i = 0; i < times; i++)
            play(this, i);
        return this;
    }

    /// <summary>
    /// Scales the clip so that its loudest sample reaches <paramref name="peak"/>, well short of clipping; a clip that
    /// does not loop fades out over its last moment, in case a tail rang on past its end.
    /// </summary>
    public void Finish(float peak)
    {
        if (!loops)
        {
            var fade = Math.Min(samples.Length, (int)(0.015f * Rate));
            for (var i = 0; i < fade; i++)
                samples[samples.Length - 1 - i] *= i / (float)fade;
        }

        var loudest = 0f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest <= 0)
            return;

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private int Index(float seconds) => (int)(seconds * Rate);

    private void Add(int index, float value)
    {
        if (loops)
            samples[((index % samples.Length) + samples.Length) % samples.Length] += value;
        else if (index >= 0 && index < samples.Length)
            samples[index] += value;
    }

    /// <summary>Two milliseconds in and twenty out: a sound that starts or stops at once clicks.</summary>
    private static float Attack(int i) => Math.Min(1, i / (0.002f * Rate));

    private static float Fade(int i, int length) => Math.Min(1, (length - i) / (0.02f * Rate));
}
