using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>A sound: samples from -1 to 1, the channels of one frame side by side.</summary>
public sealed class SoundClip : Resource
{
    private const int PageBits = 15;
    private const int PageSize = 1 << PageBits;
    private const float PcmScale = 1f / 32768;

    /// <summary>A 16-bit file longer than this is read from disk while it plays.</summary>
    private const int StreamedAbove = 1 << 20;

    /// <summary>Enough of a file's start to hold its format and the header of its samples.</summary>
    private const int HeadSize = 4096;

    // A shorter 16-bit file is played from its own bytes, so that loading it decodes nothing.
    private readonly ArraySegment<byte> pcm;

    // Pages are made when first written: a ten-minute recording buffer costs only what has been recorded.
    private readonly float[]?[]? pages;

    // A long 16-bit file is played from disk.
    private readonly WavStream? stream;

    /// <summary>A silent clip to be filled with <see cref="Write"/>.</summary>
    public SoundClip(string name, int frames, int channels, int frequency)
        : this(name, frames, channels, frequency, default)
    {
        pages = new float[]?[(SampleCount + PageSize - 1) / PageSize];
    }

    private SoundClip(
        string name, int frames, int channels, int frequency, ArraySegment<byte> pcm, WavStream? stream = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        Name = name;
        Frames = frames;
        Channels = channels;
        Frequency = frequency;
        this.pcm = pcm;
        this.stream = stream;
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
            return new SoundClip(name, file.Frames, file.Channels, file.Frequency, new(bytes, file.DataOffset, file.DataLength));
        }

        return FromSamples(name, file.Decode(bytes), file.Channels, file.Frequency);
    }

    /// <summary>A sound from its resource file: a long 16-bit file on disk plays from there, any other is read whole.</summary>
    /// <exception cref="InvalidDataException">The file is no WAV file.</exception>
    public static SoundClip FromFile(ResourceFile resource)
    {
        var streamed = resource.PathOnDisk is { } path ? StreamedFormat(path) : null;
        if ((streamed ?? WavFile.Parse(resource.Bytes)).IsCutShort)
        {
            ContentFaults.CutShort(resource.Path);
        }

        if (streamed is { } file)
        {
            var stream = new WavStream(resource.PathOnDisk!, file.DataOffset, file.Frames * file.Channels);
            return new SoundClip(resource.Name, file.Frames, file.Channels, file.Frequency, default, stream);
        }

        return FromWav(resource.Name, resource.Bytes);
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

    /// <summary>Lets go of the page of written samples that holds a frame: they read as silence from then on.</summary>
    internal void Forget(int frame)
    {
        if (pages != null && Frames > 0)
        {
            pages[((int)((long)frame * Channels % SampleCount)) >> PageBits] = null;
        }
    }

    /// <summary>The samples of a page, which is what <see cref="Forget"/> lets go of at once.</summary>
    internal int PageFrames => PageSize / Channels;

    /// <summary>The format of a file long enough to be played from disk, or null if it is to be read whole.</summary>
    private static WavFile? StreamedFormat(string path)
    {
        using var handle = File.OpenHandle(path);
        long length = RandomAccess.GetLength(handle);
        if (length <= StreamedAbove)
        {
            return null;
        }

        var head = new byte[HeadSize];
        int count = RandomAccess.Read(handle, head, 0);
        try
        {
            var file = WavFile.Parse(head.AsSpan(0, count), length);
            return file.Bits == 16 ? file : null;
        }
        catch (InvalidDataException)
        {
            // Read whole, the file is refused with the reason.
            return null;
        }
    }

    internal float SampleAt(int index)
    {
        if (stream != null)
        {
            return stream.SampleAt(index) * PcmScale;
        }

        if (pages == null)
        {
            return MemoryMarshal.Cast<byte, short>(pcm.AsSpan())[index] * PcmScale;
        }

        return pages[index >> PageBits] is { } page ? page[index % PageSize] : 0;
    }
}
