using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>A texture on the graphics card. It is premultiplied, so that filtering never blends in the colour of clear pixels.</summary>
internal sealed class GlTexture(GL gl, GlAbilities abilities) : IDisposable
{
    /// <summary>Smaller copies than this would blend an atlas's neighbours into each other.</summary>
    private const int SmallestMipmapLevel = 4;

    private const int PixelsAnUpload = 1 << 16;

    private uint handle;
    private int version;
    private bool repeats;

    public void Bind(Texture texture, bool tiles)
    {
        if (handle == 0)
        {
            Create(texture);
        }

        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (version != texture.Version)
        {
            Upload(texture, texture.ChangedRows is (0, 0) ? (0, texture.Height) : texture.ChangedRows);
        }

        if (repeats != (tiles || texture.Repeats))
        {
            gl.SetWrap(repeats = !repeats);
        }
    }

    public void Dispose() => gl.DeleteTexture(handle);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (int i = 0; i < source.Length; i++)
        {
            var (r, g, b, a) = source[i];
            target[i] = a == byte.MaxValue ? source[i] : new(Scale(r, a), Scale(g, a), Scale(b, a), a);
        }

        static byte Scale(uint channel, uint alpha) => (byte)(((channel * alpha) + 127) / 255);
    }

    private void Create(Texture texture)
    {
        handle = gl.NewTexture(texture.Width, texture.Height);
        if (texture.HasMipmaps)
        {
            var filter = abilities.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, SmallestMipmapLevel);
        }

        if (abilities.MaxAnisotropy > 1)
        {
            const int Least = 4;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, Math.Min(Math.Max(texture.Anisotropy, Least), abilities.MaxAnisotropy));
        }

        Upload(texture, (0, texture.Height));
    }

    private void Upload(Texture texture, (int Start, int End) rows)
    {
        int width = texture.Width;
        int rowsAnUpload = Math.Max(1, PixelsAnUpload / width);
        var band = ArrayPool<Color32>.Shared.Rent(width * rowsAnUpload);
        for (int y = rows.Start; y < rows.End; y += rowsAnUpload)
        {
            int height = Math.Min(rowsAnUpload, rows.End - y);
            Premultiply(texture.Pixels.Slice(y * width, height * width), band);
            gl.TexSubImage2D(GLEnum.Texture2D, 0, 0, y, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, in band[0]);
        }

        ArrayPool<Color32>.Shared.Return(band);
        if (texture.HasMipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        version = texture.Version;
        texture.ForgetChangedRows();
    }
}
