namespace Mibble.Engine;

/// <summary>An authored tree of nodes from which copies are made. What it refers to is loaded with the first copy.</summary>
public sealed class Template : Resource
{
    private readonly Func<Node?, Node> build;
    private readonly Lazy<TreePlan>? plan;

    /// <summary>A template made in code: <paramref name="fill"/> gets each new root before any creation callback runs.</summary>
    public Template(string name, Action<Node> fill)
    {
        Name = name;
        build = parent =>
        {
            var root = Node.Dormant(name + Node.CloneSuffix, parent);
            fill(root);
            return root;
        };
    }

    internal Template(string name, Func<TreePlan> readPlan)
    {
        Name = name;
        plan = new Lazy<TreePlan>(readPlan);
        build = parent => plan.Value.Build(plan.Value.RootName + Node.CloneSuffix, parent);
    }

    /// <summary>Makes a copy named with "(Clone)", in the root's authored pose relative to its parent.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = build(parent);
        root.Wake();
        return root;
    }

    /// <summary>Makes a copy at a pose in the world, which its creation callbacks already see.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var root = build(parent);
        (root.Position, root.Rotation) = (position, rotation);
        root.Wake();
        return root;
    }

    /// <summary>Makes a copy whose components get no callback until <see cref="Node.Wake"/>.</summary>
    public Node InstantiateDormant(Node? parent = null) => build(parent);

    /// <summary>Loads all that it refers to now instead of with the first copy.</summary>
    internal void Prepare() => _ = plan?.Value;
}
