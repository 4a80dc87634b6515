namespace Mibble.Engine;

/// <summary>A texture that cameras draw into. Its picture stays on the device until it is read back.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>What has been drawn so far, as a new texture without alpha.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height) { HasAlpha = false };
        ReadBack(copy);
        return copy;
    }

    /// <summary>Copies what has been drawn so far into a texture of the same size.</summary>
    public void ReadBack(Texture copy)
    {
        if ((copy.Width, copy.Height) != (Width, Height))
        {
            throw new ArgumentException($"A picture of {Width} x {Height} does not fit into {copy.Width} x {copy.Height}.");
        }

        var drawn = copy.Overwrite();
        Graphics.Device.ReadPixels(this, drawn);
        if (!copy.HasAlpha)
        {
            foreach (ref var pixel in drawn)
            {
                pixel = pixel with { A = byte.MaxValue };
            }
        }
    }
}
