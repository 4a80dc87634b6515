namespace Mibble.Baker;

/// <summary>Where the sources lie and where the baked files go.</summary>
public sealed class BakeContext
{
    public BakeContext(string repository, string output)
    {
        ContentFolder = Path.GetFullPath(Path.Combine(repository, "content"));
        OutputFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(output));
        Code = new CodeIndex([.. Sources("*.cs"), .. FilesIn(Path.Combine(repository, "tools", "Baker"), "*.cs")]);
    }

    public string ContentFolder { get; }

    public string OutputFolder { get; }

    public CodeIndex Code { get; }

    /// <summary>The full paths of the content's files that match a pattern, at any depth, in a fixed order.</summary>
    public string[] Sources(string pattern) => FilesIn(ContentFolder, pattern);

    /// <summary>The full paths of the files baked so far under a folder such as "models".</summary>
    public string[] Baked(string kind) => FilesIn(Path.Combine(OutputFolder, kind), "*");

    /// <summary>A path below a folder, with forward slashes on every system.</summary>
    public static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    private static string[] FilesIn(string folder, string pattern) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(Path.GetFullPath(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];
}
