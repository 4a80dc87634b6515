namespace Mibble.Engine;

/// <summary>Scrolls the clipping panel on its node when any collider in it is dragged, with a glide and springy ends.</summary>
public sealed class ScrollView : Component
{
    private const float ClickTolerance = 24;
    private const float GiveBeyondEnd = 0.35f;
    private const float SpringStrength = 9;
    private const float WheelStep = 120;
    private const float SpeedSmoothing = 0.4f;

    public bool Vertical;

    /// <summary>The room left between the outermost widgets and the window's edge at either end.</summary>
    public float Padding = 16;

    private Contact? hand;
    private (float Min, float Max) range;
    private float speed;
    private float lastOffset;

    public Panel Panel => Node.Require<Panel>();

    private Vector2 Axis => Vertical ? Vector2.UnitY : Vector2.UnitX;

    private float Offset => Vector2.Dot(Panel.ClipOffset, Axis);

    /// <summary>The view that dragging a node scrolls, if any. An item that can be carried off scrolls none.</summary>
    internal static ScrollView? MovedBy(Node node)
    {
        ScrollView? view = node.Get<ScrollHandle>()?.View ?? node.GetInParents<ScrollView>();
        return view is { IsRunning: true } && node.Get<DragItem>() is null ? view : null;
    }

    internal void Hold(Contact contact)
    {
        if (hand is null)
        {
            Get<PanelSpring>()?.Enabled = false;
            (hand, speed, lastOffset, range) = (contact, 0, Offset, MeasureRange());
        }
    }

    internal void Drag(Contact contact, Vector2 delta)
    {
        if (contact != hand)
        {
            return;
        }

        contact.CanClick &= MathF.Abs(Vector2.Dot(contact.Position - contact.Start, Axis)) <= ClickTolerance;
        float move = Vector2.Dot(Node.ToLocalPoint(Node.Position + contact.MoveOn(Node, delta)).XY(), Axis);
        bool isBeyondEnd = Offset - move < range.Min || Offset - move > range.Max;
        Panel.ScrollTo(PositionAt(Offset - (isBeyondEnd ? move * GiveBeyondEnd : move)));
    }

    // A spring covers its speed over its strength, so aiming that far ahead carries the finger's speed on smoothly.
    internal void LetGo(Contact contact)
    {
        if (contact == hand)
        {
            hand = null;
            GlideTo(Offset + (speed / SpringStrength));
        }
    }

    internal void Turn(float notches)
    {
        range = MeasureRange();
        float pending = Get<PanelSpring>() is { Enabled: true } spring
            ? Vector2.Dot((Node.LocalPosition - spring.Target).XY(), Axis)
            : 0;
        GlideTo(Offset + pending + (notches * (Vertical ? WheelStep : -WheelStep)));
    }

    protected internal override void OnDisabled() => hand = null;

    protected internal override void OnUpdate()
    {
        if (hand is not null && Time.RealDelta > 0)
        {
            speed = float.Lerp(speed, (Offset - lastOffset) / Time.RealDelta, SpeedSmoothing);
            lastOffset = Offset;
        }
    }

    private void GlideTo(float offset) =>
        PanelSpring.Start(Panel, PositionAt(Math.Clamp(offset, range.Min, range.Max)), SpringStrength);

    private Vector3 PositionAt(float offset) => Node.LocalPosition - (Axis * (offset - Offset)).WithZ(0);

    // The unscrolled position is always allowed, so contents that fit return to where they were laid out.
    private (float Min, float Max) MeasureRange()
    {
        Bounds contents = Widget.BoundsUnder(Node, Node).Expanded(Padding);
        var window = Rect.Around(Panel.ClipCenter, Panel.Size);
        return (
            MathF.Min(0, Vector2.Dot(contents.Min.XY() - window.Min, Axis)),
            MathF.Max(0, Vector2.Dot(contents.Max.XY() - window.Max, Axis)));
    }
}
