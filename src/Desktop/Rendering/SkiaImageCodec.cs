using SkiaSharp;

namespace Mibble.Desktop;

/// <summary>
/// Decodes PNG and JPEG files with Skia, turning a JPEG as its EXIF orientation says. Size and orientation both come from
/// Skia's reading of the file, so that a picture whose EXIF data is odd is never shown at one size and decoded at another.
/// </summary>
public sealed class SkiaImageCodec : IImageCodec
{
    private const int TurnTile = 64;

    public (int Width, int Height)? ReadSize(byte[] file) => Open(file, codec => ((int Width, int Height)?)Shown(codec));

    public bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height)
        {
            return false;
        }

        // The span cannot enter the lambda; its address can, as the caller holds the pixels for the whole call.
        unsafe
        {
            fixed (Color32* address = pixels)
            {
                var target = (nint)address;
                return Open(file, codec => Decode(codec, width, height, (Color32*)target));
            }
        }
    }

    // The file stays where it is while Skia reads it: a phone's photo is tens of megabytes, not worth a second copy.
    private static unsafe T Open<T>(byte[] file, Func<SKCodec, T> read)
    {
        fixed (byte* bytes = file)
        {
            using var data = SKData.Create((nint)bytes, file.Length, null, null);
            using var codec = data is null ? null : SKCodec.Create(data);
            return codec is null ? default! : read(codec);
        }
    }

    private static (int Width, int Height) Shown(SKCodec codec)
    {
        var (stored, origin) = (codec.Info.Size, codec.EncodedOrigin);
        return origin >= SKEncodedOrigin.LeftTop ? (stored.Height, stored.Width) : (stored.Width, stored.Height);
    }

    /// <summary>
    /// Decodes the picture at its shown size, or shrunk to a smaller one. A JPEG is decoded straight at an eighth, a
    /// quarter or whichever multiple of an eighth is the least that still has the pixels asked for, so that a photo of
    /// many megapixels never lies in memory whole.
    /// </summary>
    private static unsafe bool Decode(SKCodec codec, int width, int height, Color32* pixels)
    {
        var (shownWidth, shownHeight) = Shown(codec);
        if (width > shownWidth || height > shownHeight)
        {
            return false;
        }

        SKEncodedOrigin origin = codec.EncodedOrigin;
        bool isQuarterTurned = origin >= SKEncodedOrigin.LeftTop;
        var (storedWidth, storedHeight) = isQuarterTurned ? (height, width) : (width, height);
        // Skia rounds a scale to the nearest it can do, which may fall short, so each is tried from the smallest up.
        var sampled = codec.Info.Size;
        for (int eighths = 1; eighths < 8; eighths++)
        {
            var size = codec.GetScaledDimensions(eighths / 8f);
            if (size.Width >= storedWidth && size.Height >= storedHeight)
            {
                sampled = size;
                break;
            }
        }

        var format = new SKImageInfo(sampled.Width, sampled.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var count = width * height;
        if (origin == SKEncodedOrigin.TopLeft && sampled == new SKSizeI(width, height))
        {
            if (codec.GetPixels(format, (nint)pixels) != SKCodecResult.Success)
            {
                return false;
            }

            FlipRows(new Span<Color32>(pixels, count), width, height);
            return true;
        }

        // These copies live only until the picture has been shrunk and turned.
        using var decoded = new NativePixels(sampled.Width, sampled.Height);
        if (codec.GetPixels(format, decoded.Address) != SKCodecResult.Success)
        {
            return false;
        }

        var stored = decoded;
        using var shrunk = sampled == new SKSizeI(storedWidth, storedHeight) ? null : new NativePixels(storedWidth, storedHeight);
        if (shrunk is not null)
        {
            using var from = new SKPixmap(format, decoded.Address);
            using var to = new SKPixmap(format.WithSize(storedWidth, storedHeight), shrunk.Address);
            if (!from.ScalePixels(to, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
            {
                return false;
            }

            stored = shrunk;
        }

        Turn(stored.Pixels, storedWidth, origin, width, height, new Span<Color32>(pixels, count));
        return true;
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

    /// <summary>Pixels outside the managed heap, given back to the system as soon as they are disposed.</summary>
    private sealed unsafe class NativePixels : IDisposable
    {
        private readonly int count;
        private readonly nuint bytes;
        private Color32* address;

        public NativePixels(int width, int height)
        {
            count = width * height;
            bytes = (nuint)count * (nuint)sizeof(Color32);
            address = (Color32*)NativeHeap.AllocatePages(bytes);
        }

        public nint Address => (nint)address;

        public ReadOnlySpan<Color32> Pixels => new(address, count);

        public void Dispose()
        {
            NativeHeap.FreePages(address, bytes);
            address = null;
        }
    }
}
