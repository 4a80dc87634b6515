/*
 * Runs the bakery on a temporary project and checks what it bakes again, removes or reports. Its
 * one step, Shout, turns text files into upper case and fails on empty ones. Every run makes a new
 * Bakery over the same folders, so whatever it knows of earlier runs must have come from disk. The
 * last test asks instead which source files a recipe depends on.
 */
namespace Mibble.Baker.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mibble-bakery").FullName;

    public BakeryTests() => Directory.CreateDirectory(Path.Combine(root, "content"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void BakesOnlyWhatChangedOrIsMissingAndRemovesWhatLostItsSource()
    {
        Source("a.txt", "one");
        Source("b.txt", "two");
        Assert.Equal(["a", "b"], Bake());
        Assert.Empty(Bake());

        Source("a.txt", "three");
        Assert.Equal(["a"], Bake());
        Assert.Equal("THREE", File.ReadAllText(Baked("a")));

        // One output and the other source are deleted together: "a" must be baked again though its
        // source is unchanged, and the output of "b" must go.
        File.Delete(Baked("a"));
        File.Delete(Path.Combine(root, "content", "b.txt"));
        Assert.Equal(["a"], Bake());
        Assert.False(File.Exists(Baked("b")));
    }

    [Fact]
    public void AFaultIsReportedWithItsPlaceOnEveryBuildUntilItIsMended()
    {
        Source("a.txt", "");
        Assert.EndsWith("a.txt(1): error BAKE: nothing to shout", Assert.Single(Run().Errors));
        // A failed job must not count as done, so the unchanged file gives its error again.
        Assert.Single(Run().Errors);

        Source("a.txt", "mended");
        Assert.Equal(["a"], Bake());
    }

    [Fact]
    public void ARecipeRestsOnTheFilesOfTheTypesAndExtensionsThatItNames()
    {
        // Room reaches Props by name, Finish through the extension method Polished, and Shade by
        // way of Props. A name in a comment must not count.
        Source("Room.cs", "static class Room { object Make() => Props.Lamp().Polished(); }\n// Unrelated");
        Source("Props.cs", "public static partial class Props { Shade shade; }");
        Source("Shade.cs", "internal readonly record struct Shade;");
        Source("Finish.cs", "static class Finish { static object Polished(this object o) => o; }");
        // Uses Props but is not used by Room; the search follows uses in one direction.
        Source("Unrelated.cs", "class Unrelated { Props props; }");

        var files = new BakeContext(root, Path.Combine(root, "out")).Code.FilesBehind("Room");
        Assert.Equal(["Finish", "Props", "Room", "Shade"], files.Select(Path.GetFileNameWithoutExtension));
    }

    private void Source(string name, string text) => File.WriteAllText(Path.Combine(root, "content", name), text);

    private string Baked(string name) => Path.Combine(root, "out", "shouts", name);

    private BakeReport Run() => new Bakery(new BakeContext(root, Path.Combine(root, "out"))).Bake([new Shout()]);

    private string[] Bake()
    {
        var report = Run();
        Assert.Empty(report.Errors);
        // Keeps the last word of a job's name and sorts, so the order in which jobs finish does
        // not matter.
        return [.. report.Baked.Select(job => job.Name.Split(' ')[^1]).Order()];
    }

    private sealed class Shout : IBakeStep
    {
        /// <summary>
        /// The text is read inside the job's action, so an empty file fails when it is baked and
        /// not while planning.
        /// </summary>
        public IEnumerable<BakeJob> Plan(BakeContext context) =>
            from file in context.Sources("*.txt")
            let name = Path.GetFileNameWithoutExtension(file)
            select new BakeJob(name, [file], output => output.Write($"shouts/{name}", Upper(file)));

        private static string Upper(string file) => File.ReadAllText(file) is { Length: > 0 } text
            ? text.ToUpperInvariant()
            : throw new ContentException(file, 1, "nothing to shout");
    }
}
