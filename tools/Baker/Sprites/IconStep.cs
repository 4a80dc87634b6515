using SkiaSharp;

namespace Mibble.Baker.Sprites;

/// <summary>Packs the window's icon into an icon file, which the Windows build puts into its executable.</summary>
public sealed class IconStep : IBakeStep
{
    public const string Picture = "textures/window_icon.png";
    public const string IconFile = "icons/window_icon.ico";

    /// <summary>The sizes that file browsers and the task bar ask for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 256];

    public BakeStage Stage => BakeStage.Data;

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        string picture = Path.Combine(context.OutputFolder, Picture);
        if (File.Exists(picture))
        {
            yield return new("window", [picture], output => output.Write(IconFile, Pack(File.ReadAllBytes(picture))));
        }
    }

    /// <summary>An icon file with the picture at each size, as PNG, which every Windows since Vista reads.</summary>
    public static byte[] Pack(byte[] png)
    {
        const int HeaderSize = 6;
        const int EntrySize = 16;
        using var original = SKBitmap.Decode(png) ?? throw new InvalidDataException($"{Picture} is not a picture.");
        var images = Sizes.Select(size => Scaled(original, size)).ToArray();

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Length);
        int offset = HeaderSize + EntrySize * images.Length;
        foreach (var (size, image) in Sizes.Zip(images))
        {
            // A side of 256 does not fit a byte, and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }

        Array.ForEach(images, writer.Write);
        writer.Flush();
        return stream.ToArray();
    }

    private static byte[] Scaled(SKBitmap original, int size)
    {
        var format = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var scaled = original.Resize(format, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var data = scaled.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
