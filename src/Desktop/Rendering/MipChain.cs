using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mibble.Desktop;

/// <summary>
/// One size of a picture, premultiplied, so that filtering never blends in the colour of clear pixels. Its pixels lie
/// outside the collected heap, so that their memory goes back as soon as the card has a copy, not at some later collection.
/// </summary>
internal sealed unsafe class MipLevel(int width, int height) : IDisposable
{
    private readonly nuint bytes = (nuint)width * (nuint)height * (nuint)sizeof(Color32);
    private Color32* pixels = (Color32*)NativeHeap.AllocatePages((nuint)width * (nuint)height * (nuint)sizeof(Color32));

    public int Width => width;

    public int Height => height;

    public Span<Color32> Pixels =>
        pixels == null ? throw new ObjectDisposedException(nameof(MipLevel)) : new(pixels, width * height);

    public void Dispose()
    {
        NativeHeap.FreePages(pixels, bytes);
        pixels = null;
    }
}

/// <summary>Makes a picture's levels on the processor: any thread can, and a software driver takes ten times as long.</summary>
internal static class MipChain
{
    /// <summary>Smaller copies than the last of these would blend an atlas's neighbours into each other.</summary>
    public const int Levels = 5;

    /// <summary>The first level kept can lie between two halvings, in steps of this fraction of one.</summary>
    public const int StepsPerLevel = 8;

    /// <summary>
    /// The levels of a file from the first one wanted on, largest first, and the halvings of that one, in steps; null when
    /// the file is damaged. A first level between two halvings is the larger one shrunk to its size. The first is asked
    /// for once the file has been decoded, and a level above it is let go as soon as the next has been made from it.
    /// </summary>
    public static (List<MipLevel> Levels, float First)? Decode(
        IImageCodec codec, byte[] file, int width, int height, Func<float>? wanted = null)
    {
        var largest = new MipLevel(width, height);
        if (!codec.TryDecode(file, width, height, largest.Pixels))
        {
            largest.Dispose();
            return null;
        }

        Premultiply(largest.Pixels);
        float first = Math.Clamp(wanted?.Invoke() ?? 0, 0, Levels - 1);
        var top = largest;
        int halvings = 0;
        for (; halvings < (int)first && top.Pixels.Length > 1; halvings++)
        {
            top = Replace(top, Halve(top));
        }

        float part = halvings == (int)first ? first - halvings : 0;
        if (part > 0)
        {
            float scale = MathF.Pow(2, -part);
            top = Replace(top, Shrink(top, (int)MathF.Ceiling(top.Width * scale), (int)MathF.Ceiling(top.Height * scale)));
        }

        List<MipLevel> levels = [top];
        for (float kept = halvings + part; kept + 1 <= Levels - 1 && levels[^1].Pixels.Length > 1; kept++)
        {
            levels.Add(Halve(levels[^1]));
        }

        return (levels, halvings + part);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            if (pixel is (var r, var g, var b, < byte.MaxValue and var a))
            {
                pixel = new(Scale(r, a), Scale(g, a), Scale(b, a), a);
            }
        }

        static byte Scale(uint channel, uint alpha) => (byte)(((channel * alpha) + 127) / 255);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static MipLevel Halve(MipLevel large)
    {
        var (width, height) = (Math.Max(1, large.Width / 2), Math.Max(1, large.Height / 2));
        var small = new MipLevel(width, height);
        var source = MemoryMarshal.Cast<Color32, uint>(large.Pixels);
        var target = MemoryMarshal.Cast<Color32, uint>(small.Pixels);
        var (right, above) = (large.Width > 1 ? 1 : 0, large.Height > 1 ? large.Width : 0);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0, at = y * 2 * large.Width; x < width; x++, at += 2)
            {
                var (a, b, c, d) = (source[at], source[at + right], source[at + above], source[at + above + right]);
                target[(y * width) + x] = MeanOfEvenBytes(a, b, c, d) | (MeanOfEvenBytes(a >> 8, b >> 8, c >> 8, d >> 8) << 8);
            }
        }

        return small;
    }

    private static MipLevel Replace(MipLevel old, MipLevel made)
    {
        old.Dispose();
        return made;
    }

    /// <summary>A copy of a level at a size between it and its half, each pixel weighed from those around it.</summary>
    private static unsafe MipLevel Shrink(MipLevel large, int width, int height)
    {
        var small = new MipLevel(width, height);
        fixed (Color32* source = large.Pixels)
        fixed (Color32* target = small.Pixels)
        {
            using var from = new SKPixmap(Premultiplied(large.Width, large.Height), (nint)source);
            using var to = new SKPixmap(Premultiplied(width, height), (nint)target);
            from.ScalePixels(to, new SKSamplingOptions(SKCubicResampler.Mitchell));
        }

        return small;

        static SKImageInfo Premultiplied(int width, int height) =>
            new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint MeanOfEvenBytes(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        return (((a & Even) + (b & Even) + (c & Even) + (d & Even) + Rounding) >> 2) & Even;
    }
}
