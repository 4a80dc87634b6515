namespace Mibble.Engine;

/// <summary>The pointer as the interface sees it. Within a pointer event, this is the finger that caused it.</summary>
public static class UiPointer
{
    /// <summary>Whether a UI collider lay under the pointer when it was last looked for; if so, the scene keeps still.</summary>
    public static bool IsOverUi => Router.IsOverUi;

    /// <summary>The position on the screen.</summary>
    public static Vector2 Position => Router.Current?.Position ?? Input.PointerPosition;

    private static PointerRouter Router => World.Current.Get<PointerRouter>();

    /// <summary>The node that a click at a screen point would reach.</summary>
    public static Node? Pick(Vector2 point) => Router.Pick(point, isMouse: true).Node;
}
