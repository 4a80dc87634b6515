using System.Buffers.Binary;

namespace Mibble.Engine;

/// <summary>Reads the size of a PNG or JPEG picture without decoding it.</summary>
internal static class ImageHeader
{
    private const byte JpegMarker = 0xFF;

    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 24 && file.StartsWith(PngWriter.Signature))
        {
            return (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]));
        }

        return file is [JpegMarker, 0xD8, ..] ? ReadJpegSize(file[2..]) : null;
    }

    private static (int Width, int Height)? ReadJpegSize(ReadOnlySpan<byte> segments)
    {
        while (segments.Length >= 9 && segments[0] == JpegMarker)
        {
            if (StartsFrame(segments[1]))
            {
                int height = BinaryPrimitives.ReadUInt16BigEndian(segments[5..]);
                return (BinaryPrimitives.ReadUInt16BigEndian(segments[7..]), height);
            }

            var isPadding = segments[1] == JpegMarker;
            var length = isPadding ? 1 : 2 + BinaryPrimitives.ReadUInt16BigEndian(segments[2..]);
            segments = segments[Math.Min(length, segments.Length)..];
        }

        return null;
    }

    private static bool StartsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
}
