/*
 * Decides which components get a first-frame, update or late-update call in a step, and holds what
 * waits to be destroyed. Enlist puts a component into the lists that its type's overrides ask for,
 * and World.Step then drives RunFirstFrames, Run and DestroyDoomed. The Listed flags on a
 * component mirror its list entries, so code that drops an entry must clear the flag, or a later
 * Enlist would skip it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mibble.Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    FirstFrame = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>A world's root nodes, and the lists of the components that want a call in each step.</summary>
internal sealed class SceneGraph
{
    private static readonly ConcurrentDictionary<Type, Callbacks> OverriddenByType = new();

    private readonly List<Component> updating = [];
    private readonly List<Component> lateUpdating = [];
    private readonly List<(SceneObject Item, double Due)> doomed = [];
    private List<Component> starting = [];

    public List<Node> Roots { get; } = [];

    public void Enlist(Component component)
    {
        var wanted = OverriddenByType.GetOrAdd(component.GetType(), FindOverridden);
        component.HadFirstFrame |= !wanted.HasFlag(Callbacks.FirstFrame);
        // Until its first frame has run, a component waits only in the starting list: one that
        // overrides OnFirstFrame and OnUpdate gets FirstFrame now, and Update from the Enlist call
        // after that callback. Masking out Listed keeps repeated calls from adding it twice.
        var missing = (component.HadFirstFrame ? wanted & ~Callbacks.FirstFrame : Callbacks.FirstFrame) & ~component.Listed;
        component.Listed |= missing;
        if (missing.HasFlag(Callbacks.FirstFrame))
        {
            starting.Add(component);
        }

        if (missing.HasFlag(Callbacks.Update))
        {
            updating.Add(component);
        }

        if (missing.HasFlag(Callbacks.LateUpdate))
        {
            lateUpdating.Add(component);
        }
    }

    public void RunFirstFrames()
    {
        while (starting.Count > 0)
        {
            var batch = starting;
            starting = [];
            foreach (var component in batch.OrderBy(PlaceInHierarchy, Comparer<int[]>.Create(ComparePlaces)))
            {
                // Cleared even when the component is not running: it then leaves the queue and
                // needs another Enlist to get its first frame.
                component.Listed &= ~Callbacks.FirstFrame;
                if (component.IsRunning)
                {
                    component.HadFirstFrame = true;
                    Guard.Run(static component => component.OnFirstFrame(), component);
                    Enlist(component);
                }
            }
        }
    }

    public void Run(Callbacks callback)
    {
        var list = callback == Callbacks.Update ? updating : lateUpdating;
        Action<Component> call = callback == Callbacks.Update ? static c => c.OnUpdate() : static c => c.OnLateUpdate();
        // Components enlisted during the calls land past this count and wait for the next run.
        // Running entries are packed to the front: of 5 entries with 1 and 3 idle, kept ends at 3
        // and slots 3 and 4 are removed.
        int count = list.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning)
            {
                list[kept++] = component;
                Guard.Run(call, component);
            }
            else
            {
                component.Listed &= ~callback;
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    public void Broadcast(Action<Component> message)
    {
        foreach (var component in Node.FindComponents<Component>())
        {
            // The list is a snapshot, so an earlier message may have destroyed this component.
            if (component.IsAlive())
            {
                Guard.Run(message, component);
            }
        }
    }

    public void Doom(SceneObject item, double due) => doomed.Add((item, due));

    public void DestroyDoomed()
    {
        // Destruction callbacks may doom more, which then goes in the same pass.
        for (int i = 0; i < doomed.Count; i++)
        {
            var (item, due) = doomed[i];
            if (due <= item.World.Clock.Now)
            {
                item.DestroyNow();
            }
        }

        // Entries not yet due stay, unless their item was destroyed some other way.
        doomed.RemoveAll(static entry => entry.Item.IsDestroyed);
    }

    private static Callbacks FindOverridden(Type type)
    {
        return IfOverridden(nameof(Component.OnFirstFrame), Callbacks.FirstFrame)
            | IfOverridden(nameof(Component.OnUpdate), Callbacks.Update)
            | IfOverridden(nameof(Component.OnLateUpdate), Callbacks.LateUpdate);

        Callbacks IfOverridden(string name, Callbacks callback)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // An override in a base class between Component and the type counts too.
            return method?.DeclaringType == typeof(Component) ? Callbacks.None : callback;
        }
    }

    private static int[] PlaceInHierarchy(Component component)
    {
        // A stack enumerates its last push first, so the root's index leads.
        var place = new Stack<int>();
        for (var node = component.Node; node != null; node = node.Parent)
        {
            place.Push(node.SiblingIndex);
        }

        return [.. place];
    }

    /// <summary>
    /// A parent's place is a prefix of its child's and sorts before it: [0], [0, 1], [1].
    /// </summary>
    private static int ComparePlaces(int[] a, int[] b) => a.AsSpan().SequenceCompareTo(b);
}
