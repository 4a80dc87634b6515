namespace Mibble.Engine;

/// <summary>Reports every finger in one phase of its life.</summary>
public abstract class FingerDetector : GestureRecognizer<FingerEvent>
{
    private protected abstract FingerPhase Phase { get; }

    internal override void Recognize()
    {
        foreach (var finger in Input.Fingers)
        {
            if (finger.Phase == Phase)
            {
                Gesture.FingerId = finger.Id;
                Report(GesturePhase.Ended, finger.Position, finger.StartPosition);
            }
        }
    }
}

/// <summary>Reports every finger that lands.</summary>
public sealed class FingerDownDetector : FingerDetector
{
    internal override GestureTurn Turn => GestureTurn.FingerDown;

    private protected override FingerPhase Phase => FingerPhase.Down;
}

/// <summary>Reports every finger that lifts.</summary>
public sealed class FingerUpDetector : FingerDetector
{
    internal override GestureTurn Turn => GestureTurn.FingerUp;

    private protected override FingerPhase Phase => FingerPhase.Up;
}
