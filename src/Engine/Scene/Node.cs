namespace Mibble.Engine;

/// <summary>A named place in the scene graph that carries components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool awake = true;
    private bool ending;

    /// <summary>Makes an empty node at its parent's origin, on its parent's layer.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? Layer.Default;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        awake = parent?.awake ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before changing parents in a loop, and index it in per-frame code.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether a root node outlives level loads.</summary>
    public bool KeptAcrossLevels { get; set; }

    /// <summary>Counts the changes of parent of this node and its ancestors, for those who cache what lies above.</summary>
    public int AncestryVersion { get; private set; }

    /// <summary>The node's own switch. Switching it off ends the routines of everything below.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    private List<Node> Siblings => Parent?.children ?? World.Scene.Roots;

    /// <summary>Makes a node under which no component gets a callback until <see cref="Wake"/>.</summary>
    public static Node Dormant(string name, Node? parent = null) => new(name, parent) { awake = false };

    /// <summary>Runs the creation callbacks of a dormant tree, parents first.</summary>
    public void Wake()
    {
        var tree = SelfAndDescendants();
        tree.ForEach(node => node.awake = true);
        foreach (var node in tree)
        {
            for (int i = 0; i < node.components.Count; i++)
            {
                node.components[i].Create();
            }
        }
    }

    /// <summary>Moves the node under another, keeping its pose in the world or else its local values.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || ending)
        {
            return;
        }

        if (parent != null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new ArgumentException($"{Name} cannot go under {parent.Name}.", nameof(parent));
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        NoteNewAncestry();
        Invalidate();
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetLayerDeep(Layer layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerDeep(layer);
        }
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set, so that its creation callback sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (awake)
        {
            component.Create();
        }

        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public override void DestroyNow()
    {
        if (ending)
        {
            return;
        }

        // Every callback runs while the whole tree still stands, so that they can reach one another.
        var tree = SelfAndDescendants();
        tree.ForEach(node => node.ending = true);
        foreach (var node in tree)
        {
            Array.ForEach(node.components.ToArray(), component => component.End());
        }

        Siblings.Remove(this);
        var ended = SelfAndDescendants();
        foreach (var node in ended)
        {
            node.components.ForEach(component => component.End());
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
        }

        // What still refers to one destroyed node then keeps that node and its ancestors alive, not the whole tree.
        ended.ForEach(node => node.children.Clear());
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    private void NoteNewAncestry()
    {
        AncestryVersion++;
        foreach (var child in children)
        {
            child.NoteNewAncestry();
        }
    }

    private void RefreshActivity()
    {
        if (UpdateActivityFlags())
        {
            NotifyComponents();
        }
    }

    // All flags change before any callback, so that a callback sees the final state of the tree.
    private bool UpdateActivityFlags()
    {
        bool now = active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = now;
        foreach (var child in children)
        {
            child.UpdateActivityFlags();
        }

        return true;
    }

    private void NotifyComponents()
    {
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
        {
            if (!component.Node.ActiveInHierarchy)
            {
                component.StopAllRoutines();
            }

            component.RefreshRunning();
        }
    }
}
