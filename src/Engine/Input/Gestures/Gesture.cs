namespace Mibble.Engine;

/// <summary>Where a lasting gesture stands. One that is over at once, such as a tap, is reported as ended.</summary>
public enum GesturePhase
{
    None,
    Started,
    Updated,
    Ended,
}

/// <summary>One report of a recognizer, in screen units. The recognizer reuses the object: copy what must be kept.</summary>
public class Gesture
{
    public GesturePhase Phase { get; set; }

    /// <summary>The finger, or the middle of the fingers.</summary>
    public Vector2 Position { get; set; }

    public Vector2 StartPosition { get; set; }
}

public sealed class TapGesture : Gesture;

public sealed class LongPressGesture : Gesture;

/// <summary>A finger landing or lifting.</summary>
public sealed class FingerEvent : Gesture
{
    public int FingerId { get; set; }
}

public sealed class DragGesture : Gesture
{
    /// <summary>The move since the previous report.</summary>
    public Vector2 Delta { get; set; }
}

public sealed class PinchGesture : Gesture
{
    /// <summary>By how much the gap between the fingers grew since the previous report.</summary>
    public float Delta { get; set; }
}

public enum SwipeDirection
{
    Left,
    Right,
    Up,
    Down,
}

public sealed class SwipeGesture : Gesture
{
    public SwipeDirection Direction { get; set; }
}
