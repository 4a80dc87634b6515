using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>A sound: samples from -1 to 1, the channels of one frame side by side.</summary>
public sealed class SoundClip : Resource
{
    private const int PageBits = 15;
    private const int PageSize = 1 << PageBits;
    private const float PcmScale = 1f / 32768;

    // A 16-bit file is played from its own bytes, so that loading a long piece of music decodes nothing.
    private readonly ArraySegment<byte> pcm;

    // Pages are made when first written: a ten-minute recording buffer costs only what has been recorded.
    private readonly float[]?[]? pages;

    /// <summary>A silent clip to be filled with <see cref="Write"/>.</summary>
    public SoundClip(string name, int frames, int channels, int frequency)
        : this(name, frames, channels, frequency, default)
    {
        pages = new float[]?[(SampleCount + PageSize - 1) / PageSize];
    }

    private SoundClip(string name, int frames, int channels, int frequency, ArraySegment<byte> pcm)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        Name = name;
        Frames = frames;
        Channels = channels;
        Frequency = frequency;
        this.pcm = pcm;
    }

    /// <summary>The number of samples in each channel.</summary>
    public int Frames { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    public float Seconds => (float)Frames / Frequency;

    private int SampleCount => Frames * Channels;

    /// <summary>Reads a WAV file of 8, 16, 24 or 32-bit integers or of floats, and keeps the array.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such file.</exception>
    public static SoundClip FromWav(string name, byte[] bytes)
    {
        var file = WavFile.Parse(bytes);
        if (file.Bits == 16)
        {
            return new SoundClip(name, file.Frames, file.Channels, file.Frequency, file.Data);
        }

        return FromSamples(name, file.Decode(), file.Channels, file.Frequency);
    }

    public static SoundClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var clip = new SoundClip(name, samples.Length / channels, channels, frequency);
        clip.Write(samples, 0);
        return clip;
    }

    /// <summary>Fills the span from the given frame on, going round to the start at the clip's end.</summary>
    public void Read(Span<float> samples, int firstFrame)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Frames == 0 ? 0 : SampleAt((firstFrame * Channels + i) % SampleCount);
        }
    }

    /// <summary>Overwrites samples from the given frame on, going round to the start at the clip's end.</summary>
    public void Write(ReadOnlySpan<float> samples, int firstFrame)
    {
        if (pages == null)
        {
            throw new InvalidOperationException($"The sound \"{Name}\" comes from a file and cannot be written.");
        }

        for (int i = 0; i < samples.Length && Frames > 0; i++)
        {
            int index = (firstFrame * Channels + i) % SampleCount;
            var page = pages[index >> PageBits] ??= new float[PageSize];
            page[index % PageSize] = samples[i];
        }
    }

    internal float SampleAt(int index)
    {
        if (pages == null)
        {
            return MemoryMarshal.Cast<byte, short>(pcm.AsSpan())[index] * PcmScale;
        }

        return pages[index >> PageBits] is { } page ? page[index % PageSize] : 0;
    }
}
