namespace Mibble.Engine;

/// <summary>How the names in authored data are resolved: by loading in the game, by merely looking in the build.</summary>
public class ContentLinks(ResourceShelf shelf)
{
    protected ResourceShelf Shelf { get; } = shelf;

    public virtual object? Resource(Type type, DataValue name) =>
        Shelf.FindDependency(type, name.Text) ?? throw Missing(type, name);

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
