/*
 * Keeps the fingers, right button, wheel and keyboard as they stand in the current step. In the
 * input phase, Step first settles what the last step left, then applies queued pointer events in
 * order until one has to wait, and takes one keyboard event. New presses go to a separate list
 * while an InputGrab is held, and the keyboard event is diverted and the wheel zeroed.
 */
using System.Runtime.InteropServices;
using static Mibble.Engine.InputQueue;

namespace Mibble.Engine;

/// <summary>
/// Turns the queue into the state of one step. A finger does one thing a step: whatever else it has queued waits
/// for the next, so even the quickest click is seen as a press and then a release.
/// </summary>
internal sealed class InputSystem : WorldSystem
{
    private readonly List<Finger> fingers = [];
    private readonly List<Finger> secondaryButton = [];
    private readonly List<Finger> grabbedFingers = [];

    public InputQueue Queue { get; } = new();

    /// <summary>
    /// The span looks straight into the list, so it must not be kept past the step, when fingers
    /// are removed or added.
    /// </summary>
    public ReadOnlySpan<Finger> Fingers => CollectionsMarshal.AsSpan(fingers);

    public ReadOnlySpan<Finger> SecondaryButton => CollectionsMarshal.AsSpan(secondaryButton);

    public HashSet<InputGrab> Grabs { get; } = [];

    public ReadOnlySpan<Finger> GrabbedFingers => CollectionsMarshal.AsSpan(grabbedFingers);

    public KeyboardEvent? GrabbedKeyboard { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>One a step, which keeps typed text and the keys that edit it in their order.</summary>
    public KeyboardEvent? Keyboard { get; private set; }

    protected internal override void Step(StepPhase phase)
    {
        if (phase != StepPhase.Input)
        {
            return;
        }

        // Must come before the queue is read: the phases left here decide which events can be
        // applied.
        Settle(fingers);
        Settle(secondaryButton);
        Settle(grabbedFingers);
        Wheel = 0;
        // An event that cannot be applied stays at the head and holds back those behind it, which
        // keeps the order between fingers.
        while (Queue.PointerEvents.TryPeek(out var next) && TryApply(next))
        {
            Queue.PointerEvents.Dequeue();
        }

        Keyboard = Queue.KeyboardEvents.TryDequeue(out var keyboard) ? keyboard : null;
        GrabbedKeyboard = null;
        if (Grabs.Count > 0)
        {
            (GrabbedKeyboard, Keyboard, Wheel) = (Keyboard, null, 0);
        }
    }

    private static void Settle(List<Finger> list)
    {
        // A lifted finger stays listed for the one step in which its release is seen.
        list.RemoveAll(static finger => finger.Phase == FingerPhase.Up);
        foreach (ref var finger in CollectionsMarshal.AsSpan(list))
        {
            finger = finger with { Phase = FingerPhase.Resting, Delta = default };
        }
    }

    private bool TryApply(in PointerEvent next)
    {
        switch (next.Action)
        {
            case PointerAction.Wheel:
                Wheel += next.Notches;
                return true;
            case PointerAction.ReleaseAll:
                // The single & makes each list lift what it can even when another must wait; the
                // event is then tried again next step.
                return TryLiftAll(fingers) & TryLiftAll(secondaryButton) & TryLiftAll(grabbedFingers);
            default:
                return TryApplyToFinger(next);
        }
    }

    private bool TryApplyToFinger(in PointerEvent next)
    {
        var list = next.Id == Finger.SecondaryButtonId ? secondaryButton : fingers;
        // A finger the game already has stays with it, and a grabbed one stays grabbed until it
        // lifts, even after the grab is disposed.
        if (IndexOf(list, next.Id) < 0 && (Grabs.Count > 0 || IndexOf(grabbedFingers, next.Id) >= 0))
        {
            list = grabbedFingers;
        }

        int index = IndexOf(list, next.Id);
        if (index < 0)
        {
            if (next.Action == PointerAction.Down)
            {
                list.Add(new Finger(next.Id, FingerPhase.Down, next.Position, default, next.Position));
            }

            // A mouse moving with no button held ends up here and still moves the pointer.
            if (fingers.Count == 0 || fingers[0].Id == next.Id)
            {
                PointerPosition = next.Position;
            }

            return true;
        }

        var finger = list[index];
        if (finger.Phase is FingerPhase.Down or FingerPhase.Up)
        {
            return false;
        }

        if (next.Position != finger.Position)
        {
            // Sums several moves in one step: from 10 to 15 to 22 gives 5, then 5 + 22 - 15 = 12.
            var delta = finger.Delta + next.Position - finger.Position;
            finger = list[index] = finger with { Phase = FingerPhase.Moved, Position = next.Position, Delta = delta };
            if (index == 0)
            {
                PointerPosition = next.Position;
            }
        }

        // A release at a new position has just made the finger Moved, so it waits; next step the
        // position matches and the finger lifts.
        return next.Action != PointerAction.Up || TryLift(list, index);
    }

    private static bool TryLiftAll(List<Finger> list)
    {
        bool allLifted = true;
        for (int i = 0; i < list.Count; i++)
        {
            allLifted &= TryLift(list, i);
        }

        return allLifted;
    }

    private static bool TryLift(List<Finger> list, int index)
    {
        if (list[index].Phase is FingerPhase.Down or FingerPhase.Moved)
        {
            return false;
        }

        list[index] = list[index] with { Phase = FingerPhase.Up };
        return true;
    }

    private static int IndexOf(List<Finger> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
