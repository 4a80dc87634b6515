/*
 * Packs one orange PNG into an icon file, then walks the directory with a BinaryReader and decodes
 * each picture where its entry points.
 */
using Mibble.Baker.Sprites;
using SkiaSharp;

namespace Mibble.Baker.Tests;

public sealed class IconStepTests
{
    [Fact]
    public void EachEntryOfTheIconFileLeadsToItsPictureAtItsSize()
    {
        using var picture = new SKBitmap(256, 256);
        picture.Erase(SKColors.Orange);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);

        byte[] icon = IconStep.Pack(png.ToArray());

        var reader = new BinaryReader(new MemoryStream(icon));
        Assert.Equal((0, 1, IconStep.Sizes.Length), (reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16()));
        // The header takes 6 bytes and each entry 16, so the first picture starts right after
        // them. From there end runs along, which demands pictures in the order of Sizes, without
        // gaps.
        int end = 6 + 16 * IconStep.Sizes.Length;
        foreach (int size in IconStep.Sizes)
        {
            // A side of 256 is written as 0.
            Assert.Equal((size % 256, size % 256), (reader.ReadByte(), reader.ReadByte()));
            // Skips the colour count, a reserved byte, planes and bit depth.
            reader.ReadBytes(6);
            int length = reader.ReadInt32();
            int offset = reader.ReadInt32();
            Assert.Equal(end, offset);
            end += length;

            using var image = SKBitmap.Decode(icon.AsSpan(offset, length));
            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.Equal(SKColors.Orange, image.GetPixel(size / 2, size / 2));
        }

        Assert.Equal(icon.Length, end);
    }
}
