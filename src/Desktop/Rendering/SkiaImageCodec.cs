using SkiaSharp;

namespace Mibble.Desktop;

/// <summary>Decodes PNG and JPEG files with Skia.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    public unsafe bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != width || codec.Info.Height != height || pixels.Length < width * height)
        {
            return false;
        }

        fixed (Color32* address = pixels)
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (codec.GetPixels(format, (nint)address) != SKCodecResult.Success)
            {
                return false;
            }
        }

        FlipRows(pixels, width, height);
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
}
