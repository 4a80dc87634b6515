namespace Mibble.Engine;

/// <summary>A finger that lifts where it landed, however long it stayed: small children click slowly.</summary>
public sealed class TapRecognizer : GestureRecognizer<TapGesture>
{
    internal override GestureTurn Turn => GestureTurn.Instant;

    internal override void Recognize()
    {
        Stroke.Follow(Input.Fingers, 1, IsExclusive);
        if (Stroke is { Phase: GesturePhase.Ended, WasInterrupted: false, HasTravelled: false })
        {
            Report(GesturePhase.Ended, Stroke.Position, Stroke.Start);
        }
    }
}
