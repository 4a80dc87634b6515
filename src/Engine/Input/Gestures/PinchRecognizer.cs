/*
 * Reports a pinch from one of two sources a step: the gap that Stroke measures between two
 * fingers, or wheel notches turned into a gap that is paid out bit by bit. A wheel glide under way
 * keeps its turn until it ends, even if fingers land.
 */
namespace Mibble.Engine;

/// <summary>Two fingers that part or close, or the mouse wheel, whose notches are eased out over a few steps.</summary>
public sealed class PinchRecognizer : GestureRecognizer<PinchGesture>
{
    private const float GapPerNotch = 24;
    private const float WheelShareEachStep = 0.25f;
    private const float WheelIdleSeconds = 0.3f;
    private const float SmallestWheelStep = 0.1f;

    /// <summary>Games scale by one plus a multiple of the delta, which a spun wheel must not turn negative.</summary>
    private const float LargestWheelStep = 30;

    private bool isPinching;
    private bool isWheeling;
    private float reportedGap;
    private float wheelGapLeft;
    private float lastWheelTime;

    internal override GestureTurn Turn => GestureTurn.Lasting;

    internal override void Recognize()
    {
        Stroke.Follow(Input.Fingers, 2, IsExclusive);
        if (isWheeling || (Input.Wheel != 0 && Input.Fingers.IsEmpty))
        {
            FollowWheel();
            // Fingers that land during a glide are thus measured from the gap at its end, and do
            // not cause a jump.
            reportedGap = Stroke.Gap;
        }
        else
        {
            FollowFingers();
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // Disabling sends no Ended, so a gesture it cut off must be forgotten here.
        isPinching = false;
        isWheeling = false;
    }

    private void FollowFingers()
    {
        float growth = Stroke.Gap - reportedGap;
        switch (Stroke.Phase)
        {
            case GesturePhase.Started:
                reportedGap = Stroke.Gap;
                break;
            // The first report needs a change above 40 units (2 * 20), later ones any change. From
            // a gap of 100 to 145, Started goes out with 0, then Updated with 45.
            case GesturePhase.Updated when MathF.Abs(growth) > (isPinching ? 0 : 2 * Stroke.Tolerance):
                if (!isPinching)
                {
                    isPinching = true;
                    Report(GesturePhase.Started, Stroke.Position, 0);
                }

                reportedGap = Stroke.Gap;
                Report(GesturePhase.Updated, Stroke.Position, growth);
                break;
            case GesturePhase.Ended when isPinching:
                isPinching = false;
                Report(GesturePhase.Ended, Stroke.Position, 0);
                break;
        }
    }

    private void FollowWheel()
    {
        if (!isWheeling)
        {
            isWheeling = true;
            wheelGapLeft = 0;
            Report(GesturePhase.Started, Input.PointerPosition, 0);
        }

        if (Input.Wheel != 0)
        {
            wheelGapLeft += Input.Wheel * GapPerNotch;
            lastWheelTime = Time.RealNow;
        }

        // One notch leaves 24 to pay out: 6 now, then 4.5 of the remaining 18. Ten notches at once
        // would give 60, which is held to 30.
        float growth = Math.Clamp(wheelGapLeft * WheelShareEachStep, -LargestWheelStep, LargestWheelStep);
        if (MathF.Abs(growth) >= SmallestWheelStep)
        {
            wheelGapLeft -= growth;
            // Gesture.Position still holds the pointer from Started, so the centre stays put.
            Report(GesturePhase.Updated, Gesture.Position, growth);
        }
        else if (Time.RealNow - lastWheelTime >= WheelIdleSeconds)
        {
            isWheeling = false;
            Report(GesturePhase.Ended, Gesture.Position, 0);
        }
    }

    private void Report(GesturePhase phase, Vector2 position, float growth)
    {
        Gesture.Delta = growth;
        Report(phase, position, phase == GesturePhase.Started ? position : Gesture.StartPosition);
    }
}
