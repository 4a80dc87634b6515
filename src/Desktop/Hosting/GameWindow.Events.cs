/*
 * Turns SDL's window, pointer and keyboard events into the window's state flags and the game's
 * input queue. Run calls HandleEvents at the top of each round of its loop, before any step, and
 * HandleEvents offers each event to three handlers, which ignore the types they have no case for.
 * The window handler sets the flags by which Run ends, or sleeps with the world paused. Pointer
 * positions pass through windowPixels and letterbox, which Measure must have filled first, as the
 * constructor sees to.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Mibble.Desktop;

public sealed unsafe partial class GameWindow
{
    /// <summary>Passes on all waiting events. False once the game should end.</summary>
    public bool HandleEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            HandleWindow(happened.Type);
            HandlePointer(happened);
            HandleKeyboard(happened);
        }

        // A close event does not cut the loop short: the rest of the queue is still handled, and
        // isClosed then stays set.
        return !isClosed && !Device.IsQuitRequested;
    }

    /// <summary>
    /// Letters map by their distance from A, so C, two on, gives Key.A + 2; this needs Key to list
    /// its letters in alphabetical order without gaps. Other keys give null, which the callers'
    /// patterns skip.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => null,
    };

    private static MouseButton? ButtonOf(SDL_MouseButtonEvent press) => press.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        _ => null,
    };

    /// <summary>The mouse's ids are below 0.</summary>
    private static int IdOf(SDL_TouchFingerEvent touch) => (int)((ulong)touch.fingerID & int.MaxValue);

    private static void HandleKeyboard(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // Only backspace repeats: a held Escape must not walk back through every screen.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key && (!happened.key.repeat || key == Key.Backspace):
                Input.Queue.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                Input.Queue.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                Input.Queue.Type(text);
                break;
        }
    }

    private void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                isClosed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                isMinimised = true;
                break;
            // Clears only isMinimised: Run goes on resting while isOccluded is still set, as
            // either flag is enough.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                isMinimised = false;
                break;
            case SDL_EVENT_WINDOW_OCCLUDED:
                isOccluded = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                isOccluded = false;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                // A desktop that brings the window back may first give it the keyboard, and the frames follow.
                window.Frames?.Renew();
                world.SetFocused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Queue.ReleaseAll();
                world.SetFocused(false);
                break;
            // Measuring at once lets pointer events later in the same queue be placed by the new
            // size.
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                break;
        }
    }

    private void HandlePointer(in SDL_Event happened)
    {
        // Both are views of the same event memory, so each means something only in the cases of
        // its own event type.
        var (press, touch) = (happened.button, happened.tfinger);
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.Queue.MouseMove(OnScreen(FromPoints(happened.motion.x, happened.motion.y)));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(press) is { } button && IsInside(FromPoints(press.x, press.y)):
                Input.Queue.MouseDown(FromPoints(press.x, press.y), button);
                break;
            // A release on the bars is moved to the screen's edge rather than dropped, so that a
            // press begun inside still ends.
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(press) is { } button:
                Input.Queue.MouseUp(OnScreen(FromPoints(press.x, press.y)), button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Queue.Wheel(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN when IsInside(FromShares(touch.x, touch.y)):
                Input.Queue.FingerDown(IdOf(touch), FromShares(touch.x, touch.y));
                break;
            case SDL_EVENT_FINGER_MOTION:
                Input.Queue.FingerMove(IdOf(touch), OnScreen(FromShares(touch.x, touch.y)));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Input.Queue.FingerUp(IdOf(touch), OnScreen(FromShares(touch.x, touch.y)));
                break;
        }

        // As on a phone, no press starts outside the screen and no drag leaves it.
        static bool IsInside(Vector2 point) => OnScreen(point) == point;
        // The edges count as inside: a point at x = 0 is unchanged, while one at x = -5 moves to 0
        // and so fails IsInside.
        static Vector2 OnScreen(Vector2 point) => Vector2.Clamp(point, Vector2.Zero, Screen.Size);
    }

    /// <summary>
    /// Mouse positions come in window points. At density 2 in a window 1600 pixels wide, x = 400 is
    /// pixel 800, a share of 0.5.
    /// </summary>
    private Vector2 FromPoints(float x, float y)
    {
        var share = new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle) / windowPixels;
        return FromShares(share.X, share.Y);
    }

    /// <summary>
    /// Shares run from 0 to 1 down from the top, but the letterbox counts pixels up from the
    /// bottom, hence 1 - y.
    /// </summary>
    private Vector2 FromShares(float x, float y) => letterbox.ToScreen(new Vector2(x, 1 - y) * windowPixels, Screen.Size);
}
