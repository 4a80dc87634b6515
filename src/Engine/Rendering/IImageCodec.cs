namespace Mibble.Engine;

/// <summary>Turns PNG and JPEG files into pixels. Any thread may call it.</summary>
public interface IImageCodec
{
    /// <summary>
    /// The size that the picture is shown at, after the turn that a JPEG's EXIF orientation asks for; null when the file
    /// is no PNG or JPEG. It is read as <see cref="TryDecode"/> reads it, so the two never disagree.
    /// </summary>
    (int Width, int Height)? ReadSize(byte[] file);

    /// <summary>
    /// Fills the pixels of the picture as it is shown, bottom row first: a JPEG is turned as its EXIF orientation says,
    /// so that a photo stands the way the camera was held. A size below the shown one shrinks the picture to it. False
    /// when the file is damaged or is shown at a smaller size.
    /// </summary>
    bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels);
}

/// <summary>The codec of a run that has none: every picture is plain white.</summary>
internal sealed class BlankImageCodec : IImageCodec
{
    public (int Width, int Height)? ReadSize(byte[] file) => ImageHeader.ReadSize(file);

    public bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels)
    {
        pixels.Fill(Color32.White);
        return true;
    }
}
