using System.Buffers;
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>
/// A texture on the graphics card, premultiplied. Its file decodes on another thread. A picture with a known density keeps
/// only the levels that the screen can show: at the standard size an atlas drawn at twice it starts at its half size, and
/// a screen a little denser keeps a size between the half and the whole, in eighths of a halving. When the screen's
/// density crosses one of those steps the file decodes again.
/// </summary>
internal sealed class GlTexture : IDisposable
{
    private const int LeastAnisotropy = 4;

    private readonly GL gl;
    private readonly GlAbilities abilities;
    private Task<(List<MipLevel> Levels, float First)?>? decoding;
    private uint handle;
    private int version;
    private bool repeats;
    private float firstLevel;

    // The screen's density when the levels were last chosen; they are chosen again only when it changes.
    private float chosenFor;

    public GlTexture(GL gl, GlAbilities abilities, Texture texture) =>
        (this.gl, this.abilities, version) = (gl, abilities, texture.Version);

    public bool IsDecoding => decoding is { IsCompleted: false };

    /// <summary>The halvings of the file that the card's copy starts with, in steps; 0 is the file's own size.</summary>
    public float FirstLevel => firstLevel;

    /// <summary>
    /// The first level that the screen needs of a picture, in steps of a halving: larger ones would only be shrunk away.
    /// It is never smaller than the screen's density, so that nothing is drawn softer than the screen can show.
    /// </summary>
    public static float FirstLevelFor(Texture texture, float screenPixelsPerUnit)
    {
        if (!texture.HasMipmaps || texture.EncodedFile is null || texture.PixelsPerUnit <= 0 || screenPixelsPerUnit <= 0)
        {
            return 0;
        }

        // A hair's allowance, so that exactly half the picture's density drops one level.
        float steps = MathF.Floor((MathF.Log2(texture.PixelsPerUnit / screenPixelsPerUnit) + 0.001f) * MipChain.StepsPerLevel);
        return Math.Clamp(steps / MipChain.StepsPerLevel, 0, MipChain.Levels - 1);
    }

    /// <summary>
    /// Starts to decode the texture's file on another thread, unless that has begun or the card's copy has the levels
    /// that the screen needs. The density of a picture may be named just after it is expected, so it is read once the
    /// file has been decoded.
    /// </summary>
    public void StartDecoding(Texture texture)
    {
        if (decoding is not null || texture.EncodedFile is not { } file)
        {
            return;
        }

        float screen = chosenFor = Screen.PixelScale;
        if (handle == 0 || FirstLevelFor(texture, screen) != firstLevel)
        {
            var (codec, width, height) = (Graphics.Codec, texture.Width, texture.Height);
            decoding = Task.Run(() => MipChain.Decode(codec, file, width, height, () => FirstLevelFor(texture, screen)));
        }
    }

    public void Bind(Texture texture, bool tiles)
    {
        // Pixels written into a picture that kept fewer than its own go up whole; a new density takes its new levels
        // once they are decoded, and shows the old ones until then.
        bool redrawn = version != texture.Version && firstLevel != 0;
        if (handle != 0 && (redrawn || HasNewLevels(texture)))
        {
            gl.DeleteTexture(handle);
            (handle, repeats, firstLevel) = (0, false, 0);
        }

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

    private static void Free((List<MipLevel> Levels, float First)? decoded) => decoded?.Levels.ForEach(level => level.Dispose());

    private bool HasNewLevels(Texture texture)
    {
        if (texture.PixelsPerUnit > 0 && Screen.PixelScale != chosenFor)
        {
            StartDecoding(texture);
        }

        return decoding is { IsCompleted: true };
    }

    private void Create(Texture texture)
    {
        // A picture wanted before its turn to decode ahead decodes now, still outside the collected heap.
        StartDecoding(texture);
        var decoded = decoding?.Result;
        decoding = null;
        handle = gl.NewTexture();
        if (texture.HasMipmaps)
        {
            var filter = abilities.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)filter);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxLevel, (decoded?.Levels.Count ?? MipChain.Levels) - 1);
        }

        if (abilities.MaxAnisotropy > 1)
        {
            int samples = Math.Min(Math.Max(texture.Anisotropy, LeastAnisotropy), abilities.MaxAnisotropy);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy, samples);
        }

        if (decoded is var (levels, first))
        {
            for (int level = 0; level < levels.Count; level++)
            {
                gl.FillLevel(level, levels[level].Width, levels[level].Height, levels[level].Pixels);
            }

            firstLevel = first;
            Free(decoded);
        }
        else
        {
            gl.FillLevel(0, texture.Width, texture.Height, []);
            Upload(texture, (0, texture.Height));
        }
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
