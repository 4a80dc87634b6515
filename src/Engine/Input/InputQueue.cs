namespace Mibble.Engine;

/// <summary>The left button is a finger; a drag with the right one stands for a drag with two fingers.</summary>
public enum MouseButton
{
    Left,
    Right,
}

/// <summary>Where the host or a scripted player puts raw input. Positions are screen units, origin bottom left.</summary>
public sealed class InputQueue
{
    internal enum PointerAction
    {
        Down,
        Move,
        Up,
        Wheel,
        ReleaseAll,
    }

    internal readonly record struct PointerEvent(PointerAction Action, int Id, Vector2 Position, float Notches = 0);

    internal readonly record struct KeyboardEvent(Key Key, bool IsDown, string? Text = null);

    internal Queue<PointerEvent> PointerEvents { get; } = new();

    internal Queue<KeyboardEvent> KeyboardEvents { get; } = new();

    /// <summary>Whether letter keys count as keys. They always count as text.</summary>
    public bool DevelopmentKeys { get; set; }

    /// <summary>True when everything queued has been delivered.</summary>
    public bool IsEmpty => PointerEvents.Count == 0 && KeyboardEvents.Count == 0;

    public void FingerDown(int id, Vector2 position) => PointerEvents.Enqueue(new(PointerAction.Down, id, position));

    public void FingerMove(int id, Vector2 position) => PointerEvents.Enqueue(new(PointerAction.Move, id, position));

    public void FingerUp(int id, Vector2 position) => PointerEvents.Enqueue(new(PointerAction.Up, id, position));

    public void MouseDown(Vector2 position, MouseButton button = MouseButton.Left) => FingerDown(IdOf(button), position);

    /// <summary>Moves the pointer, and with it whichever buttons are held.</summary>
    public void MouseMove(Vector2 position)
    {
        FingerMove(Finger.MouseId, position);
        FingerMove(Finger.SecondaryButtonId, position);
    }

    public void MouseUp(Vector2 position, MouseButton button = MouseButton.Left) => FingerUp(IdOf(button), position);

    /// <summary>Turns the wheel; away from the player is positive and spreads the pinch.</summary>
    public void Wheel(float notches) => PointerEvents.Enqueue(new(PointerAction.Wheel, 0, default, notches));

    /// <summary>Lifts every finger and button where it is, for when the window will not see the release.</summary>
    public void ReleaseAll() => PointerEvents.Enqueue(new(PointerAction.ReleaseAll, 0, default));

    public void KeyDown(Key key) => AddKey(key, true);

    public void KeyUp(Key key) => AddKey(key, false);

    public void Type(string text) => KeyboardEvents.Enqueue(new(default, false, text));

    private void AddKey(Key key, bool isDown)
    {
        if (key < Key.A || DevelopmentKeys)
        {
            KeyboardEvents.Enqueue(new(key, isDown));
        }
    }

    private static int IdOf(MouseButton button) => button == MouseButton.Left ? Finger.MouseId : Finger.SecondaryButtonId;
}
