namespace Mibble.Engine;

/// <summary>A finger that stays where it landed for a while; reported once, while it is still down.</summary>
public sealed class LongPressRecognizer : GestureRecognizer<LongPressGesture>
{
    public float Seconds = 1;

    internal override GestureTurn Turn => GestureTurn.Instant;

    internal override void Recognize()
    {
        Stroke.Follow(Input.Fingers, 1, IsExclusive);
        if (Stroke is { Phase: GesturePhase.Updated, HasTravelled: false } && Stroke.Seconds >= Seconds)
        {
            Stroke.Reset();
            Report(GesturePhase.Ended, Stroke.Position, Stroke.Start);
        }
    }
}
