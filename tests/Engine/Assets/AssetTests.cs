/*
 * Loads resources, bundles and sounds from real files in a temporary folder that each test has to
 * itself. The constructor points Resources.Root and the device's folders there before a test
 * writes its files with Put, and Dispose removes the folder. The tests cover what is shared or let
 * go, what damaged or missing files lead to, what a bundle may contain, and when the download
 * cache asks the server again.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Mibble.Engine.Tests;

public sealed class AssetTests : WorldTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("mibble-assets").FullName;

    public AssetTests()
    {
        // The root is a subfolder, so a file that Put writes directly into the folder lies outside
        // the resources.
        Resources.Root = Path.Combine(folder, "content");
        Device.Configure(UserFolders.Under(folder));
    }

    private static byte[] Picture => new Texture(4, 2).EncodePng();

    public override void Dispose()
    {
        // The base class cleans up first, while the files are still there.
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ResourcesAreSharedListedAndMissedQuietlyOnlyWhenAsked()
    {
        Put("content/textures/Room/wall paper.png", Picture);
        Put("content/textures/damaged.png", [1, 2, 3]);
        // A PNG ends with a 12-byte IEND chunk. Without it the file still begins like a picture,
        // unlike the three bytes of "damaged".
        Put("content/textures/cut.png", Picture[..^12]);
        Put("secret.png", Picture);

        Assert.Same(Resources.Load<Texture>("Room/wall paper"), Resources.Load<Texture>("Room/wall paper"));
        Assert.Equal(["Room/wall paper"], Resources.Names<Texture>("Room/"));
        // From content/textures this path leads to the secret.png written above, a valid picture,
        // so null means that the way out was refused and not that the file was missing.
        Assert.Null(Resources.TryLoad<Texture>("../../secret"));
        Assert.Empty(Logged);
        Assert.Null(Resources.Load<Texture>("floor"));
        AssertError("The file “textures/floor.png” is missing.");
        Assert.Null(Resources.Load<Texture>("damaged"));
        AssertError("not a picture");
        Assert.Null(Resources.Load<Texture>("cut"));
        AssertError("textures/cut.png(1): the picture is cut short");
    }

    // What the game does half built, without the file, could only go wrong; the world still lets go of what it holds.
    [Fact]
    public void AFileOfItsOwnThatBreaksOffWhatTheGameDoesStopsAllOfTheGamesCode()
    {
        Put("content/templates/cut.json", """{"root": {"name": "Cut", "chil"""u8.ToArray());
        List<string> journal = [];
        var first = new Node("First").Add(new Probe { Journal = journal });
        // The load breaks off inside First's update. Second's update, the second step and Quit
        // must then add nothing to the journal.
        first.Updating = () => Resources.Load<Template>("cut")!.Instantiate();
        new Node("Second").Add(new Probe { Journal = journal });
        Step(2);
        World.Quit();

        Assert.Equal(["create First", "create Second", "first First", "first Second", "update First"], journal);
        Assert.Equal("templates/cut.json", World.Breaking?.File);
        AssertError("Mibble cannot go on, as its file “templates/cut.json” is cut short or damaged.");
    }

    // Silence does no harm: a sound that a template names is told of where it is missing or damaged, and left out.
    [Fact]
    public void ATemplatePlaysOnWithoutASoundThatIsMissingOrDamaged()
    {
        Put("content/sounds/damaged.wav", "RIFF"u8.ToArray());
        Put("content/templates/quiet.json", """{"root": {"children": [{"name": "A", "SoundSource": {"clip": "gone"}}, {"name": "B", "SoundSource": {"clip": "damaged"}}]}}"""u8.ToArray());
        var quiet = Resources.Load<Template>("quiet")!.Instantiate();
        Assert.All(quiet.Children, child => Assert.Null(child.Require<SoundSource>().Clip));
        AssertError("The file “sounds/gone.wav” is missing.");
        AssertError("The file “sounds/damaged.wav” is cut short or damaged.");
    }

    [Fact]
    public void UnloadingKeepsOnlyWhatIsStillReferredTo()
    {
        Put("content/textures/used.png", Picture);
        Put("content/textures/unused.png", Picture);
        var used = Resources.Load<Texture>("used");
        // Holds the texture only weakly. A strong reference in a local here would keep it alive
        // and the check below would fail.
        var unused = LoadWeakly("unused");

        Resources.UnloadUnused();
        GC.Collect();

        Assert.False(unused.IsAlive);
        Assert.Same(used, Resources.Load<Texture>("used"));
        // Unloaded is not lost: the name is read from its file again.
        Assert.NotNull(Resources.Load<Texture>("unused"));
    }

    /// <summary>
    /// Covers climbing out at the start and in the middle, absolute paths of both kinds, and a size
    /// one byte over the limit.
    /// </summary>
    [Theory]
    [InlineData("../outside.png", 1)]
    [InlineData("textures/../../outside.png", 1)]
    [InlineData("/etc/outside.png", 1)]
    [InlineData("C:\\outside.png", 1)]
    [InlineData("textures/huge.png", Bundle.SizeLimit + 1)]
    public void ABundleThatLeadsOutsideOrIsTooLargeIsRefused(string path, int size) =>
        Assert.Throws<InvalidDataException>(() => Bundle.Read(Bundle.Write("main", [(path, new byte[size])])));

    /// <summary>
    /// The same JSON is read twice, as part of a bundle and as the game's own resource. Only the
    /// second may turn the type name into the component, so the refusal depends on where the
    /// template came from.
    /// </summary>
    [Fact]
    public void ABundlesTemplateCannotNameCodeBeyondTheEngine()
    {
        // Three braces mark an inserted value, so JSON's single braces stand as they are. The
        // spaces between the last closing braces keep three of them from running together, which
        // would not compile.
        string json = $$$"""{"types": {"Spy": "{{{typeof(Spy).AssemblyQualifiedName}}}"}, "root": {"Spy": {} } }""";
        var bundle = Bundle.Read(Bundle.Write("trap", [("templates/trap.json", Encoding.UTF8.GetBytes(json))]));
        Put("content/templates/ours.json", Encoding.UTF8.GetBytes(json));

        Assert.Null(bundle.Main<Template>());
        Assert.Single(Logged, entry => entry.Message.Contains("no component 'Spy'"));
        Assert.NotNull(Resources.Load<Template>("ours")!.Instantiate().Get<Spy>());
    }

    [Fact]
    public void TheCacheKeepsOneGoodVersionOfAnAddress()
    {
        byte[] served = Encoding.UTF8.GetBytes("<html>Sign in to use this network</html>");
        // The function reads the variable at each request, so assigning to served changes the next
        // answer.
        using var server = new FileServer(_ => served);
        string[] CachedFiles() => Directory.GetFiles(Device.CacheFolder, "*", SearchOption.AllDirectories);
        (string?, int) Fetch(int version)
        {
            // The address is written with a detour, yet the requests are counted under /pack, the
            // path that must reach the server.
            var request = new AssetRequest($"{server.Address}/a/../pack", version);
            Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMinutes(1)));
            return (request.Error is null ? request.Bundle?.Name : "error", server.RequestsFor("/pack"));
        }

        // Each pair is the bundle's name and the requests so far. The sign-in page is not kept, so
        // version 1 is asked for again; once good, it is served from the cache though the server
        // has changed. Version -1 goes to the server regardless, and version 2 is new.
        Assert.Equal(("error", 1), Fetch(1));
        served = Bundle.Write("first", []);
        Assert.Equal(("first", 2), Fetch(1));
        served = Bundle.Write("second", []);
        Assert.Equal(("first", 2), Fetch(1));
        Assert.Equal(("second", 3), Fetch(-1));
        Assert.Equal(("second", 4), Fetch(2));
        // Assert.Single also proves that version 2 left no file of version 1 behind. The damaged
        // file costs one more request, after which the cache answers again.
        File.WriteAllText(Assert.Single(CachedFiles()), "damaged");
        Assert.Equal(("second", 5), Fetch(2));
        Assert.Equal(("second", 5), Fetch(2));
    }

    [Fact]
    public void ALongSoundPlaysFromItsFileAndWhatCannotBeReadThereIsSilence()
    {
        const int Frames = 400_000;
        // The short cast wraps i * 7 around, so neighbouring samples differ and a shift by a frame
        // or a swapped channel would show. The frames take 1.6 million bytes.
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0\x1\0\x2\0"u8, .. BitConverter.GetBytes(44100), 0, 0, 0, 0, 4, 0, 16, 0,
            .. "data"u8, .. BitConverter.GetBytes(Frames * 4),
            .. Enumerable.Range(0, Frames * 2).SelectMany(i => BitConverter.GetBytes((short)(i * 7))),
        ];
        Put("content/sounds/long.wav", wav);
        var whole = new float[Frames * 2];
        // Decoded from memory, this is the reference for the clip that is read from its file.
        SoundClip.FromWav("whole", wav).Read(whole, 0);

        var clip = Resources.Load<SoundClip>("long")!;
        // Starting at the last frame, the read takes its 2 samples, a whole round and 4 samples of
        // the next, hence the 6 extra. It crosses the loop point twice.
        var played = new float[Frames * 2 + 6];
        clip.Read(played, Frames - 1);

        Assert.Equal((Frames, 2, 44100), (clip.Frames, clip.Channels, clip.Frequency));
        Assert.Equal([.. whole[^2..], .. whole, .. whole[..4]], played);
        File.Delete(Path.Combine(folder, "content/sounds/long.wav"));
        var gone = new float[100];
        // Starts in the middle, far from the few frames at the beginning where the last read
        // ended.
        clip.Read(gone, Frames / 2);
        Assert.All(gone, sample => Assert.Equal(0, sample));
    }

    /// <summary>
    /// Must not be inlined, or the texture's strong reference could live on in the test's own frame
    /// and keep it from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadWeakly(string name) => new(Resources.Load<Texture>(name));

    private void Put(string path, byte[] bytes) => AtomicFile.Write(Path.Combine(folder, path), bytes);

    private sealed class Spy : Component;
}
