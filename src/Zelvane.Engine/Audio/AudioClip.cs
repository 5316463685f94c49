namespace Zelvane.Engine.Audio;

/// <summary>A sound made by code: mono samples from -1 to 1, synthesised once, when they are first needed.</summary>
/// <param name="synthesise">Fills a silent buffer of the clip's length. It may run on any thread.</param>
public sealed class AudioClip(string name, float lengthSeconds, Action<float[]> synthesise)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> _samples = new(() =>
    {
        var samples = new float[SamplesIn(lengthSeconds)];
        synthesise(samples);
        return samples;
    });

    public string Name { get; } = name;

    public float LengthSeconds { get; } = lengthSeconds;

    public float[] Samples => _samples.Value;

    public bool IsLoaded => _samples.IsValueCreated;

    public static int SamplesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    public override string ToString() => Name;
}
