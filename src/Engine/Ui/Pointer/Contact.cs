namespace Mibble.Engine;

/// <summary>One finger, from the moment it presses a UI collider until it is lifted.</summary>
internal sealed class Contact(int fingerId, Node pressed, Camera camera, Vector2 start)
{
    public int FingerId { get; } = fingerId;

    public Node Pressed { get; } = pressed;

    public Camera Camera { get; } = camera;

    public Vector2 Start { get; } = start;

    public Vector2 Position { get; set; } = start;

    /// <summary>What lies under the finger now.</summary>
    public Node? Over { get; set; } = pressed;

    /// <summary>The scroll view that the finger drags along with the pressed node.</summary>
    public ScrollView? Scrolled { get; init; }

    public bool IsDragging { get; set; }

    /// <summary>Whether a drag from it goes to the scene instead (<see cref="EventCamera.PassesDrags"/>).</summary>
    public bool PassesDrags { get; init; }

    public bool CanClick { get; set; } = true;

    /// <summary>The world point under a screen point, in the plane of a node.</summary>
    public Vector3 PointOn(Node plane, Vector2 screenPoint) =>
        Camera.RayThrough(screenPoint).MeetPlane(plane.Position, plane.Forward) ?? plane.Position;

    /// <summary>The finger's last move in the world, in the plane of a node.</summary>
    public Vector3 MoveOn(Node plane, Vector2 delta) => PointOn(plane, Position) - PointOn(plane, Position - delta);
}
