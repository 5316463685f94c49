namespace Zelvane.Engine.Audio;

/// <summary>A sound made by code: mono samples from -1 to 1, synthesised once, when they are first needed.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> _samples = new(synthesise);

    public string Name { get; } = name;

    public float[] Samples => _samples.Value;

    public bool IsLoaded => _samples.IsValueCreated;

    public float LengthSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
