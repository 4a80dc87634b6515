using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Mibble.Desktop;

/// <summary>Runs a world in a window on the display: events in, steps at the fixed rate, frames out.</summary>
public sealed unsafe partial class GameWindow
{
    internal static readonly Color BarColor = "#3b2a63";

    private readonly GlWindow window;
    private readonly World world;
    private readonly StepPacer pacer = new();
    private Letterbox letterbox;
    private Vector2 windowPixels;
    private bool isShown;
    private bool isMinimised;
    private bool isOccluded;
    private bool isClosed;

    public GameWindow(GlWindow window, World world)
    {
        (this.window, this.world) = (window, world);
        SDL_GL_SetSwapInterval(1);
        Measure();
    }

    /// <summary>Asks the running window to close as if the user had. Safe from any thread.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Plays until the window is closed or the game asks to end, then pauses and quits the world.</summary>
    public void Run()
    {
        try
        {
            // The first step loads the whole game; the first level is on show meanwhile. When the window came up with
            // the opening picture, that is the first level's picture already, and the first frame is the game's.
            if (!window.ShowsOpening)
            {
                ShowFrame();
            }

            long last = Stopwatch.GetTimestamp();
            while (HandleEvents())
            {
                // Out of sight the game rests, asleep until the desktop brings it back.
                if (isMinimised || isOccluded || window.Frames?.IsUnseen == true)
                {
                    world.SetPaused(true);
                    SDL_WaitEvent(null);
                    last = Stopwatch.GetTimestamp();
                    continue;
                }

                world.SetPaused(false);

                long now = Stopwatch.GetTimestamp();
                Play(pacer.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds));
                last = now;
            }
        }
        finally
        {
            world.Quit();
        }
    }

    /// <summary>Draws the world as it stands and shows it.</summary>
    public FrameStats ShowFrame()
    {
        Measure();
        var stats = window.Device.DrawFrame(letterbox.Width, letterbox.Height);

        // The window opens on its first picture, not on black.
        isShown = isShown || SDL_ShowWindow(window.Handle);
        window.Device.Present(letterbox.Left, letterbox.Bottom, BarColor);
        window.Frames?.BeforeSwap();
        SDL_GL_SwapWindow(window.Handle);
        return stats;
    }

    private void Play(int steps)
    {
        if (steps == 0)
        {
            SDL_DelayNS((ulong)(pacer.SecondsToNextStep * 1e9));
            return;
        }

        for (int i = 0; i < steps; i++)
        {
            world.Step();
        }

        if (world.Breaking is { } fault)
        {
            throw StartupException.ForDamaged(fault);
        }

        FollowTextFocus();
        ShowFrame();
    }

    /// <summary>Text input is on only while a field wants it, as it may call up an on-screen keyboard.</summary>
    private void FollowTextFocus()
    {
        bool isWanted = TextInput.Focused.IsAlive();
        if (isWanted != SDL_TextInputActive(window.Handle))
        {
            _ = isWanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window.Handle, &width, &height);
        windowPixels = new Vector2(width, height);
        letterbox = Letterbox.Fit(Screen.Size, width, height);
        Screen.PixelScale = (float)letterbox.Height / Screen.Height;
    }
}
