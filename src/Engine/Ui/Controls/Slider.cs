namespace Mibble.Engine;

/// <summary>A progress bar that the player can set, if its node has a collider.</summary>
public sealed class Slider : ProgressBar, IPointerTarget
{
    void IPointerTarget.OnPress(bool isDown) => FollowFinger();

    void IPointerTarget.OnDrag(Vector2 delta) => FollowFinger();

    private void FollowFinger()
    {
        if (Enabled && Foreground.IsAlive() && World.Get<PointerRouter>().Current is { } contact)
        {
            Vector2 point = Foreground.Node.ToLocalPoint(contact.PointOn(Foreground.Node, contact.Position)).XY();
            (Vector2 start, Vector2 end) = TrackOf(Foreground);
            Value = Vector2.Dot(point - start, end - start) / MathF.Max(Vector2.DistanceSquared(start, end), 1);
        }
    }
}
