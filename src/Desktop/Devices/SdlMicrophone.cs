/*
 * Records mono float samples through an SDL stream that the caller polls, with opening again
 * replacing the earlier stream.
 */
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>The default microphone, which is open only while the game records.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophoneDevice
{
    private SDL_AudioStream* stream;

    public bool Open(int frequency)
    {
        Close();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = frequency };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        // SDL opens a device stream paused, so nothing is recorded until it is resumed.
        return stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    public int Read(Span<float> samples)
    {
        fixed (float* address = samples)
        {
            // SDL counts in bytes and answers -1 on failure, which becomes 0 samples.
            return Math.Max(0, SDL_GetAudioStreamData(stream, (nint)address, samples.Length * sizeof(float))) / sizeof(float);
        }
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
