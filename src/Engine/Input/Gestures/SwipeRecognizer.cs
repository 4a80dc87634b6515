/*
 * Measures a single finger's stroke at its release and reports a swipe if it went far enough for
 * the time it was moving. Time at rest is tracked step by step until the stroke has travelled.
 */
namespace Mibble.Engine;

/// <summary>A brisk stroke of one finger, reported when it lifts.</summary>
public sealed class SwipeRecognizer : GestureRecognizer<SwipeGesture>
{
    private const float MinDistance = 70;
    private const float MinSpeed = 300;

    private float secondsAtRest;

    internal override GestureTurn Turn => GestureTurn.Instant;

    internal override void Recognize()
    {
        // Time spent pressing before the finger sets off does not make the swipe slow.
        if (Stroke.Phase is GesturePhase.Started or GesturePhase.Updated && !Stroke.HasTravelled)
        {
            // Runs before Follow, so the phase is that of the previous step, and so is the time
            // once the delta is taken off.
            secondsAtRest = Stroke.Seconds - Time.RealDelta;
        }

        Stroke.Follow(Input.Fingers, 1, IsExclusive);
        if (Stroke is not { Phase: GesturePhase.Ended, WasInterrupted: false })
        {
            return;
        }

        var move = Stroke.Position - Stroke.Start;
        // Moving for 0.5 s takes 150 units; below about 0.23 s the minimum of 70 decides.
        if (move.Length() >= MathF.Max(MinDistance, MinSpeed * (Stroke.Seconds - secondsAtRest)))
        {
            Gesture.Direction = DirectionOf(move);
            Report(GesturePhase.Ended, Stroke.Position, Stroke.Start);
        }
    }

    private static SwipeDirection DirectionOf(Vector2 move)
    {
        if (MathF.Abs(move.X) >= MathF.Abs(move.Y))
        {
            return move.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
        }

        return move.Y < 0 ? SwipeDirection.Down : SwipeDirection.Up;
    }
}
