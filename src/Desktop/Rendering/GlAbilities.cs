using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>What the OpenGL driver can do, and can afford.</summary>
internal sealed record GlAbilities(string Name, bool IsSoftware, int Samples, int MaxAnisotropy)
{
    private const int WantedSamples = 4;

    /// <param name="forPictures">Pictures to look at rather than frames to play: edges stay smooth in software too.</param>
    public static GlAbilities Of(GL gl, bool forPictures = false)
    {
        string name = gl.GetStringS(StringName.Renderer);
        bool isSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Basic Render");
        bool hasAnisotropy = !isSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
        // Drawn in software, four samples a pixel take half of every frame's work: in play the frame rate comes first.
        int samples = isSoftware && !forPictures ? 0 : Math.Min(WantedSamples, gl.GetInteger(GLEnum.MaxSamples));
        return new(name, isSoftware, samples, hasAnisotropy ? gl.GetInteger(GLEnum.MaxTextureMaxAnisotropy) : 1);
    }
}
