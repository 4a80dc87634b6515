namespace Mibble.Desktop;

/// <summary>Where the game's screen lies in a window, in true pixels from the window's bottom left.</summary>
internal readonly record struct Letterbox(int Left, int Bottom, int Width, int Height)
{
    /// <summary>The largest centred area with the screen's shape.</summary>
    public static Letterbox Fit(Vector2 screen, int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / screen.X, windowHeight / screen.Y);
        var size = Vector2.Max(Vector2.Round(screen * scale), Vector2.One);
        return new((windowWidth - (int)size.X) / 2, (windowHeight - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>A pixel of the window in screen units; one on the bars lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 pixel, Vector2 screen) =>
        (pixel - new Vector2(Left, Bottom)) / new Vector2(Width, Height) * screen;
}
