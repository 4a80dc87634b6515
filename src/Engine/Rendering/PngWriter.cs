/*
 * Builds a whole PNG in memory: the signature, then the header, pixel and end chunks in that
 * order. The pixels become filtered rows, compressed as one zlib stream before their chunk is
 * written, since a chunk states its length first. Each chunk closes with a checksum, worked out
 * through a table that is built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Mibble.Engine;

/// <summary>Writes pixels as a PNG file with 8 bits a channel.</summary>
internal static class PngWriter
{
    private const byte ColorTypeRgb = 2;
    private const byte ColorTypeRgba = 6;
    private const byte FilterByLeftPixel = 1;
    private const uint CrcPolynomial = 0xEDB88320;

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Write(ReadOnlySpan<Color32> pixels, int width, int height, bool withAlpha)
    {
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = withAlpha ? ColorTypeRgba : ColorTypeRgb;

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, CompressRows(pixels, width, height, withAlpha ? 4 : 3));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] CompressRows(ReadOnlySpan<Color32> pixels, int width, int height, int channels)
    {
        using var packed = new MemoryStream();
        // Disposing the deflater writes the last block and the zlib checksum, so this scope must
        // end before the packed bytes are read.
        using (var deflater = new ZLibStream(packed, new ZLibCompressionOptions { CompressionLevel = 3 }))
        {
            var row = new byte[1 + width * channels];
            row[0] = FilterByLeftPixel;
            // PNG wants the top row first, while the pixels start with the bottom one, so rows are
            // taken from the end.
            for (var y = height - 1; y >= 0; y--)
            {
                var source = MemoryMarshal.AsBytes(pixels.Slice(y * width, width));
                for (var x = 0; x < width; x++)
                {
                    for (var channel = 0; channel < channels; channel++)
                    {
                        var at = x * 4 + channel;
                        // Stores the difference from the same channel one pixel to the left,
                        // modulo 256: 250 followed by 4 gives 10. Source pixels lie 4 bytes apart
                        // even when alpha is dropped.
                        row[1 + x * channels + channel] = (byte)(source[at] - (x > 0 ? source[at - 4] : 0));
                    }
                }

                deflater.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length; it starts with all bits set and is
        // inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(number, ~Crc(Crc(uint.MaxValue, type), data));
        file.Write(number);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var value in data)
        {
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < table.Length; i++)
        {
            table[i] = i;
            for (var bit = 0; bit < 8; bit++)
            {
                // Shifts out the low bit and mixes in the polynomial only if that bit was 1.
                table[i] = (table[i] >> 1) ^ ((table[i] & 1) * CrcPolynomial);
            }
        }

        return table;
    }
}
