using SkiaSharp;

namespace Mibble.Desktop.Tests;

/// <summary>A small JPEG as a camera stores it, whose EXIF data holds an orientation alone.</summary>
public static class TurnedPhoto
{
    /// <summary>The side of a corner's mark.</summary>
    public const int Mark = 16;

    /// <summary>Four marks wide and two high as stored, white, with the first row beginning red and ending green.</summary>
    public static byte[] Make(int orientation, bool isBigEndian = false)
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
        byte o = (byte)orientation;
        byte[] exif = isBigEndian
            ? [.. "MM"u8, 0, 42, 0, 0, 0, 8, 0, 1, 0x01, 0x12, 0, 3, 0, 0, 0, 1, 0, o, 0, 0, 0, 0, 0, 0]
            : [.. "II"u8, 42, 0, 8, 0, 0, 0, 1, 0, 0x12, 0x01, 3, 0, 1, 0, 0, 0, o, 0, 0, 0, 0, 0, 0, 0];
        byte[] segment = [0xFF, 0xE1, 0, (byte)(2 + 6 + exif.Length), .. "Exif\0\0"u8, .. exif];
        return [.. jpeg[..2], .. segment, .. jpeg[2..]];
    }
}
