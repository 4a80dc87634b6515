namespace KiruCommon.SceneManagement;

/// <summary>The gestures that a scene can ask for. The names are part of the keys of saved gesture hints.</summary>
[Flags]
public enum KiruGestureType
{
    None = 0,
    Tap = 1,
    Drag = 2,
    Pinch = 4,
    Swipe = 8,

    /// <summary>Not a bit of its own: asking for it also asks for the three gestures that it holds.</summary>
    Down = Drag | Pinch | TwoFingerDrag,

    /// <summary>Likewise holds both drags, and one bit that has no other name.</summary>
    Up = Drag | TwoFingerDrag | 32,

    TwoFingerDrag = 16,
}
