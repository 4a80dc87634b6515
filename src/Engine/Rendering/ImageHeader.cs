using System.Buffers.Binary;

namespace Mibble.Engine;

/// <summary>Reads the size of a PNG or JPEG picture without decoding it.</summary>
internal static class ImageHeader
{
    private const byte JpegMarker = 0xFF;
    private const byte ExifSegment = 0xE1;
    private const ushort OrientationTag = 0x0112;
    private const ushort ShortType = 3;
    private const int TiffHeaderLength = 8;
    private const int DirectoryEntryLength = 12;

    // Orientations 5 to 8 turn the stored picture a quarter, so that it stands with its sides swapped.
    private const int FirstQuarterTurn = 5;
    private const int LastOrientation = 8;

    private static ReadOnlySpan<byte> ExifSignature => "Exif\0\0"u8;

    /// <summary>
    /// Whether a PNG's chunks lead to its end, or a JPEG ends with its end marker, as a file cut short or overwritten
    /// in part does not; a look at its structure that costs nothing beside decoding it.
    /// </summary>
    public static bool IsWhole(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith(PngWriter.Signature))
        {
            const int ChunkFrame = 12;
            for (var chunks = file[PngWriter.Signature.Length..]; chunks.Length >= ChunkFrame;)
            {
                uint length = BinaryPrimitives.ReadUInt32BigEndian(chunks);
                if (length > chunks.Length - ChunkFrame)
                {
                    return false;
                }

                if (chunks[4..8].SequenceEqual("IEND"u8))
                {
                    return true;
                }

                chunks = chunks[(ChunkFrame + (int)length)..];
            }

            return false;
        }

        return file is [JpegMarker, 0xD8, .., JpegMarker, 0xD9];
    }

    /// <summary>The size that the picture is shown at, after the turn that a JPEG's EXIF orientation asks for.</summary>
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
        int? orientation = null;
        while (segments.Length >= 9 && segments[0] == JpegMarker)
        {
            if (StartsFrame(segments[1]))
            {
                int height = BinaryPrimitives.ReadUInt16BigEndian(segments[5..]);
                int width = BinaryPrimitives.ReadUInt16BigEndian(segments[7..]);
                return orientation >= FirstQuarterTurn ? (height, width) : (width, height);
            }

            var isPadding = segments[1] == JpegMarker;
            var length = isPadding ? 1 : 2 + BinaryPrimitives.ReadUInt16BigEndian(segments[2..]);
            var body = segments[Math.Min(4, length)..Math.Min(length, segments.Length)];
            if (!isPadding && orientation is null && segments[1] == ExifSegment && body.StartsWith(ExifSignature))
            {
                orientation = ReadOrientation(body[ExifSignature.Length..]);
            }

            segments = segments[Math.Min(length, segments.Length)..];
        }

        return null;
    }

    /// <summary>The orientation in the first directory of a JPEG's EXIF data, from 1 (as stored) to 8.</summary>
    private static int ReadOrientation(ReadOnlySpan<byte> tiff)
    {
        const int AsStored = 1;
        bool? isLittleEndian = tiff.StartsWith("II"u8) ? true : tiff.StartsWith("MM"u8) ? false : null;
        if (isLittleEndian is not { } little || tiff.Length < TiffHeaderLength)
        {
            return AsStored;
        }

        uint directory = little ? BinaryPrimitives.ReadUInt32LittleEndian(tiff[4..]) : BinaryPrimitives.ReadUInt32BigEndian(tiff[4..]);
        if (directory > tiff.Length - 2)
        {
            return AsStored;
        }

        var entries = tiff[(int)directory..];
        int count = ReadShort(entries, little);
        for (entries = entries[2..]; count > 0 && entries.Length >= DirectoryEntryLength; count--)
        {
            if (ReadShort(entries, little) == OrientationTag && ReadShort(entries[2..], little) == ShortType)
            {
                return ReadShort(entries[8..], little) is >= AsStored and <= LastOrientation and var orientation ? orientation : AsStored;
            }

            entries = entries[DirectoryEntryLength..];
        }

        return AsStored;
    }

    private static int ReadShort(ReadOnlySpan<byte> at, bool isLittleEndian) =>
        isLittleEndian ? BinaryPrimitives.ReadUInt16LittleEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at);

    private static bool StartsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
}
