using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>An SDL window, hidden at first, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    public const string Title = "Mibble";

    private const string DisplaylessDriver = "offscreen";

    private readonly SDL_GLContextState* context;

    private GlWindow(SDL_WindowFlags flags, bool forPictures)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(Title, Screen.StandardWidth, Screen.StandardHeight, flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            string? reason = SDL_GetError();
            Dispose();
            throw new StartupException($"{Title} needs OpenGL 3.3, which this computer's graphics driver lacks ({reason}).");
        }

        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), forPictures);
    }

    public SDL_Window* Handle { get; }

    public GlDevice Device { get; }

    /// <summary>A window for the user's display.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GlWindow OnDisplay() => OnDisplay(forPictures: false);

    private static GlWindow OnDisplay(bool forPictures)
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

        return new GlWindow(SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY, forPictures);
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
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
