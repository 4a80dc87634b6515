using static System.Buffers.Binary.BinaryPrimitives;

namespace Mibble.Engine;

/// <summary>The format and the sample bytes of a WAV file.</summary>
internal readonly record struct WavFile(int Channels, int Frequency, int Bits, bool IsFloat, ArraySegment<byte> Data)
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int SubFormatOffset = 24;
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public int Frames => Data.Count / (Bits / 8 * Channels);

    public static WavFile Parse(byte[] bytes)
    {
        if (bytes.Length < FileHeaderSize || !bytes.AsSpan().StartsWith("RIFF"u8) || !bytes.AsSpan(8).StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("Not a WAV file.");
        }

        var format = FindChunk(bytes, "fmt "u8).AsSpan();
        if (format.Length < PlainFormatSize)
        {
            throw new InvalidDataException("The WAV file's format is cut short.");
        }

        int encoding = ReadUInt16LittleEndian(format);
        if (encoding == ExtensibleFormat && format.Length >= SubFormatOffset + sizeof(ushort))
        {
            encoding = ReadUInt16LittleEndian(format[SubFormatOffset..]);
        }

        int channels = ReadUInt16LittleEndian(format[2..]);
        int frequency = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || frequency <= 0
            || (encoding, bits) is not ((IntegerFormat, 8 or 16 or 24 or 32) or (FloatFormat, 32)))
        {
            throw new InvalidDataException(
                $"Unsupported WAV format {encoding}: {bits} bits, {channels} channels, {frequency} Hz.");
        }

        return new WavFile(channels, frequency, bits, encoding == FloatFormat, FindChunk(bytes, "data"u8));
    }

    public float[] Decode()
    {
        int size = Bits / 8;
        var samples = new float[Frames * Channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = Data.AsSpan(i * size, size);
            samples[i] = (IsFloat, Bits) switch
            {
                (true, _) => ReadSingleLittleEndian(sample),
                (_, 8) => (sample[0] - 128) / 128f,
                _ => ReadInt16LittleEndian(sample[^2..]) / 32768f,
            };
        }

        return samples;
    }

    private static ArraySegment<byte> FindChunk(byte[] bytes, ReadOnlySpan<byte> id)
    {
        int offset = FileHeaderSize;
        while (offset + ChunkHeaderSize <= bytes.Length)
        {
            int start = offset + ChunkHeaderSize;
            int size = (int)Math.Min(ReadUInt32LittleEndian(bytes.AsSpan(offset + id.Length)), bytes.Length - start);
            if (bytes.AsSpan(offset).StartsWith(id))
            {
                return new ArraySegment<byte>(bytes, start, size);
            }

            offset = start + size + size % 2;
        }

        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }
}
