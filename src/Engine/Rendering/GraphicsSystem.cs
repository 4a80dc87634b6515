/*
 * Draws the world's pictures: first the cameras that have a target, then those for the screen, and
 * last the overlay. Each of them begins the one shared list, has it filled by the sources or by
 * the overlay, and passes it through Submit to the device before the next begins. Cameras add
 * themselves when enabled and are put in order whenever they are read.
 */
namespace Mibble.Engine;

/// <summary>A world's cameras and everything that they can draw.</summary>
internal sealed class GraphicsSystem : WorldSystem
{
    private readonly DrawList list = new();
    private readonly List<Camera> cameras = [];

    public IGraphicsDevice Device { get; set; } = new HeadlessGraphicsDevice();

    public IImageCodec Codec { get; set; } = new BlankImageCodec();

    public int ScreenWidth { get; set; } = Screen.StandardWidth;

    public int ScreenHeight { get; set; } = Screen.StandardHeight;

    public float PixelScale { get; set; } = 1;

    public List<IDrawSource> Sources { get; } = [];

    public Overlay Overlay { get; } = new();

    /// <summary>The running cameras by depth; equals stay in the order in which they were enabled.</summary>
    public List<Camera> Cameras
    {
        get
        {
            // An insertion sort on each read, as Depth is a plain field that changes without
            // notice. Only a strictly greater depth swaps, so equals keep their order: 1, 0, 0
            // becomes 0, 0, 1 with both zeros as they were.
            for (var i = 1; i < cameras.Count; i++)
            {
                for (var j = i; j > 0 && cameras[j - 1].Depth > cameras[j].Depth; j--)
                {
                    (cameras[j - 1], cameras[j]) = (cameras[j], cameras[j - 1]);
                }
            }

            return cameras;
        }
    }

    /// <summary>How many pictures of the world have been drawn.</summary>
    public long FramesDrawn { get; private set; }

    public FrameStats DrawFrame()
    {
        FramesDrawn++;
        var stats = default(FrameStats);

        // Textures come first, so that the screen shows this frame's picture of them.
        DrawCameras(intoTextures: true, ref stats);
        DrawCameras(intoTextures: false, ref stats);
        list.BeginOverlay();
        Overlay.Fill(list);
        Submit(ref stats);
        return stats;
    }

    public void Draw(Camera camera, ref FrameStats stats)
    {
        list.Begin(camera);
        for (var i = 0; i < Sources.Count; i++)
        {
            // A source that throws loses only what it had yet to add; the others still draw.
            try
            {
                Sources[i].Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        Submit(ref stats);
    }

    private void DrawCameras(bool intoTextures, ref FrameStats stats)
    {
        foreach (var camera in Cameras)
        {
            if (camera.Target is not null == intoTextures)
            {
                Draw(camera, ref stats);
            }
        }
    }

    private void Submit(ref FrameStats stats)
    {
        // Sorting also joins batches, so the calls are counted after it.
        list.Sort();
        foreach (ref readonly var item in list.Items)
        {
            stats = new FrameStats(stats.Triangles + item.TriangleCount, stats.DrawCalls + (item.HasOutline ? 2 : 1));
        }

        // An empty list still goes out when it has something to clear.
        if ((list.Items.Length > 0 || list.Clear != ClearMode.Nothing) && list.Target is not { IsReleased: true })
        {
            Device.Draw(list);
        }
    }
}
