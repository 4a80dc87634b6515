/*
 * Holds an image as one uint a pixel and moves it between SVG text, PNG bytes and other images
 * through SkiaSharp. Draw and Decode both end in From, which converts Skia's result to straight
 * alpha, and ToPng encodes from the same array layout. Bleed and Paste change Pixels in place;
 * Bleed returns its own raster only so that calls can be chained.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Mibble.Baker.Sprites;

/// <summary>RGBA pixels with straight alpha, top row first.</summary>
internal sealed class Raster(int width, int height)
{
    /// <summary>
    /// The bytes lie in memory as R, G, B, A, so a little-endian uint has alpha on top.
    /// </summary>
    private const uint AlphaMask = 0xff000000;

    // Far enough for the smallest mipmap that a sprite is drawn with.
    private const int BleedDistance = 6;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// The pixel at (x, y) is at y * Width + x, with no padding between rows.
    /// </summary>
    public uint[] Pixels { get; } = new uint[width * height];

    private SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public static Raster Draw(string document, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document) ?? throw new InvalidDataException("The drawing could not be read.");
        // Skia draws on premultiplied surfaces; From turns the result into straight alpha
        // afterwards.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The axes scale separately, so the drawing fills the size asked for: one of 50 by 100
        // drawn at 100 by 100 is stretched to twice its width.
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        return From(pixels);
    }

    /// <summary>Reads a PNG file; null when it is not a picture.</summary>
    public static Raster? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // Bytes that Skia does not recognise give a null codec, which runs through to a null
        // result. Decoding unpremultiplied keeps the colour of clear pixels, which premultiplying
        // would turn to zero.
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec, codec.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = bitmap?.PeekPixels();
        return pixels is null ? null : From(pixels);
    }

    public byte[] ToPng()
    {
        const int QuickCompression = 3;
        // Skia works on the raw address, so the array must stay pinned until the encoding is done.
        using var pinned = new PinnedGCHandle<uint[]>(Pixels);
        using var pixels = new SKPixmap(Format, Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0));
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        return data.ToArray();
    }

    /// <summary>Gives clear pixels the colour of the nearest drawn one, so that filtering leaves no dark fringe.</summary>
    public Raster Bleed()
    {
        bool[] isColoured = Array.ConvertAll(Pixels, pixel => (pixel & AlphaMask) != 0);
        var front = Enumerable.Range(0, Pixels.Length).Where(index => isColoured[index]).ToList();
        // Each step widens the coloured area by one pixel up, down, left and right. Only pixels
        // coloured in the step before spread further, so a pixel three away from the edge is
        // filled in the third step.
        for (int step = 0; step < BleedDistance; step++)
        {
            List<int> next = [];
            void Spread(int from, int to, bool isInside)
            {
                if (isInside && !isColoured[to])
                {
                    isColoured[to] = true;
                    // Alpha stays zero, so the picture looks the same until it is filtered.
                    Pixels[to] = Pixels[from] & ~AlphaMask;
                    next.Add(to);
                }
            }

            foreach (int index in front)
            {
                // At index 0 the target is -1, but Spread tests isInside before it touches the
                // arrays. The column tests also stop colour from wrapping into a neighbouring row.
                Spread(index, index - 1, index % Width > 0);
                Spread(index, index + 1, index % Width < Width - 1);
                Spread(index, index - Width, index >= Width);
                Spread(index, index + Width, index < Pixels.Length - Width);
            }

            front = next;
        }

        return this;
    }

    /// <summary>Copies a picture in and repeats its outermost pixels over a margin round it.</summary>
    public void Paste(Raster picture, int left, int top, int margin)
    {
        // Left and top say where the picture's own corner lands, with the margin outside it, so
        // the caller must leave that much room on each side. Rows are clamped: y = -1 repeats row
        // 0, which fills the corners as well.
        for (int y = -margin; y < picture.Height + margin; y++)
        {
            var source = picture.Pixels.AsSpan(Math.Clamp(y, 0, picture.Height - 1) * picture.Width, picture.Width);
            var target = Pixels.AsSpan((top + y) * Width + left - margin, picture.Width + margin * 2);
            target[..margin].Fill(source[0]);
            source.CopyTo(target[margin..]);
            target[^margin..].Fill(source[^1]);
        }
    }

    private static Raster From(SKPixmap pixels)
    {
        var raster = new Raster(pixels.Width, pixels.Height);
        using var pinned = new PinnedGCHandle<uint[]>(raster.Pixels);
        // Skia converts the colour type and alpha to this raster's format while copying.
        pixels.ReadPixels(raster.Format, Marshal.UnsafeAddrOfPinnedArrayElement(raster.Pixels, 0), raster.Format.RowBytes);
        return raster;
    }
}
