using System.IO.Compression;

namespace Mibble.Engine;

/// <summary>
/// A zip file of resources and records, one of which is its main asset. It holds data only and is never unpacked to disk.
/// </summary>
public sealed class Bundle : ResourceShelf
{
    /// <summary>The most that a bundle's files may add up to once unpacked.</summary>
    public const int SizeLimit = 128 << 20;

    public const int FileLimit = 1024;

    private const string MainFile = "main.txt";

    private readonly Dictionary<string, byte[]> files;

    private Bundle(Dictionary<string, byte[]> files)
    {
        this.files = files;
        Name = files.TryGetValue(MainFile, out var main) ? System.Text.Encoding.UTF8.GetString(main) : "";
    }

    /// <summary>The name of the main asset; empty when there is none.</summary>
    public string Name { get; }

    protected override ResourceShelf Fallback => Resources.Shelf;

    /// <summary>The path of a record within a bundle.</summary>
    public static string RecordPath(string name) => $"records/{name}.json";

    /// <summary>
    /// Reads a bundle. One that is damaged, too large or names a path outside itself is an <see cref="InvalidDataException"/>.
    /// </summary>
    public static Bundle Read(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Count > FileLimit || zip.Entries.Sum(entry => (double)(ulong)entry.Length) > SizeLimit)
        {
            throw new InvalidDataException("the bundle is too large");
        }

        var files = new Dictionary<string, byte[]>();
        foreach (var entry in zip.Entries)
        {
            if (!IsInside(entry.FullName.TrimEnd('/')))
            {
                throw new InvalidDataException($"the entry \"{entry.FullName}\" leads outside the bundle");
            }

            // No more is read than the entry admits to, so a false length cannot get round the limit.
            using var stream = entry.Open();
            var content = files[entry.FullName] = new byte[entry.Length];
            if (stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false) < content.Length)
            {
                throw new InvalidDataException($"the entry \"{entry.FullName}\" is cut short");
            }
        }

        return new Bundle(files);
    }

    /// <summary>Packs files into a bundle; the same files always give the same bytes.</summary>
    public static byte[] Write(string mainName, IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, content) in files.Prepend((MainFile, System.Text.Encoding.UTF8.GetBytes(mainName))))
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Fastest);
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The main asset as a resource or a record of a type; null when it is none, with a warning when it is damaged.
    /// </summary>
    public T? Main<T>()
        where T : class
    {
        try
        {
            var main = ResourceKinds.IsResource(typeof(T)) ? (T?)Find(typeof(T), Name) : ReadRecord<T>();

            // A damaged model must show up here, not in the middle of whatever first uses it.
            Array.ForEach([.. Loaded.OfType<Template>()], template => template.Prepare());
            return main;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Log.Warning($"The bundle \"{Name}\" is damaged: {fault.Message}");
            return null;
        }
    }

    /// <summary>Frees the bundle with every mesh and texture that was loaded from it, in use or not.</summary>
    public void Unload()
    {
        var meshes = Loaded.OfType<Model>().SelectMany(model => model.Shapes).Select(shape => shape.Mesh!);
        foreach (var resource in Loaded.OfType<GraphicsResource>().Concat(meshes))
        {
            resource.Release();
        }

        files.Clear();
        Release();
    }

    protected internal override bool HasFile(string path) => files.ContainsKey(path);

    protected internal override byte[] ReadFile(string path) => files[path];

    protected internal override IEnumerable<string> FilesIn(string folder) =>
        files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(path => path[(folder.Length + 1)..]);

    private T? ReadRecord<T>()
        where T : class =>
        files.TryGetValue(RecordPath(Name), out var json) ? Records.Read<T>(DataJson.Read(json, Name), new(this)) : null;
}
