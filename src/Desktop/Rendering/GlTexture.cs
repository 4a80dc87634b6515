using System.Buffers;
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>A texture on the graphics card, premultiplied. Its file decodes on another thread.</summary>
internal sealed class GlTexture : IDisposable
{
    private const int LeastAnisotropy = 4;

    private readonly GL gl;
    private readonly GlAbilities abilities;
    private Task<List<MipLevel>?>? decoding;
    private uint handle;
    private int version;
    private bool repeats;

    public GlTexture(GL gl, GlAbilities abilities, Texture texture) =>
        (this.gl, this.abilities, version) = (gl, abilities, texture.Version);

    public bool IsDecoding => decoding is { IsCompleted: false };

    /// <summary>Starts to decode the texture's file on another thread, unless that has begun or the card has it.</summary>
    public void StartDecoding(Texture texture)
    {
        if (decoding is null && handle == 0 && texture.EncodedFile is { } file)
        {
            var (codec, width, height) = (Graphics.Codec, texture.Width, texture.Height);
            decoding = Task.Run(() => MipChain.Decode(codec, file, width, height));
        }
    }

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

    public void Dispose()
    {
        gl.DeleteTexture(handle);
        decoding?.ContinueWith(done => Free(done.IsCompletedSuccessfully ? done.Result : null), TaskScheduler.Default);
        decoding = null;
    }

    private static void Free(List<MipLevel>? levels) => levels?.ForEach(level => level.Dispose());

    private void Create(Texture texture)
    {
        // A picture wanted before its turn to decode ahead decodes now, still outside the collected heap.
        StartDecoding(texture);
        handle = gl.NewTexture();
        if (texture.HasMipmaps)
        {
            var filter = abilities.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)filter);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, MipChain.Levels - 1);
        }

        if (abilities.MaxAnisotropy > 1)
        {
            int samples = Math.Min(Math.Max(texture.Anisotropy, LeastAnisotropy), abilities.MaxAnisotropy);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, samples);
        }

        if (decoding?.Result is { } levels)
        {
            for (int level = 0; level < levels.Count; level++)
            {
                gl.FillLevel(level, levels[level].Width, levels[level].Height, levels[level].Pixels);
            }

            Free(levels);
        }
        else
        {
            gl.FillLevel(0, texture.Width, texture.Height, []);
            Upload(texture, (0, texture.Height));
        }

        decoding = null;
    }

    private void Upload(Texture texture, (int Start, int End) rows)
    {
        var (width, height) = (texture.Width, rows.End - rows.Start);
        var band = ArrayPool<Color32>.Shared.Rent(width * height);
        texture.Pixels.Slice(rows.Start * width, height * width).CopyTo(band);
        MipChain.Premultiply(band.AsSpan(0, width * height));
        gl.TexSubImage2D(
            GLEnum.Texture2D, 0, 0, rows.Start, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, in band[0]);
        ArrayPool<Color32>.Shared.Return(band);
        if (texture.HasMipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        version = texture.Version;
        texture.ForgetChangedRows();
    }
}
