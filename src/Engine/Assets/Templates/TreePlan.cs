namespace Mibble.Engine;

/// <summary>A tree of authored nodes with every name resolved and every value checked, from which copies are built.</summary>
public sealed class TreePlan
{
    private readonly List<NodePlan> nodes = [];
    private readonly List<(int Index, Action<object, SceneObject[]> SetMembers)> setups = [];
    private int objectCount;

    /// <summary>Checks a plain node (no use, model or inside; children as a list) and all below it.</summary>
    public TreePlan(DataMap root, ContentLinks links)
    {
        var components = new List<(NodePlan Node, int Index, Type Type, DataMap Fields)>();
        Add(root, null);

        // Fields come second, because they may refer to nodes further down.
        foreach (var (node, index, type, fields) in components)
        {
            setups.Add((index, new ValueCompiler(links, node.Resolve).Members(type, fields)));
        }

        void Add(DataMap data, NodePlan? parent)
        {
            var node = new NodePlan(data, parent, objectCount++);
            nodes.Add(node);
            parent?.Children.Add(node);
            foreach (var (key, fields) in data.Entries.Where(entry => NodePlan.IsComponentKey(entry.Key)))
            {
                var type = links.ComponentType(key.Split(' ')[0], fields);
                node.Components.Add(type);
                components.Add((node, objectCount++, type, fields.Map));
            }

            foreach (var child in data["children"]?.Items ?? [])
            {
                Add(child.Map, node);
            }
        }
    }

    internal string RootName => nodes[0].Name;

    /// <summary>Builds a copy that is still dormant: no component has had a callback.</summary>
    internal Node Build(string name, Node? parent)
    {
        var made = new SceneObject[objectCount];
        foreach (var plan in nodes)
        {
            var node = plan.Parent is null ? Node.Dormant(name, parent) : new Node(plan.Name, (Node)made[plan.Parent.Index]);
            made[plan.Index] = node;
            plan.Apply(node);
            for (var i = 0; i < plan.Components.Count; i++)
            {
                made[plan.Index + 1 + i] = node.Add((Component)Activator.CreateInstance(plan.Components[i], nonPublic: true)!);
            }
        }

        foreach (var (index, setMembers) in setups)
        {
            setMembers(made[index], made);
        }

        return (Node)made[0];
    }

    /// <summary>Plans the tree in a baked file, whose "types" say in which assembly each component is.</summary>
    internal static TreePlan Read(ResourceFile file)
    {
        var document = file.Data.Map;

        // What was downloaded is data: it gets the engine's components and no others.
        var types = file.Shelf is ResourceFolder ? document["types"]?.Map : null;
        return new TreePlan(document.Require("root").Map, new BakedLinks(file.Shelf, types));
    }

    private sealed class BakedLinks(ResourceShelf shelf, DataMap? types) : ContentLinks(shelf)
    {
        public override Type ComponentType(string name, DataValue place) =>
            types?[name] is { } fullName ? Type.GetType(fullName.Text, throwOnError: true)! : base.ComponentType(name, place);
    }
}
