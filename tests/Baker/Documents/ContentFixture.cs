/*
 * Points the resources at a new folder, gathers the errors that are logged, and fails a test that
 * leaves any behind. A test bakes YAML or puts raw files into the folder, then loads them as the
 * game would.
 */
namespace Mibble.Baker.Tests;

/// <summary>A fresh world whose resources are in a temporary folder that a test bakes into.</summary>
[Collection(nameof(World))]
public abstract class ContentFixture : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mibble-content");

    protected ContentFixture()
    {
        // The root is static, so tests that set it must not overlap; sharing one collection makes
        // xUnit run them in turn.
        Resources.Root = folder.FullName;
        World.Logged += entry => Errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
    }

    protected World World { get; } = new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        // Comes last, so the folder is gone even when this fails. A test that expects an error
        // must take it out of Errors.
        Assert.Empty(Errors);
    }

    protected void Put(string path, byte[] bytes) => AtomicFile.Write(Path.Combine(folder.FullName, path), bytes);

    protected void Bake(string yaml)
    {
        var output = new BakeOutput();
        // The tests' own assembly is included so that documents can name components such as Probe.
        new DocumentBaker(new ResourceFolder(folder.FullName), [typeof(Component).Assembly, typeof(ContentFixture).Assembly])
            .Bake([("room.yaml", yaml)], output);
        foreach (var (path, bytes) in output.Files)
        {
            Put(path, bytes);
        }
    }

    protected static Node Make(string template) => Resources.Load<Template>(template)!.Instantiate();
}
