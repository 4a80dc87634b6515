/*
 * Drives a stack of step iterators from wait to wait. Resume runs the top iterator until BeginWait
 * reports something to wait for, having recorded the wait, its frame and its due time; ResumeIfDue
 * later compares these with the world's clock. Stop only marks the end while steps are executing,
 * and Resume then disposes them. An exception in the steps is logged and ends the routine.
 */
namespace Mibble.Engine;

/// <summary>A running sequence of steps with waits between them, owned by the component that started it.</summary>
public sealed class Routine
{
    // Sums of sixtieths fall a hair short of round durations; without slack they would cost an extra step.
    private const double TimeSlack = 1e-5;

    private readonly Component owner;
    /// <summary>
    /// The top iterator runs; those below it are paused at the Wait.For that pushed the next one.
    /// </summary>
    private readonly Stack<IEnumerator<Wait>> stack = new(1);
    private Wait wait;
    private double due;
    private int waitingSinceFrame;
    private bool executing;
    /// <summary>
    /// Keeps only the first routine to wait for this one, which can then go on in the same step;
    /// later ones find out through their own ResumeIfDue.
    /// </summary>
    private Routine? waiter;

    internal Routine(Component owner, string? name, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        Name = name;
        stack.Push(steps);
    }

    public string? Name { get; }

    /// <summary>Whether this has ended: finished, stopped or failed.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => !IsDone && wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine at its present wait. A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        owner.Forget(this);
        // An iterator cannot be disposed from within its own MoveNext, so Resume does it once
        // control is back.
        if (!executing)
        {
            DisposeSteps();
        }
    }

    internal void ResumeIfDue()
    {
        var clock = owner.World.Clock;
        // A wait begun in this frame is not tested until a later one, so even a wait of zero
        // seconds costs a step.
        if (IsDone || waitingSinceFrame == clock.Frame)
        {
            return;
        }

        bool isDue = wait.Kind switch
        {
            WaitKind.GameTime => clock.Now + TimeSlack >= due,
            WaitKind.RealTime => clock.RealNow + TimeSlack >= due,
            WaitKind.Condition => ConditionHolds(),
            WaitKind.Routine => ((Routine)wait.Target!).IsDone,
            WaitKind.EndOfFrame => false,
            _ => true,
        };
        if (isDue)
        {
            Resume();
        }
    }

    internal void Resume()
    {
        executing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }

        executing = false;
        if (IsDone)
        {
            DisposeSteps();
            // The waiter may have stopped or moved on to another wait since it registered, so its
            // present target is checked.
            if (waiter is { IsDone: false, executing: false } && waiter.wait.Target == this)
            {
                waiter.Resume();
            }
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!stack.TryPeek(out var steps))
            {
                Stop();
            }
            else if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
            }
            else if (BeginWait(steps.Current))
            {
                return;
            }
        }
    }

    /// <summary>Returns false when there is nothing to wait for.</summary>
    private bool BeginWait(Wait next)
    {
        var clock = owner.World.Clock;
        wait = next;
        waitingSinceFrame = clock.Frame;
        // Half a second begun at 2.0 falls due at 2.5, and TimeSlack lets a clock at 2.499995
        // pass.
        due = (next.Kind == WaitKind.RealTime ? clock.RealNow : clock.Now) + next.Duration;
        switch (next.Kind)
        {
            case WaitKind.Steps:
                stack.Push((IEnumerator<Wait>)next.Target!);
                return false;
            case WaitKind.Condition:
                return !ConditionHolds();
            case WaitKind.Routine:
                var other = (Routine)next.Target!;
                other.waiter ??= this;
                return !other.IsDone;
            default:
                return true;
        }
    }

    private bool ConditionHolds()
    {
        try
        {
            return ((Func<bool>)wait.Target!)();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A condition that throws ends the routine, as it would otherwise be asked, and fail,
            // again in each step.
            Stop();
            return false;
        }
    }

    private void DisposeSteps()
    {
        wait = default;
        while (stack.TryPop(out var steps))
        {
            Guard.Run(static steps => steps.Dispose(), steps);
        }
    }
}
