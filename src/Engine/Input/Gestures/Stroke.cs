namespace Mibble.Engine;

/// <summary>Follows a set number of fingers from the moment the last of them lands until the set changes.</summary>
internal sealed class Stroke
{
    /// <summary>How far a press may wander and still be a press: a small hand nudges the mouse as it clicks.</summary>
    public const float Tolerance = 20;

    private bool isOn;
    private int firstId;
    private int lastId;
    private float startTime;

    /// <summary>
    /// Started in the step that the fingers landed, Ended in the step that the stroke stopped, else Updated or None.
    /// </summary>
    public GesturePhase Phase { get; private set; }

    /// <summary>The stroke ended because another finger joined, not because one was lifted.</summary>
    public bool WasInterrupted { get; private set; }

    /// <summary>The fingers have at some time been further than the tolerance from where they landed.</summary>
    public bool HasTravelled { get; private set; }

    public Vector2 Start { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The distance between the first and the last finger.</summary>
    public float Gap { get; private set; }

    public float Seconds => Time.RealNow - startTime;

    public void Reset()
    {
        isOn = false;
        Phase = GesturePhase.None;
    }

    /// <summary>Takes in one step. An exclusive stroke tolerates no finger beyond its own.</summary>
    public void Follow(ReadOnlySpan<Finger> fingers, int count, bool isExclusive)
    {
        bool fits = isExclusive ? fingers.Length == count : fingers.Length >= count;
        if (!isOn)
        {
            // Only a landing starts a stroke: the finger left over from a pinch must not turn into a tap or a drag.
            isOn = fits && fingers[count - 1].Phase == FingerPhase.Down && !AnyLifted(fingers[..count]);
            Phase = isOn ? GesturePhase.Started : GesturePhase.None;
            if (isOn)
            {
                Begin(fingers[..count]);
            }

            return;
        }

        WasInterrupted = !fits || fingers[0].Id != firstId || fingers[count - 1].Id != lastId;
        if (!WasInterrupted)
        {
            Measure(fingers[..count]);
            HasTravelled |= Vector2.Distance(Position, Start) > Tolerance;
        }

        isOn = !WasInterrupted && !AnyLifted(fingers[..count]);
        Phase = isOn ? GesturePhase.Updated : GesturePhase.Ended;
    }

    private void Begin(ReadOnlySpan<Finger> fingers)
    {
        Measure(fingers);
        Start = Position;
        firstId = fingers[0].Id;
        lastId = fingers[^1].Id;
        startTime = Time.RealNow;
        HasTravelled = false;
        WasInterrupted = false;
    }

    private void Measure(ReadOnlySpan<Finger> fingers)
    {
        var sum = Vector2.Zero;
        foreach (var finger in fingers)
        {
            sum += finger.Position;
        }

        Position = sum / fingers.Length;
        Gap = Vector2.Distance(fingers[0].Position, fingers[^1].Position);
    }

    private static bool AnyLifted(ReadOnlySpan<Finger> fingers)
    {
        foreach (var finger in fingers)
        {
            if (finger.Phase == FingerPhase.Up)
            {
                return true;
            }
        }

        return false;
    }
}
