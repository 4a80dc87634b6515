using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>An SDL window, hidden at first, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    public const string Title = "Mibble";

    private const string DisplaylessDriver = "offscreen";

    /// <summary>The share of the desktop's height and width that the window opens to, leaving room for its frame.</summary>
    private const float OpeningShare = 0.92f;

    private const int SmallestHeight = 320;

    /// <summary>The game's screen, whose shape the window opens in before there is a world to ask.</summary>
    private static readonly Vector2 StandardScreen = new(Screen.StandardWidth, Screen.StandardHeight);

    private readonly SDL_GLContextState* context;
    private readonly SharedPicture? shared;

    private GlWindow(SDL_WindowFlags flags, bool forPictures, (int Width, int Height)? fitted = null, OpeningPicture? opening = null)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var (width, height) = fitted ?? (Screen.StandardWidth, Screen.StandardHeight);
        Handle = Create(width, height, flags, fitted is not null, opening);
        ShowsOpening = fitted is not null && opening?.Show(Handle, PixelBox, GameWindow.BarColor) == true;
        var coming = fitted is not null ? opening?.ShowForContext(Handle, () => PixelBox) : null;
        shared = coming is null ? null : OpeningPicture.Share(Handle, coming, PixelBox, GameWindow.BarColor);
        ShowsOpening = ShowsOpening || shared is not null;
        context = SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            string? reason = SDL_GetError();
            Dispose();
            throw new StartupException($"{Title} needs OpenGL 3.3, which this computer's graphics driver lacks ({reason}).");
        }

        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        if (coming is not null && shared is null)
        {
            // The window keeps no pixels of its own, so the context puts the picture in first thing.
            ShowsOpening = OpeningPicture.Draw(Handle, gl, coming, PixelBox, GameWindow.BarColor);
        }

        Device = new GlDevice(gl, forPictures);
        Frames = fitted is null ? null : FrameRequests.For(Handle);
    }

    public SDL_Window* Handle { get; }

    public GlDevice Device { get; }

    /// <summary>Whether the desktop still asks for the window's frames, where it can only tell that way.</summary>
    internal FrameRequests? Frames { get; }

    /// <summary>Whether the window came up with the opening picture, which the first level shows too.</summary>
    public bool ShowsOpening { get; }

    /// <summary>Where the game's screen lies in the window's true pixels.</summary>
    internal Letterbox PixelBox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Letterbox.Fit(StandardScreen, width, height);
        }
    }

    /// <summary>A window for the user's display, fitted to it.</summary>
    /// <param name="opening">A picture to show the moment the window exists, before anything else is drawn in it.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GlWindow OnDisplay(OpeningPicture? opening = null) => OnDisplay(forPictures: false, opening);

    private static GlWindow OnDisplay(bool forPictures, OpeningPicture? opening = null)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Merely looking for a Wayland session that is not there prints an error.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        }

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is DisplaylessDriver or "dummy")
        {
            throw new StartupException($"{Title} cannot open its window because there is no display.");
        }

        var (fitted, desktop) = FitToDisplay();

        // The graphics driver takes a while to start with the window, in which time the picture is made to the size
        // that the game's screen will have in it, in true pixels, where a screen that scales its points has more.
        // Where the picture follows the window's showing, it is also made for a window that fills the desktop, as a
        // kiosk or tiling desktop makes it.
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        float density = mode != null && mode->pixel_density > 0 ? mode->pixel_density : 1;
        (int, int) InPixels((int Width, int Height) window) =>
            Letterbox.Fit(StandardScreen, (int)MathF.Round(window.Width * density), (int)MathF.Round(window.Height * density)) is var box ? (box.Width, box.Height) : default;
        opening?.FitTo(OpeningPicture.IsCopiedBeforeContext ? [InPixels(fitted)] : [InPixels(fitted), InPixels(desktop)]);
        return new GlWindow(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY, forPictures, fitted, opening);
    }

    /// <summary>A window that is never shown, for taking pictures. It needs a display only where there is no EGL.</summary>
    /// <exception cref="StartupException">There is no OpenGL 3.3 either way.</exception>
    public static GlWindow Offscreen()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, DisplaylessDriver);
        bool isStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        try
        {
            return isStarted ? new GlWindow(0, forPictures: true) : OnDisplay(forPictures: true);
        }
        catch (StartupException) when (isStarted)
        {
            return OnDisplay(forPictures: true);
        }
    }

    public void Dispose()
    {
        Frames?.Dispose();
        shared?.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <exception cref="StartupException">The system gives no window, which tells why.</exception>
    private static SDL_Window* Create(int width, int height, SDL_WindowFlags flags, bool isFitted, OpeningPicture? opening)
    {
        var window = SDL_CreateWindow(Title, width, height, flags);
        if (window == null)
        {
            string? reason = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new StartupException($"{Title} cannot open its window ({reason}).");
        }

        if (isFitted)
        {
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            SDL_SetWindowMinimumSize(window, SmallestHeight * Screen.StandardWidth / Screen.StandardHeight, SmallestHeight);
        }

        opening?.SetIcon(window);
        return window;
    }

    /// <summary>The largest window of the screen's shape that the main display's desktop has room for, and the desktop's size.</summary>
    private static ((int Width, int Height) Window, (int Width, int Height) Desktop) FitToDisplay()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
        {
            return ((Screen.StandardWidth, Screen.StandardHeight), (Screen.StandardWidth, Screen.StandardHeight));
        }

        var fit = Letterbox.Fit(StandardScreen, (int)(desktop.w * OpeningShare), (int)(desktop.h * OpeningShare));
        return ((fit.Width, fit.Height), (desktop.w, desktop.h));
    }
}
