/*
 * Runs a new routine up to its first wait at once and lists it for later passes only if it has not
 * ended.
 */
namespace Mibble.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
        {
            routines.Add(routine);
        }
    }

    public void ResumeDue()
    {
        // The count is taken first, so routines started during the pass wait for a later one.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].WaitsForEndOfFrame)
            {
                routines[i].Resume();
            }
        }

        // Ended routines stay listed until here, so that indices hold during both passes.
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
