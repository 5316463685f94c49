using System.Runtime.InteropServices;
using Zelvane.Desktop;
using Zelvane.Engine.Audio;
using Zelvane.Testing;
using Zelvane.Window;
using static SDL.SDL3;

namespace Zelvane.Program.Tests;

public sealed class SoundDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zelvane-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_device_plays_what_the_mixer_sums_pulling_it_on_its_own_thread()
    {
        // The desktop's stand-in device writes what it is given to a file.
        var played = Path.Combine(_folder, "played.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, played);
        using var stage = new Stage();
        using var log = new FileLog(_folder);
        var mixer = Mixer.Current;
        var source = stage.Add(new AudioSource { Clip = new AudioClip("Level", 0.1f, samples => Array.Fill(samples, 0.25f)), Loop = true });

        using (SdlSound.Open(mixer, log))
        {
            Assert.True(mixer.HasDevice);
            source.Play();
            stage.Step();
            Assert.True(SpinWait.SpinUntil(() => Samples(played).Contains(0.25f), TimeSpan.FromSeconds(20)));
        }

        Assert.False(mixer.HasDevice);
    }

    private static float[] Samples(string file)
    {
        if (!File.Exists(file))
            return [];

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[stream.Length / sizeof(float) * sizeof(float)];
        stream.ReadExactly(bytes);
        return MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }
}
