namespace Mibble.Engine;

public sealed partial class Node
{
    /// <summary>The first active node of a name, anywhere.</summary>
    public static Node? FindByName(string name) => Search(World.Current.Scene.Roots, name, HasName, includeInactive: false);

    /// <summary>The first active node with a tag, anywhere.</summary>
    public static Node? FindByTag(string tag) =>
        Search(World.Current.Scene.Roots, tag, static (node, tag) => node.Tag == tag, includeInactive: false);

    public static List<Node> FindAllByTag(string tag) =>
        [.. World.Current.Roots.SelectMany(root => root.SelfAndDescendants()).Where(n => n.ActiveInHierarchy && n.Tag == tag)];

    /// <summary>Every component of a type on an active node, in hierarchy order.</summary>
    public static List<T> FindComponents<T>() where T : class =>
        [.. World.Current.Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>A child by name, or a deeper node by a path of names with slashes, active or not.</summary>
    public Node? Child(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first node of a name at any depth below this one, active or not.</summary>
    public Node? Descendant(string name) => Search(children, name, HasName, includeInactive: true);

    /// <summary>This node and all below it, active or not, parents first.</summary>
    public List<Node> SelfAndDescendants()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                Collect(child);
            }
        }
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A component that must be there; its absence is a fault of the content.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found == null && i < children.Count; i++)
        {
            if (includeInactive || children[i].active)
            {
                found = children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    /// <summary>The components on this node and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="GetAllInChildren"/>, adding to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.CollectInChildren(found, includeInactive);
            }
        }
    }

    private static bool HasName(Node node, string name) => node.Name == name;

    private static Node? Search(List<Node> nodes, string key, Func<Node, string, bool> matches, bool includeInactive)
    {
        foreach (var node in nodes)
        {
            if ((includeInactive || node.active)
                && (matches(node, key) ? node : Search(node.children, key, matches, includeInactive)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
