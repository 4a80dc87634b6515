using SkiaSharp;

namespace Mibble.Desktop;

/// <summary>Decodes PNG and JPEG files with Skia, turning a JPEG as its EXIF orientation says.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    private const int TurnTile = 64;

    public unsafe bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || pixels.Length < width * height)
        {
            return false;
        }

        SKEncodedOrigin origin = codec.EncodedOrigin;
        var (storedWidth, storedHeight) = (codec.Info.Width, codec.Info.Height);
        bool isQuarterTurned = origin >= SKEncodedOrigin.LeftTop;
        if ((isQuarterTurned ? (storedHeight, storedWidth) : (storedWidth, storedHeight)) != (width, height))
        {
            return false;
        }

        var format = new SKImageInfo(storedWidth, storedHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (origin == SKEncodedOrigin.TopLeft)
        {
            fixed (Color32* address = pixels)
            {
                if (codec.GetPixels(format, (nint)address) != SKCodecResult.Success)
                {
                    return false;
                }
            }

            FlipRows(pixels, width, height);
            return true;
        }

        // A phone's photo can be large, and this copy lives only until it has been turned.
        nuint bytes = (nuint)width * (nuint)height * (nuint)sizeof(Color32);
        var stored = (Color32*)NativeHeap.AllocatePages(bytes);
        try
        {
            if (codec.GetPixels(format, (nint)stored) != SKCodecResult.Success)
            {
                return false;
            }

            Turn(new ReadOnlySpan<Color32>(stored, width * height), storedWidth, origin, width, height, pixels);
            return true;
        }
        finally
        {
            NativeHeap.FreePages(stored, bytes);
        }
    }

    private static void FlipRows(Span<Color32> pixels, int width, int height)
    {
        var spare = new Color32[width];
        for (int y = 0; y < height / 2; y++)
        {
            var upper = pixels.Slice(y * width, width);
            var lower = pixels.Slice((height - 1 - y) * width, width);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    /// <summary>
    /// Lays out stored pixels, top row first, as the picture is shown, bottom row first. An origin names the sides of
    /// the shown picture where the stored first row and first column lie: "right, top" for a phone held upright.
    /// </summary>
    private static void Turn(
        ReadOnlySpan<Color32> stored, int storedWidth, SKEncodedOrigin origin, int width, int height, Span<Color32> pixels)
    {
        // The stored pixel that shows at the top left corner, and the steps through the stored pixels that lead one
        // pixel to the right and one down on the screen.
        var (row, last) = (storedWidth, storedWidth - 1);
        var (start, right, down) = origin switch
        {
            SKEncodedOrigin.TopRight => (last, -1, row),
            SKEncodedOrigin.BottomRight => (((height - 1) * row) + last, -1, -row),
            SKEncodedOrigin.BottomLeft => ((height - 1) * row, 1, -row),
            SKEncodedOrigin.LeftTop => (0, row, 1),
            SKEncodedOrigin.RightTop => ((width - 1) * row, -row, 1),
            SKEncodedOrigin.RightBottom => (((width - 1) * row) + last, -row, -1),
            SKEncodedOrigin.LeftBottom => (last, row, -1),
            _ => (0, 1, row),
        };

        // Square tiles keep the stored rows that a quarter turn reads across in the cache while they are read.
        for (int top = 0; top < height; top += TurnTile)
        {
            for (int left = 0; left < width; left += TurnTile)
            {
                for (int y = top; y < Math.Min(top + TurnTile, height); y++)
                {
                    int shown = (height - 1 - y) * width;
                    for (int x = left, at = start + (y * down) + (left * right); x < Math.Min(left + TurnTile, width); x++, at += right)
                    {
                        pixels[shown + x] = stored[at];
                    }
                }
            }
        }
    }
}
