using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>
/// The samples of a long 16-bit file, read from disk a stretch at a time as they are played, so that a piece of music
/// costs a few stretches of memory instead of its whole length. The stretch after the one being played is read ahead on
/// another thread.
/// </summary>
internal sealed class WavStream(string path, long dataOffset, int sampleCount)
{
    private const int StretchBits = 15;
    private const int StretchSize = 1 << StretchBits;

    // Room for two voices each with its stretch and the next one.
    private const int Kept = 4;

    private readonly Stretch?[] kept = new Stretch?[Kept];
    private readonly Lock gate = new();
    private int oldest;

    private int StretchCount => (sampleCount + StretchSize - 1) / StretchSize;

    /// <summary>A sample as a 16-bit integer; safe to call from any thread.</summary>
    public short SampleAt(int index)
    {
        int number = index >> StretchBits;
        var stretch = Find(number) ?? Read(number);
        if (!stretch.HasAskedAhead)
        {
            stretch.HasAskedAhead = true;
            int next = (number + 1) % StretchCount;
            ThreadPool.UnsafeQueueUserWorkItem(_ => Read(next), null);
        }

        return stretch.Samples[index & (StretchSize - 1)];
    }

    private Stretch? Find(int number)
    {
        foreach (var stretch in kept)
        {
            if (stretch?.Number == number)
            {
                return stretch;
            }
        }

        return null;
    }

    private Stretch Read(int number)
    {
        lock (gate)
        {
            if (Find(number) is { } found)
            {
                return found;
            }

            var stretch = new Stretch(number, Load(number));
            kept[oldest] = stretch;
            oldest = (oldest + 1) % Kept;
            return stretch;
        }
    }

    /// <summary>The stretch's samples; what cannot be read, because the file went or shrank, is silence.</summary>
    private short[] Load(int number)
    {
        var samples = new short[StretchSize];
        int count = Math.Min(StretchSize, sampleCount - (number << StretchBits));
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan(0, count));
        try
        {
            using var handle = File.OpenHandle(path);
            long offset = dataOffset + ((long)number << StretchBits) * sizeof(short);
            for (int read = 0, got = 1; read < bytes.Length && got > 0; read += got)
            {
                got = RandomAccess.Read(handle, bytes[read..], offset + read);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            bytes.Clear();
        }

        return samples;
    }

    private sealed class Stretch(int number, short[] samples)
    {
        public int Number { get; } = number;

        public short[] Samples { get; } = samples;

        public bool HasAskedAhead { get; set; }
    }
}
