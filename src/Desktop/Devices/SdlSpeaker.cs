/*
 * Feeds the game's mixer to the default playback device through an SDL stream. Opening makes the
 * mixer and hands SDL a handle to it; SDL then calls back whenever the stream wants more sound,
 * and the callback mixes it in chunks. Pausing the application pauses the device, which stops the
 * demand.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>Plays the world's sound mix on the default device, and rests while the application is paused.</summary>
internal sealed unsafe class SdlSpeaker : WorldSystem, IDisposable
{
    private const int Frequency = 44100;
    private const int Channels = 2;
    private const int SamplesAChunk = 2048;

    private SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    /// <summary>Starts the sound, or logs that there will be none.</summary>
    public void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Frequency };
        mixer = new GCHandle<Mixer>(new Mixer(Frequency));
        // This must come before SDL starts audio, which is when the sound library would print.
        HushAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            nint source = GCHandle<Mixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, source);
        }

        if (stream == null)
        {
            Log.Warning($"There is no sound device, so the game runs silently ({SDL_GetError()}).");
            return;
        }

        // The stream opens paused, so the mixer is in place before the first sound is asked for.
        Audio.Mixer = mixer.Target;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, because its callback reaches the mixer through the handle freed
        // below.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixer.Dispose();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (stream != null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    /// <summary>Without a sound card, Linux's sound library would print eight lines of its own.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[SamplesAChunk];
        // Counts floats, rounded down to whole stereo pairs: 20000 bytes make 5000 floats, mixed
        // as 2048, 2048 and 904. The one stack buffer can be reused because SDL copies what it is
        // given.
        for (int left = bytesWanted / (sizeof(float) * Channels) * Channels; left > 0; left -= SamplesAChunk)
        {
            int count = Math.Min(left, SamplesAChunk);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
