namespace Mibble.Engine;

/// <summary>The size of a drawn frame. An outline is a draw call of its own, but its triangles count once.</summary>
public readonly record struct FrameStats(int Triangles, int DrawCalls);

/// <summary>Draws the current world.</summary>
public static class Graphics
{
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

    /// <summary>Hands the device every running camera's list, then the overlay.</summary>
    public static FrameStats DrawFrame() => System.DrawFrame();
}
