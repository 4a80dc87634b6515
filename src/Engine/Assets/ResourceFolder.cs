/*
 * Serves a shelf from files on disk by joining relative paths to Root, whose default is worked out
 * once by FindRoot.
 */
namespace Mibble.Engine;

/// <summary>The resources in a folder of baked content.</summary>
public sealed class ResourceFolder(string root) : ResourceShelf
{
    /// <summary>The content beside a published program, or else the build's own.</summary>
    public static string DefaultRoot { get; } = FindRoot();

    public string Root { get; } = root;

    /// <summary>
    /// The path is tested first, so one like "../x" counts as missing without a look at the disk.
    /// </summary>
    protected internal override bool HasFile(string path) => IsInside(path) && File.Exists(Path.Combine(Root, path));

    protected internal override byte[] ReadFile(string path) => File.ReadAllBytes(Path.Combine(Root, path));

    protected internal override string? PathOnDisk(string path) => HasFile(path) ? Path.GetFullPath(Path.Combine(Root, path)) : null;

    /// <summary>
    /// Gives forward slashes on every platform, as resource names use them; a missing folder gives
    /// nothing.
    /// </summary>
    protected internal override IEnumerable<string> FilesIn(string folder)
    {
        var directory = Path.Combine(Root, folder);
        return Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(directory, file).Replace('\\', '/'))
            : [];
    }

    private static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the program towards the drive's root and ends with null if no folder is
        // called "artifacts".
        while (folder is not null && folder.Name != "artifacts")
        {
            folder = folder.Parent;
        }

        // The folder beside the program wins, and is also the answer when neither place is found,
        // even though it does not exist.
        return Directory.Exists(beside) || folder is null ? beside : Path.Combine(folder.FullName, "content");
    }
}
