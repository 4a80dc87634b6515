using Silk.NET.OpenGL;

namespace Mibble.Desktop;

internal static unsafe class GlExtensions
{
    /// <summary>Feeds a vertex input from the bound buffer with floats.</summary>
    public static void FeedFloats(this GL gl, uint slot, int count, int stride, int offset = 0)
    {
        gl.EnableVertexAttribArray(slot);
        gl.VertexAttribPointer(slot, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
    }

    /// <summary>Feeds the colour input from the bound buffer with four bytes.</summary>
    public static void FeedColors(this GL gl, int stride, int offset = 0)
    {
        gl.EnableVertexAttribArray(VertexSlot.Color);
        gl.VertexAttribPointer(VertexSlot.Color, 4, VertexAttribPointerType.UnsignedByte, true, (uint)stride, (void*)offset);
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }

    /// <summary>Sets how the bound texture continues beyond its edges.</summary>
    public static void SetWrap(this GL gl, bool repeats)
    {
        int wrap = (int)(repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
    }

    /// <summary>Makes and binds a smooth, clamped colour texture whose pixels are yet to be filled.</summary>
    public static uint NewTexture(this GL gl)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.SetWrap(repeats: false);
        return handle;
    }

    /// <summary>Gives a level of the bound texture its size and, unless there are none, its pixels.</summary>
    public static void FillLevel(this GL gl, int level, int width, int height, ReadOnlySpan<Color32> pixels)
    {
        fixed (Color32* address = pixels)
        {
            var (across, up) = ((uint)width, (uint)height);
            gl.TexImage2D(GLEnum.Texture2D, level, (int)GLEnum.Rgba8, across, up, 0, GLEnum.Rgba, GLEnum.UnsignedByte, address);
        }
    }
}
