/*
 * Checks how audio sources play through the mixer, with and without a device. Heard turns the
 * device on and adds a source, and Pull then takes the device's part by asking the mixer for
 * samples, so sound advances by what is pulled. Without a device the stage's frames move playback
 * on.
 */
using Zelvane.Engine.Audio;
using Zelvane.Testing;

namespace Zelvane.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void Without_a_device_a_clip_ends_on_time_and_is_never_synthesised(float pitch, float seconds)
    {
        var source = _stage.Add(new AudioSource { Clip = new AudioClip("Rest", 1, _ => { }), Pitch = pitch });
        source.Play();
        // The two runs stop 0.05 seconds before and after the expected end; pitch 2 halves the
        // one-second clip.
        _stage.Run(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        _stage.Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsLoaded);
    }

    [Fact]
    public void Voices_add_up_and_never_reach_full_scale()
    {
        var source = Heard(Level(0.3f));
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(source.Clip);
        // Two voices of level 0.3 at volume 0.5 give 0.15 each, so 0.3 together.
        Assert.All(Pull(0.01f), sample => Assert.Equal(0.3f, sample, 0.001f));

        for (var i = 0; i < 20; i++)
            source.PlayOneShot(source.Clip);
        // The 22 voices now add up to 3.3, which has to be squeezed below 1.
        Assert.All(Pull(0.01f), sample => Assert.InRange(sample, 0.9f, 0.99f));
    }

    [Fact]
    public void A_loop_goes_round_pauses_without_a_click_and_ends_with_its_object()
    {
        var source = Heard(Level(0.5f));
        source.Loop = true;
        source.Play();
        // The clip lasts 0.1 seconds, so this pull crosses its seam three times.
        Assert.All(Pull(0.35f), sample => Assert.Equal(0.5f, sample, 0.001f));

        source.Pause();
        var fading = Pull(0.01f);
        Assert.True(fading[0] > 0.49f && fading[^1] == 0);
        source.Resume();
        Assert.Equal(0.5f, Pull(0.01f)[^1], 0.001f);

        source.Object.Destroy();
        _stage.Step();
        Assert.Equal(0, Pull(0.01f)[^1]);
    }

    [Fact]
    public void A_new_clip_is_synthesised_elsewhere_while_the_device_goes_on()
    {
        using var mayFinish = new ManualResetEventSlim();
        var source = Heard(new AudioClip("Slow", 0.1f, samples =>
        {
            mayFinish.Wait();
            samples[0] = 0.5f;
        }));
        source.Play();
        // The pull is twice as long as the clip, yet it uses none of it up: the clip starts from
        // its first sample once it is ready.
        Assert.All(Pull(0.2f), sample => Assert.Equal(0, sample));

        mayFinish.Set();
        Assert.True(SpinWait.SpinUntil(() => source.Clip!.IsLoaded, TimeSpan.FromSeconds(30)));
        Assert.Equal(0.5f, Pull(0.2f)[0]);
        Assert.False(source.IsPlaying);
    }

    private static AudioClip Level(float level)
    {
        var clip = new AudioClip("Level", 0.1f, samples => Array.Fill(samples, level));
        // Reading the samples synthesises them now, so the first pull already has sound.
        _ = clip.Samples;
        return clip;
    }

    private static float[] Pull(float seconds)
    {
        var output = new float[AudioClip.SamplesIn(seconds)];
        Mixer.Current.Pull(output);
        return output;
    }

    private AudioSource Heard(AudioClip clip)
    {
        Mixer.Current.HasDevice = true;
        return _stage.Add(new AudioSource { Clip = clip });
    }
}
