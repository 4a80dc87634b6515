using SkiaSharp;

namespace Mibble.Desktop.Tests;

/// <summary>A small JPEG as a camera stores it, whose EXIF data holds an orientation alone.</summary>
public static class TurnedPhoto
{
    /// <summary>The side of a corner's mark.</summary>
    public const int Mark = 16;

    private const int Short = 3;

    /// <summary>Ways in which cameras and editors write EXIF data that readers disagree about.</summary>
    public enum Oddity
    {
        None,

        /// <summary>The orientation entry claims two values.</summary>
        CountOfTwo,

        /// <summary>An orientation of 9, which does not exist, comes before one of 6.</summary>
        InvalidFirst,

        /// <summary>The EXIF segment follows the frame header instead of preceding it.</summary>
        AfterFrame,
    }

    /// <summary>Four marks wide and two high as stored, white, with the first row beginning red and ending green.</summary>
    public static byte[] Make(int orientation, bool isBigEndian = false, Oddity oddity = Oddity.None)
    {
        using var bitmap = new SKBitmap(Mark * 4, Mark * 2);
        bitmap.Erase(SKColors.White);
        using (var canvas = new SKCanvas(bitmap))
        using (var red = new SKPaint { Color = SKColors.Red })
        using (var green = new SKPaint { Color = SKColors.Lime })
        {
            canvas.DrawRect(0, 0, Mark, Mark, red);
            canvas.DrawRect(Mark * 3, 0, Mark, Mark, green);
        }

        byte[] jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray();
        (int Count, int Value)[] entries = oddity switch
        {
            Oddity.CountOfTwo => [(2, orientation)],
            Oddity.InvalidFirst => [(1, 9), (1, orientation)],
            _ => [(1, orientation)],
        };
        byte[] exif = [.. isBigEndian ? "MM\0\x2a\0\0\0\x08"u8 : "II\x2a\0\x08\0\0\0"u8, .. Word(entries.Length, isBigEndian, 2)];
        foreach (var (count, value) in entries)
        {
            exif = [.. exif, .. Word(0x0112, isBigEndian, 2), .. Word(Short, isBigEndian, 2), .. Word(count, isBigEndian, 4),
                .. Word(value, isBigEndian, 2), 0, 0];
        }

        exif = [.. exif, 0, 0, 0, 0];
        byte[] segment = [0xFF, 0xE1, .. Word(2 + 6 + exif.Length, true, 2), .. "Exif\0\0"u8, .. exif];
        int at = oddity == Oddity.AfterFrame ? AfterFrameHeader(jpeg) : 2;
        return [.. jpeg[..at], .. segment, .. jpeg[at..]];
    }

    private static byte[] Word(int value, bool isBigEndian, int length)
    {
        byte[] bytes = [.. Enumerable.Range(0, length).Select(i => (byte)(value >> (8 * i)))];
        return isBigEndian ? [.. bytes.Reverse()] : bytes;
    }

    // Segments run from just after the start marker, each with its length after its marker, until the frame header.
    private static int AfterFrameHeader(byte[] jpeg)
    {
        int at = 2;
        while (jpeg[at + 1] != 0xC0)
        {
            at += 2 + (jpeg[at + 2] << 8) + jpeg[at + 3];
        }

        return at + 2 + (jpeg[at + 2] << 8) + jpeg[at + 3];
    }
}
