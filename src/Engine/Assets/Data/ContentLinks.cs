namespace Mibble.Engine;

/// <summary>How the names in authored data are resolved: by loading in the game, by merely looking in the build.</summary>
public class ContentLinks(ResourceShelf shelf)
{
    protected ResourceShelf Shelf { get; } = shelf;

    /// <summary>The resource that a name in the data stands for; one that the game can do without may be null.</summary>
    /// <exception cref="ContentException">The resource is missing or damaged, and the game cannot do without it.</exception>
    public virtual object? Resource(Type type, DataValue name)
    {
        var kind = ResourceKinds.Of(type);
        if (!kind.IsDispensable)
        {
            return Shelf.FindDependency(type, name.Text) ?? throw Missing(type, name);
        }

        try
        {
            var resource = Shelf.FindDependency(type, name.Text);
            if (resource is null)
            {
                ContentFaults.Missing(kind.PathOf(name.Text));
            }

            return resource;
        }
        catch (ContentException fault)
        {
            ContentFaults.Damaged(fault.File, $"{fault}");
            return null;
        }
    }

    /// <summary>Looks at a text that is marked as a name. The game does not: the build has.</summary>
    public virtual void CheckName(NameAttribute kind, DataValue name)
    {
    }

    public virtual Type ComponentType(string name, DataValue place) =>
        typeof(Component).Assembly.GetType($"{typeof(Component).Namespace}.{name}") is { } type && IsComponent(type)
            ? type
            : throw place.Fault($"there is no component '{name}'");

    protected static bool IsComponent(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract;

    protected ContentException Missing(Type type, DataValue name) =>
        name.Fault($"no {type.Name} is named '{name.Text}'{Spelling.Hint(name.Text, Shelf.Names(type))}");
}
