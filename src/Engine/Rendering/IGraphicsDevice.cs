namespace Mibble.Engine;

/// <summary>Whatever turns draw lists into pixels.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws a sorted list onto its target, or onto the screen when it has none.</summary>
    void Draw(DrawList list);

    /// <summary>Hears that a picture was loaded, and may start to decode it.</summary>
    void Expect(Texture texture);

    /// <summary>Reads all of a render texture, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<Color32> pixels);
}

/// <summary>The device of a run without pictures: it draws nothing and reads back grey.</summary>
internal sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    public void Draw(DrawList list)
    {
    }

    public void Expect(Texture texture)
    {
    }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels) => pixels.Fill(new Color32(128, 128, 128));
}
