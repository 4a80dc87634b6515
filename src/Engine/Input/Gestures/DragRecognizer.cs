namespace Mibble.Engine;

/// <summary>
/// Fingers that travel together. The start is reported at the point where they landed, so that a quick hand still
/// picks up what it pressed on, and an update to where they are follows at once.
/// </summary>
public sealed class DragRecognizer : GestureRecognizer<DragGesture>
{
    /// <summary>
    /// After this long without a move one update with no move is sent, so that a glide does not follow a halt.
    /// </summary>
    private const float HaltSeconds = 0.1f;

    /// <summary>How many fingers it takes. Two are also given by the right mouse button.</summary>
    public int FingerCount = 1;

    private bool isDragging;
    private bool followsMouse;
    private float haltTime;

    internal override GestureTurn Turn => GestureTurn.Lasting;

    internal override void Recognize()
    {
        if (Stroke.Phase is GesturePhase.None or GesturePhase.Ended)
        {
            isDragging = false;
            followsMouse = FingerCount == 2 && !Input.SecondaryButton.IsEmpty;
        }

        Stroke.Follow(followsMouse ? Input.SecondaryButton : Input.Fingers, followsMouse ? 1 : FingerCount, IsExclusive);
        if (Stroke.Phase == GesturePhase.Updated && Stroke.HasTravelled)
        {
            Drag();
        }
        else if (Stroke.Phase == GesturePhase.Ended && isDragging)
        {
            Report(GesturePhase.Ended, Stroke.Position);
        }
    }

    private void Drag()
    {
        if (!isDragging)
        {
            isDragging = true;
            Report(GesturePhase.Started, Stroke.Start);
        }

        bool hasMoved = Stroke.Position != Gesture.Position;
        if (hasMoved || Time.RealNow >= haltTime)
        {
            haltTime = hasMoved ? Time.RealNow + HaltSeconds : float.PositiveInfinity;
            Report(GesturePhase.Updated, Stroke.Position);
        }
    }

    private void Report(GesturePhase phase, Vector2 position)
    {
        Gesture.Delta = phase == GesturePhase.Started ? Vector2.Zero : position - Gesture.Position;
        Report(phase, position, Stroke.Start);
    }
}
