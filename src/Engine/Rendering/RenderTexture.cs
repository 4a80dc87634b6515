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
        var buffer = System.Buffers.ArrayPool<Color32>.Shared.Rent(Width * Height);
        var drawn = buffer.AsSpan(0, Width * Height);
        Graphics.Device.ReadPixels(this, drawn);
        if (!copy.HasAlpha)
        {
            foreach (ref var pixel in drawn)
            {
                pixel = pixel with { A = byte.MaxValue };
            }
        }

        copy.SetPixels(0, 0, Width, Height, drawn);
        System.Buffers.ArrayPool<Color32>.Shared.Return(buffer);
    }
}
