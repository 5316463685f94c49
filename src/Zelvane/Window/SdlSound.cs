/*
 * Opens the default playback device and feeds it from the mixer. Open returns an object even when
 * there is no sound, with the stream left null, so callers need no special case and still call
 * Dispose. Once the device runs, Feed is called on another thread and finds its SdlSound through a
 * GCHandle passed as plain data. The stream must be destroyed before that handle is freed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Zelvane.Desktop;
using Zelvane.Engine.Audio;
using static SDL.SDL3;

namespace Zelvane.Window;

/// <summary>The sound device: it pulls the mixer on its own thread. Without one the game plays on in silence.</summary>
internal sealed unsafe class SdlSound : IDisposable
{
    private readonly Mixer _mixer;
    private readonly FileLog _log;
    /// <summary>
    /// Reused by each Feed call, so that the sound thread allocates no sample memory; longer
    /// requests are served in several chunks.
    /// </summary>
    private readonly float[] _buffer = new float[2048];
    /// <summary>
    /// Lets native code carry a reference to this object, and keeps the collector from taking it
    /// while the device may still call.
    /// </summary>
    private GCHandle _self;
    private SDL_AudioStream* _stream;

    private bool _hasFailed;

    private SdlSound(Mixer mixer, FileLog log) => (_mixer, _log) = (mixer, log);

    public static SdlSound Open(Mixer mixer, FileLog log)
    {
        var sound = new SdlSound(mixer, log);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Warning($"No sound: {SDL_GetError()}");
            return sound;
        }

        var format = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_F32LE : SDL_AudioFormat.SDL_AUDIO_F32BE,
            channels = 1,
            freq = AudioClip.SampleRate,
        };
        // Allocated before the stream is opened, because the stream is given its value for the
        // callback.
        sound._self = GCHandle.Alloc(sound);
        sound._stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(sound._self));
        if (sound._stream is null)
        {
            log.Warning($"No sound device, so the game plays silently: {SDL_GetError()}");
            return sound;
        }

        // The device opens paused, so the mixer is told of it before the first samples are pulled.
        mixer.HasDevice = true;
        SDL_ResumeAudioStreamDevice(sound._stream);
        log.Info($"Sound plays through {SDL_GetCurrentAudioDriver()}.");
        return sound;
    }

    public void Dispose()
    {
        // Destroying the stream also closes its device and ends the callbacks; only then can the
        // handle that they read be freed.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
        _mixer.HasDevice = false;
        if (_self.IsAllocated)
            _self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Runs on the device's thread whenever it wants more samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var sound = (SdlSound)GCHandle.FromIntPtr(self).Target!;
        try
        {
            // Bytes become whole floats: 12000 bytes are 3000 samples, pulled as 2048 and then
            // 952. A request for 0 bytes skips the loop.
            for (var left = wantedBytes / sizeof(float); left > 0;)
            {
                var chunk = sound._buffer.AsSpan(0, Math.Min(left, sound._buffer.Length));
                sound._mixer.Pull(chunk);
                fixed (float* samples = chunk)
                    SDL_PutAudioStreamData(stream, (nint)samples, chunk.Length * sizeof(float));
                left -= chunk.Length;
            }
        }
        catch (Exception exception) when (!sound._hasFailed)
        {
            // An exception must not cross into the device's own code; what is missing plays as silence.
            sound._hasFailed = true;
            // Only the first failure is logged; after it the filter above is false and the empty
            // catch below swallows the rest, so the log is not flooded from the sound thread.
            sound._log.Write(LogLevel.Error, $"The sound device could not be fed: {exception}");
        }
        catch (Exception)
        {
        }
    }
}
