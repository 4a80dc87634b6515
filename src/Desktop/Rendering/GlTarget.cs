/*
 * Lets a picture be drawn on a multisampled framebuffer or straight on the texture it resolves to,
 * and tracks which of the two is newer. While isResolved is set the texture is up to date, and
 * hasFlatDrawing says that it may hold drawing the samples lack. Resolve copies the colours to the
 * texture and BindForDrawing copies them back, each only when needed. Drawing has to start with
 * one of the two Bind methods, or the flags no longer match the contents.
 */
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>A multisampled surface with depth to draw on, and the plain texture that it resolves to.</summary>
internal sealed class GlTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint drawn;
    private readonly uint resolved;
    private readonly uint colors;
    private readonly uint depths;
    private bool isResolved;
    private bool hasFlatDrawing;

    public GlTarget(GL gl, int width, int height, int samples)
    {
        (this.gl, Width, Height) = (gl, width, height);
        Texture = gl.NewTexture();
        gl.FillLevel(0, width, height, []);
        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Texture, 0);

        drawn = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        colors = Attach(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        depths = Attach(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
        // A scissor would limit the clear to its rectangle, and a closed depth mask would leave
        // the depths unset.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The picture as of the last <see cref="Resolve"/>.</summary>
    public uint Texture { get; }

    /// <summary>Binds the multisampled surface.</summary>
    /// <param name="keepsPicture">False when all of it is about to be cleared.</param>
    public void BindForDrawing(bool keepsPicture)
    {
        if (hasFlatDrawing && keepsPicture)
        {
            Copy(resolved, drawn);
            // Only colours are copied back, so the depths start afresh. Copy has left the samples
            // bound for drawing and the scissor off, so the clear reaches the whole surface.
            gl.DepthMask(true);
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        (isResolved, hasFlatDrawing) = (false, false);
    }

    /// <summary>Binds the plain texture, without depth. Blending on it takes a quarter of the work.</summary>
    public void BindForFlatDrawing()
    {
        // After earlier flat drawing isResolved is still true, so this copies nothing and the
        // older samples do not overwrite that drawing.
        Resolve();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        hasFlatDrawing = true;
    }

    /// <summary>Averages the samples into the texture, which is left bound for reading.</summary>
    public void Resolve()
    {
        if (!isResolved)
        {
            Copy(drawn, resolved);
            isResolved = true;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
    }

    /// <summary>Reads the picture, bottom row first, with straight alpha.</summary>
    public void Read(Span<Color32> pixels)
    {
        Resolve();
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels[..(Width * Height)]);
        foreach (ref var pixel in pixels)
        {
            // Alpha 0 would divide by zero, and at 255 the channels are already straight.
            if (pixel is (var r, var g, var b, > 0 and < byte.MaxValue and var a))
            {
                pixel = new(Unscale(r, a), Unscale(g, a), Unscale(b, a), a);
            }
        }

        // Undoes the premultiplication: 64 at alpha 128 gives 127. Without the cap, 130 at alpha
        // 128 would give 258, which the cast wraps to 2.
        static byte Unscale(int channel, int alpha) => (byte)Math.Min(255, channel * 255 / alpha);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([drawn, resolved]);
        gl.DeleteRenderbuffers([colors, depths]);
        gl.DeleteTexture(Texture);
    }

    private void Copy(uint from, uint to)
    {
        // The scissor cuts blits as well as drawing. It stays off afterwards, and both framebuffer
        // bindings stay changed.
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>
    /// Works on the framebuffer bound at the time, which is complete only if its attachments have
    /// the same number of samples.
    /// </summary>
    private uint Attach(GLEnum attachment, GLEnum format, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
