using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

/// <summary>Draws the engine's lists with OpenGL 3.3. Its objects live as long as the context, which must be current.</summary>
public sealed partial class GlDevice : IGraphicsDevice
{
    /// <summary>The pictures that decode while they wait their turn; all that a level loads would be too many at once.</summary>
    private const int DecodedAhead = 4;

    private const double SecondsBeforeGivingBack = 1;

    private readonly GL gl;
    private readonly GlAbilities abilities;
    private readonly GlQuads quads;
    private readonly DeviceCopies<Mesh, GlMesh> meshes;
    private readonly DeviceCopies<Texture, GlTexture> textures;
    private readonly DeviceCopies<RenderTexture, GlTarget> targets;
    private readonly Queue<Texture> expected = [];
    private GlTarget? screen;
    private bool isScreenFresh;
    private long releasedAt;

    internal GlDevice(GL gl, bool forPictures = false)
    {
        this.gl = gl;
        abilities = GlAbilities.Of(gl, forPictures);
        quads = new GlQuads(gl);
        meshes = new(_ => new GlMesh(gl));
        textures = new(texture => new GlTexture(gl, abilities, texture));
        targets = new(texture => new GlTarget(gl, texture.Width, texture.Height, abilities.Samples));
        skeletonBuffer = gl.GenBuffer();
        gl.DepthFunc(DepthFunction.Lequal);
        if (abilities.IsSoftware)
        {
            NativeHeap.KeepFreedMemory();
        }
    }

    /// <summary>The driver's name for the graphics card.</summary>
    public string Name => abilities.Name;

    /// <summary>How many samples a pixel the 3D scene is drawn with; 0 is one, without multisampling.</summary>
    public int Samples => abilities.Samples;

    /// <summary>Draws the current world's frame, out of sight, at a size in true pixels.</summary>
    public FrameStats DrawFrame(int width, int height)
    {
        if (screen is null || screen.Width != width || screen.Height != height)
        {
            screen?.Dispose();
            screen = new GlTarget(gl, width, height, abilities.Samples);
        }

        // What a scene let go of goes back to the system, so that the next one starts from what it needs: at once when
        // the first copies go, before the next scene's come, and once more at a quiet moment after the last. Each time
        // takes a millisecond or two.
        if (meshes.Sweep() + textures.Sweep() + targets.Sweep() > 0)
        {
            if (releasedAt == 0)
            {
                NativeHeap.GiveBackFreedMemory();
            }

            releasedAt = Stopwatch.GetTimestamp();
        }
        else if (releasedAt != 0 && Stopwatch.GetElapsedTime(releasedAt).TotalSeconds > SecondsBeforeGivingBack)
        {
            releasedAt = 0;
            NativeHeap.GiveBackFreedMemory();
        }

        UploadOneExpected();
        isScreenFresh = true;
        var stats = Graphics.DrawFrame();
        if (isScreenFresh)
        {
            WipeScreen(screen);
        }

        return stats;
    }

    /// <summary>The frame that was drawn last.</summary>
    public Texture ReadFrame()
    {
        var frame = screen ?? throw new InvalidOperationException("No frame has been drawn.");
        var pixels = new Color32[frame.Width * frame.Height];
        frame.Read(pixels);
        var picture = new Texture(frame.Width, frame.Height) { HasAlpha = false };
        picture.SetPixels(pixels);
        return picture;
    }

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public void Finish() => gl.Finish();

    public void Draw(DrawList list)
    {
        var target = list.Target is { } texture ? targets.For(texture) : screen!;
        bool keepsPicture = list.Clear != ClearMode.Color || list.Viewport != Engine.Rect.Unit;
        if (target == screen && isScreenFresh && keepsPicture)
        {
            WipeScreen(target);
        }

        isScreenFresh &= target != screen;
        if (IsFlat(list))
        {
            target.BindForFlatDrawing();
        }
        else
        {
            target.BindForDrawing(keepsPicture);
        }

        SetViewport(list, target);
        Clear(list.Clear, list.Background.WithAlpha(target == screen ? 1 : list.Background.A));
        DrawItems(list);
        if (target != screen)
        {
            target.Resolve();
        }
    }

    public void Expect(Texture texture)
    {
        var copy = textures.For(texture);
        if (expected.Count < DecodedAhead)
        {
            copy.StartDecoding(texture);
        }

        expected.Enqueue(texture);
    }

    /// <summary>The level of a picture's file that the card's copy starts with: 0 for the whole, 1 for its half size.</summary>
    internal float FirstLevelOf(Texture texture) => textures.Find(texture)?.FirstLevel ?? 0;

    public void ReadPixels(RenderTexture source, Span<Color32> pixels) => targets.For(source).Read(pixels);

    /// <summary>Copies the frame into the window, with its bottom left corner at a pixel and bars round it.</summary>
    internal void Present(int left, int bottom, Color bars)
    {
        var frame = screen!;
        frame.Resolve();
        PresentFrom(gl, frame.Width, frame.Height, left, bottom, bars);
    }

    /// <summary>Copies the bound read framebuffer into the window's, at a place in it, with bars round it.</summary>
    /// <param name="upsideDown">Whether the rows to copy go down, as those of a picture from a file do.</param>
    internal static void PresentFrom(GL gl, int width, int height, int left, int bottom, Color bars, bool upsideDown = false)
    {
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(bars.R, bars.G, bars.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        var (right, top) = (left + width, bottom + height);
        var (first, last) = upsideDown ? (top, bottom) : (bottom, top);
        gl.BlitFramebuffer(0, 0, width, height, left, first, right, last, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>Whether a list only lays sprites over the picture: they have soft edges and need no depth.</summary>
    private static bool IsFlat(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Batch is null || item.Blend == BlendMode.Opaque)
            {
                return false;
            }
        }

        return list.IsOverlay || list is { Clear: ClearMode.Depth, Camera.Orthographic: true };
    }

    /// <summary>Moves pictures to the card before they are wanted, one a frame, so that no frame has to wait for many.</summary>
    private void UploadOneExpected()
    {
        foreach (var waiting in expected.Take(DecodedAhead))
        {
            textures.Find(waiting)?.StartDecoding(waiting);
        }

        if (expected.TryPeek(out var next) && textures.Find(next) is not { IsDecoding: true })
        {
            Bind(expected.Dequeue(), tiles: false);
        }
    }

    private void WipeScreen(GlTarget target)
    {
        target.BindForDrawing(keepsPicture: false);
        gl.Disable(EnableCap.ScissorTest);
        Clear(ClearMode.Color, Color.Black);
    }

    private void SetViewport(DrawList list, GlTarget target)
    {
        var size = new Vector2(target.Width, target.Height);
        var corner = Vector2.Round(list.Viewport.Min * size);
        var extent = Vector2.Max(Vector2.Round(list.Viewport.Max * size) - corner, Vector2.One);
        gl.Viewport((int)corner.X, (int)corner.Y, (uint)extent.X, (uint)extent.Y);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)extent.X, (uint)extent.Y);
        gl.Switch(EnableCap.ScissorTest, extent != size);

        // A target counts as one screen high, so that a photo's outlines look like those on the screen.
        screenUnit = new Vector2(2 * size.Y / Screen.Height) / extent;
    }

    private void Clear(ClearMode mode, Color color)
    {
        if (mode != ClearMode.Nothing)
        {
            gl.DepthMask(true);
            gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            gl.Clear(ClearBufferMask.DepthBufferBit | (mode == ClearMode.Color ? ClearBufferMask.ColorBufferBit : 0));
        }
    }
}
