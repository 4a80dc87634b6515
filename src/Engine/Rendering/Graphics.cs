namespace Mibble.Engine;

/// <summary>The size of a drawn frame. An outline is a draw call of its own, but its triangles count once.</summary>
public readonly record struct FrameStats(int Triangles, int DrawCalls);

/// <summary>A moment to wait from until the next picture: how many had been drawn, and the step.</summary>
public readonly record struct PictureMark(long FramesDrawn, int Step);

/// <summary>Draws the current world.</summary>
public static class Graphics
{
    /// <summary>The most steps that a window runs between two pictures, once it has fallen behind.</summary>
    public const int MostStepsAPicture = 6;

    public static IGraphicsDevice Device
    {
        get => System.Device;
        set => System.Device = value;
    }

    public static IImageCodec Codec
    {
        get => System.Codec;
        set => System.Codec = value;
    }

    internal static GraphicsSystem System => World.Current.Get<GraphicsSystem>();

    public static void Add(IDrawSource source) => System.Sources.Add(source);

    public static void Remove(IDrawSource source) => System.Sources.Remove(source);

    /// <summary>Where the pictures stand now, for work too heavy to share a frame with what has just been done.</summary>
    public static PictureMark Mark() => new(System.FramesDrawn, Time.Frame);

    /// <summary>
    /// Whether a picture has been drawn since the mark, or as many steps have passed as a window runs between two at most.
    /// Where nothing is shown it always has, so that play without a window keeps its pace.
    /// </summary>
    public static bool HasDrawnSince(PictureMark mark) => System.Device is HeadlessGraphicsDevice
        || System.FramesDrawn > mark.FramesDrawn || Time.Frame - mark.Step >= MostStepsAPicture;

    /// <summary>Hands the device every running camera's list, then the overlay.</summary>
    public static FrameStats DrawFrame() => System.DrawFrame();
}
