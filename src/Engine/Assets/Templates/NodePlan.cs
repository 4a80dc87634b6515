/*
 * Reads one authored map into typed values once, so that making a copy only assigns them. TreePlan
 * constructs the plan of a parent before those of its children, then fills Children and
 * Components. Resolve searches both lists, so it gives right answers only once the whole tree has
 * been added. Apply puts the stored values on the node made for each copy.
 */
namespace Mibble.Engine;

/// <summary>One node of a <see cref="TreePlan"/>.</summary>
public sealed class NodePlan
{
    private readonly string[] formerNames;
    private readonly string tag;
    private readonly Layer layer;
    private readonly bool active;
    private readonly Vector3 position;
    private readonly Vector3? angles;
    private readonly Quaternion rotation = Quaternion.Identity;
    private readonly Vector3 scale;

    internal NodePlan(DataMap data, NodePlan? parent, int index)
    {
        (Parent, Index) = (parent, index);
        Name = data["name"]?.Text ?? "";
        formerNames = [.. (data["aka"]?.Items ?? []).Select(name => name.Text)];
        tag = data["tag"]?.Text ?? "";
        // A node without a layer takes its parent's, which is already settled because the parent
        // is constructed first.
        layer = Read(data["layer"], parent?.layer ?? Layer.Default);
        active = Read(data["active"], true);
        position = Read(data["at"], Vector3.Zero);
        scale = Read(data["scale"], Vector3.One);
        // Two numbers scale X and Y only: [2, 3] becomes (2, 3, 1), whatever the reader leaves in
        // Z.
        if (data["scale"] is DataList { Values.Count: 2 })
        {
            scale.Z = 1;
        }

        // Four numbers are a quaternion; any other list is read as angles, and a turn that is no
        // list is a fault.
        if (data["turn"] is DataList { Values.Count: 4 } quaternion)
        {
            rotation = ValueReader.Read<Quaternion>(quaternion);
        }
        else if (data["turn"] is { } turn)
        {
            angles = turn is DataList ? ValueReader.Read<Vector3>(turn) : throw turn.Fault("a turn is written as [x, y, z]");
        }
    }

    internal string Name { get; }

    internal NodePlan? Parent { get; }

    /// <summary>The node's place among the objects of a copy; its components follow it.</summary>
    internal int Index { get; }

    internal List<NodePlan> Children { get; } = [];

    internal List<Type> Components { get; } = [];

    /// <summary>Whether a key of an authored node names a component.</summary>
    public static bool IsComponentKey(string key) => key.Length > 0 && char.IsUpper(key[0]);

    internal void Apply(Node node)
    {
        (node.Tag, node.Layer, node.Active) = (tag, layer, active);
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
        // Written angles go on last, or the identity rotation stored beside them would overwrite
        // them.
        if (angles is { } written)
        {
            node.LocalEulerAngles = written;
        }
    }

    /// <summary>The place of the node, or of its component of a type, that a reference written on this node means.</summary>
    internal int Resolve(Type type, DataValue reference)
    {
        var node = this;
        var steps = reference.Text.Split('/');
        for (var i = 0; i < steps.Length; i++)
        {
            // Only a name in the first step may be found outside the current node. In
            // '../Arm/Hand', Arm is sought below the parent and Hand below Arm. Stepping above the
            // root gives null, a fault like an unknown name.
            var found = steps[i] switch
            {
                "." => node,
                ".." => node.Parent,
                var name => i == 0 ? node.Nearest(name, reference) : Shallowest(node.Children, name, reference),
            };
            node = found ?? throw reference.Fault(
                $"no node is at '{reference.Text}'{Spelling.Hint(steps[i], Root().AllNames())}");
        }

        if (type == typeof(Node))
        {
            return node.Index;
        }

        var component = node.Components.FindIndex(type.IsAssignableFrom);
        // Components take the places right after their node: for a node at 4, its second component
        // is at 6.
        return component >= 0 ? node.Index + 1 + component : throw reference.Fault($"'{node.Name}' has no {type.Name}");
    }

    private static T Read<T>(DataValue? value, T otherwise)
        where T : struct => value is null ? otherwise : ValueReader.Read<T>(value);

    private static NodePlan? Shallowest(List<NodePlan> level, string name, DataValue reference)
    {
        // Goes down level by level; on one level a current name beats a former one, but a former
        // name higher up beats a current name deeper down.
        for (; level.Count > 0; level = [.. level.SelectMany(node => node.Children)])
        {
            var matches = level.FindAll(node => node.Name == name);
            matches = matches.Count > 0 ? matches : level.FindAll(node => node.formerNames.Contains(name));
            if (matches.Count > 0)
            {
                return matches.Count == 1 ? matches[0] : throw reference.Fault($"several nodes are named '{name}': write a path");
            }
        }

        return null;
    }

    /// <summary>
    /// Widens the search one ancestor at a time, and two matches on the same level throw instead of
    /// widening it further.
    /// </summary>
    private NodePlan? Nearest(string name, DataValue reference) =>
        Shallowest([this], name, reference) ?? Parent?.Nearest(name, reference);

    private NodePlan Root() => Parent?.Root() ?? this;

    private IEnumerable<string> AllNames() => Children.SelectMany(child => child.AllNames()).Prepend(Name);
}
