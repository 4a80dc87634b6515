namespace Mibble.Engine;

/// <summary>What the player is doing in this step.</summary>
public static class Input
{
    private static InputSystem System => World.Current.Get<InputSystem>();

    /// <summary>Where the host or a scripted player puts raw input.</summary>
    public static InputQueue Queue => System.Queue;

    /// <summary>The fingers on the screen, oldest first, those lifted in this step included. The left button is one.</summary>
    public static ReadOnlySpan<Finger> Fingers => System.Fingers;

    /// <summary>Where the first finger is, or else where the mouse or the last finger was seen.</summary>
    public static Vector2 PointerPosition => System.PointerPosition;

    /// <summary>Notches that the wheel turned in this step, positive away from the player.</summary>
    public static float Wheel => System.Wheel;

    /// <summary>The text typed in this step, or an empty text.</summary>
    public static string TypedText => System.Keyboard?.Text ?? "";

    /// <summary>The right mouse button, while it is held, in the shape of a single finger.</summary>
    internal static ReadOnlySpan<Finger> SecondaryButton => System.SecondaryButton;

    /// <summary>Whether something in front of the game, such as a card of the system, holds the input.</summary>
    internal static bool IsGrabbed => System.Grabs.Count > 0;

    public static bool WentDown(Key key) => System.Keyboard == new InputQueue.KeyboardEvent(key, true);

    public static bool WentUp(Key key) => System.Keyboard == new InputQueue.KeyboardEvent(key, false);
}
