using static System.Buffers.Binary.BinaryPrimitives;

namespace Mibble.Engine;

/// <summary>The format of a WAV file and where in it the samples lie; a file cut short keeps the samples that it has.</summary>
internal readonly record struct WavFile(
    int Channels, int Frequency, int Bits, bool IsFloat, int DataOffset, int DataLength, bool IsCutShort = false)
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int PlainFormatSize = 16;
    private const int SubFormatOffset = 24;
    private const int IntegerFormat = 1;
    private const int FloatFormat = 3;
    private const int ExtensibleFormat = 0xFFFE;

    public int Frames => DataLength / (Bits / 8 * Channels);

    public static WavFile Parse(byte[] bytes) => Parse(bytes, bytes.Length);

    /// <summary>Reads the format from the start of a file of the given length; the samples may lie beyond it.</summary>
    public static WavFile Parse(ReadOnlySpan<byte> bytes, long fileLength)
    {
        if (bytes.Length < FileHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("Not a WAV file.");
        }

        var (formatOffset, formatLength, _) = FindChunk(bytes, bytes.Length, "fmt "u8);
        var format = bytes.Slice(formatOffset, formatLength);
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

        var (dataOffset, dataLength, isCut) = FindChunk(bytes, Math.Min(fileLength, int.MaxValue), "data"u8);
        return new WavFile(channels, frequency, bits, encoding == FloatFormat, dataOffset, dataLength, isCut);
    }

    /// <summary>The samples of the whole file.</summary>
    public float[] Decode(byte[] file)
    {
        int size = Bits / 8;
        var data = file.AsSpan(DataOffset, DataLength);
        var samples = new float[Frames * Channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * size, size);
            samples[i] = (IsFloat, Bits) switch
            {
                (true, _) => ReadSingleLittleEndian(sample),
                (_, 8) => (sample[0] - 128) / 128f,
                _ => ReadInt16LittleEndian(sample[^2..]) / 32768f,
            };
        }

        return samples;
    }

    /// <summary>The offset and length of a chunk whose header lies in the bytes; its end is cut at the file's.</summary>
    /// <returns>Where the chunk lies, as far as the file goes, and whether it goes less far than the chunk says.</returns>
    private static (int Offset, int Length, bool IsCut) FindChunk(ReadOnlySpan<byte> bytes, long fileLength, ReadOnlySpan<byte> id)
    {
        long offset = FileHeaderSize;
        while (offset + ChunkHeaderSize <= bytes.Length)
        {
            int start = (int)offset + ChunkHeaderSize;
            uint declared = ReadUInt32LittleEndian(bytes[((int)offset + id.Length)..]);
            int size = (int)Math.Min(declared, fileLength - start);
            if (bytes[(int)offset..].StartsWith(id))
            {
                // A writer that could not go back to fill in the length leaves the largest there is.
                return (start, size, size != declared && declared != uint.MaxValue);
            }

            offset = (long)start + size + size % 2;
        }

        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }
}
