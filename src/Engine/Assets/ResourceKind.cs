namespace Mibble.Engine;

/// <summary>Where the resources of one type are kept and how one is made from its file.</summary>
public sealed class ResourceKind(Type type, string folder, string[] extensions, Func<ResourceFile, object> read)
{
    public Type Type { get; } = type;

    /// <summary>Whether the game plays on without such a resource where its file is missing or damaged, as without a sound.</summary>
    public bool IsDispensable { get; init; }

    public string Folder { get; } = folder;

    /// <summary>The path of a resource on a shelf, with the usual extension.</summary>
    public string PathOf(string name) => $"{Folder}/{name}{extensions[0]}";

    /// <summary>The path of the file that holds a resource on a shelf, or null.</summary>
    public string? FileOf(ResourceShelf shelf, string name) =>
        extensions.Select(extension => $"{Folder}/{name}{extension}").FirstOrDefault(shelf.HasFile);

    internal bool Exists(ResourceShelf shelf, string name) => FileOf(shelf, name) is not null;

    /// <exception cref="ContentException">The file is damaged, which the exception names, whatever the reader found.</exception>
    internal object? Load(ResourceShelf shelf, string name)
    {
        if (FileOf(shelf, name) is not { } path)
        {
            return null;
        }

        try
        {
            return read(new ResourceFile(name, path, shelf));
        }
        catch (Exception fault) when (fault is not (ContentException or OutOfMemoryException))
        {
            throw new ContentException(path, 1, fault.Message);
        }
    }

    internal IEnumerable<string> Names(ResourceShelf shelf) =>
        from file in shelf.FilesIn(Folder)
        from extension in extensions
        where file.EndsWith(extension, StringComparison.Ordinal)
        select file[..^extension.Length];
}

/// <summary>The file that a resource is being made from. Its bytes are read when first asked for.</summary>
public sealed class ResourceFile(string name, string path, ResourceShelf shelf)
{
    private byte[]? bytes;

    public string Name { get; } = name;

    public string Path { get; } = path;

    public ResourceShelf Shelf { get; } = shelf;

    public byte[] Bytes => bytes ??= Shelf.ReadFile(Path);

    /// <summary>Where the file lies on disk, for a resource that reads it bit by bit; null if it is held in memory.</summary>
    public string? PathOnDisk => Shelf.PathOnDisk(Path);

    /// <summary>The file as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>The file as a JSON document.</summary>
    public DataValue Data => DataJson.Read(Bytes, Path);

    /// <summary>Another resource that this one needs.</summary>
    public T Load<T>(string name)
        where T : class =>
        (T?)Shelf.FindDependency(typeof(T), name) ?? throw Fault($"no {typeof(T).Name} is named '{name}'");

    public ContentException Fault(string message) => new(Path, 1, message);
}
