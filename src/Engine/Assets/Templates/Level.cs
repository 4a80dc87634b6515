namespace Mibble.Engine;

/// <summary>An authored set of top-level nodes that replaces the one before it.</summary>
public sealed class Level : Resource
{
    private readonly Lazy<TreePlan> plan;

    internal Level(ResourceFile file)
    {
        Name = file.Name;
        plan = new Lazy<TreePlan>(() => TreePlan.Read(file));
    }

    /// <summary>The name of the level loaded last; empty before the first.</summary>
    public static string CurrentName => State.CurrentName;

    /// <summary>
    /// True from a load to the end of that step, by which the old nodes are gone and the new ones have started.
    /// </summary>
    public static bool IsLoading => State.IsLoading;

    private static LevelSystem State => World.Current.Get<LevelSystem>();

    /// <summary>
    /// Destroys the top-level nodes that are not kept and builds a level. A missing level is logged and changes nothing.
    /// </summary>
    /// <param name="name">The level.</param>
    /// <param name="beforeWaking">Gets each new top-level node before any creation callback runs.</param>
    public static void Load(string name, Action<Node>? beforeWaking = null) => Resources.Load<Level>(name)?.Enter(beforeWaking);

    /// <summary>Loads the level that was authored with an index.</summary>
    public static void Load(int index)
    {
        if (Resources.Load<LevelNumber>($"{index}") is { } number)
        {
            Load(number.LevelName);
        }
    }

    private void Enter(Action<Node>? beforeWaking)
    {
        var tree = plan.Value;
        (State.CurrentName, State.IsLoading) = (Name, true);

        // At once, not at the end of the step: the new level's look-ups must not find the old one's nodes.
        foreach (var old in World.Current.Roots.Where(root => !root.KeptAcrossLevels).ToArray())
        {
            old.DestroyNow();
        }

        var holder = tree.Build(Name, parent: null);
        var roots = holder.Children.ToArray();
        Array.ForEach(roots, root => root.SetParent(null, keepWorldPose: false));
        holder.DestroyNow();
        Array.ForEach(roots, root => beforeWaking?.Invoke(root));
        Array.ForEach(roots, root => root.Wake());
    }

    private sealed class LevelSystem : WorldSystem
    {
        public string CurrentName { get; set; } = "";

        public bool IsLoading { get; set; }

        protected internal override void Step(StepPhase phase) => IsLoading &= phase != StepPhase.End;
    }
}

/// <summary>The name of the level that has an index; the resource's own name is that index.</summary>
public sealed record LevelNumber(string LevelName);
