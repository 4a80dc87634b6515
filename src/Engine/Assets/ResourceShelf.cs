namespace Mibble.Engine;

/// <summary>A set of resource files, laid out as kind/name.ext, and the resources already made from them.</summary>
public abstract class ResourceShelf
{
    private const string JsonExtension = ".json";

    private readonly Dictionary<(Type, string), object> held = [];
    private readonly Dictionary<(Type, string), WeakReference> released = [];
    private readonly HashSet<(Type, string)> provided = [];

    /// <summary>The shelf that is asked for what this one lacks when a resource names another.</summary>
    protected virtual ResourceShelf? Fallback => null;

    private protected IEnumerable<object> Loaded => held.Values;

    /// <summary>The resource, or null when there is no such file. A damaged file throws.</summary>
    public object? Find(Type type, string name)
    {
        var key = (type, name);
        if (held.TryGetValue(key, out var resource))
        {
            return resource;
        }

        resource = released.Remove(key, out var weak) ? weak.Target : null;
        resource ??= IsPart(type, name) ? FindPart(type, name) : ResourceKinds.Of(type).Load(this, name);
        if (resource is not null)
        {
            held[key] = resource;
        }

        return resource;
    }

    /// <summary>Like <see cref="Find"/>, for a resource that another on this shelf refers to.</summary>
    public object? FindDependency(Type type, string name) => Find(type, name) ?? Fallback?.Find(type, name);

    /// <summary>Whether the resource is there, without loading it.</summary>
    public bool Contains(Type type, string name) => held.ContainsKey((type, name))
        || (IsPart(type, name) ? Find(type, name) is not null : ResourceKinds.Of(type).Exists(this, name));

    /// <summary>The names of the resources of a type that start with a prefix, in order.</summary>
    public IReadOnlyList<string> Names(Type type, string prefix = "") =>
        [.. ResourceKinds.Of(type).Names(this).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)];

    /// <summary>The JSON files of a folder as they stand, by name, for tools that look them over.</summary>
    public IEnumerable<(string Name, DataMap Data)> Documents(string folder) =>
        from file in FilesIn(folder).Order(StringComparer.Ordinal)
        where file.EndsWith(JsonExtension, StringComparison.Ordinal)
        select (file[..^JsonExtension.Length], DataJson.Read(ReadFile($"{folder}/{file}"), file).Map);

    /// <summary>Puts a resource that has no file on the shelf. It stays there, since it could not be loaded again.</summary>
    public void Provide(Type type, string name, object resource)
    {
        held[(type, name)] = resource;
        provided.Add((type, name));
    }

    /// <summary>Lets go of every resource. One that is still in use elsewhere is found again; the others are collected.</summary>
    public void Release()
    {
        foreach (var (key, resource) in held.Where(entry => !provided.Contains(entry.Key)).ToArray())
        {
            released[key] = new WeakReference(resource);
            held.Remove(key);
        }
    }

    /// <summary>Whether a path stays below the folder it is relative to, on every platform.</summary>
    public static bool IsInside(string path) =>
        path.AsSpan().IndexOfAny('\\', ':', '\0') < 0 && !path.Split('/').Any(part => part is "" or "." or "..");

    protected internal abstract bool HasFile(string path);

    protected internal abstract byte[] ReadFile(string path);

    /// <summary>The file's place on disk, or null for a shelf that holds its files in memory.</summary>
    protected internal virtual string? PathOnDisk(string path) => null;

    /// <summary>The paths of the files below a folder, relative to it.</summary>
    protected internal abstract IEnumerable<string> FilesIn(string folder);

    private static bool IsPart(Type type, string name) =>
        type == typeof(Mesh) || (type == typeof(Material) && name.Contains(Model.PartSeparator));

    private object? FindPart(Type type, string name) =>
        ((Model?)Find(typeof(Model), name.Split(Model.PartSeparator)[0]))?.FindPart(type, name);
}
