using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>Plays a sound a moment after its object shows, and stops it when the object hides.</summary>
public sealed class PlayAudioOnEnable(AudioSource audioSource) : Component
{
    public float DelaySeconds { get; set; } = 0.6f;

    protected override void OnEnable() => After(DelaySeconds, audioSource.Play);

    protected override void OnDisable()
    {
        StopRoutines();
        audioSource.Stop();
    }
}
