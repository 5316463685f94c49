using Zelvane.Engine.Audio;

namespace Zelvane.Client.DevTools;

/// <summary>Plays one of two sounds on Space or B, to hear the mixer at work; only a scene built for trying sound places it.</summary>
public sealed class TESTAudio(AudioSource source1, AudioSource source2) : Component
{
    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Space))
        {
            Log.Info("Source 1");
            source1.Play();
        }

        if (Input.WasPressed(Key.B))
        {
            Log.Info("Source 2");
            source2.Play();
        }
    }
}
