namespace Mibble.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: portrait, with the origin at the bottom left.</summary>
public static class Screen
{
    public const int StandardWidth = 768;
    public const int StandardHeight = 1024;

    public static int Width => Graphics.System.ScreenWidth;

    public static int Height => Graphics.System.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>How many of the display's true pixels one screen unit covers.</summary>
    public static float PixelScale
    {
        get => Graphics.System.PixelScale;
        set => Graphics.System.PixelScale = value;
    }

    public static void Resize(int width, int height) =>
        (Graphics.System.ScreenWidth, Graphics.System.ScreenHeight) = (width, height);
}
