namespace Mibble.Engine;

/// <summary>Turns PNG and JPEG files into pixels.</summary>
public interface IImageCodec
{
    /// <summary>
    /// Fills the pixels of the picture as it is shown, bottom row first: a JPEG is turned as its EXIF orientation says,
    /// so that a photo stands the way the camera was held. False when the file is damaged or is shown at another size.
    /// </summary>
    bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels);
}

/// <summary>The codec of a run that has none: every picture is plain white.</summary>
internal sealed class BlankImageCodec : IImageCodec
{
    public bool TryDecode(byte[] file, int width, int height, Span<Color32> pixels)
    {
        pixels.Fill(Color32.White);
        return true;
    }
}
