namespace Mibble.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait. It ends with this component, or when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(null, steps);

    /// <summary>Starts a routine under a name by which <see cref="StopRoutines"/> can end it.</summary>
    public Routine StartRoutine(string? name, IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, name, steps);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warning($"{this}: a routine cannot start on an inactive object");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    /// <summary>Ends the routines started under a name, but not the routines that they started.</summary>
    public void StopRoutines(string name)
    {
        while (FindRoutine(name) is { } routine)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            last.Stop();
        }
    }

    public bool HasRoutine(string name) => FindRoutine(name) != null;

    /// <summary>Calls an action after some game time, as a routine of this component.</summary>
    public Routine RunAfter(float seconds, Action action, string? name = null) =>
        StartRoutine(name, Delayed(Wait.Seconds(seconds), action));

    public Routine RunNextFrame(Action action) => StartRoutine(Delayed(Wait.NextFrame, action));

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private Routine? FindRoutine(string name)
    {
        for (int i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
            {
                return routines[i];
            }
        }

        return null;
    }
}
