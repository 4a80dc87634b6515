/*
 * Runs the workbench's Inspection and compares the faults it lists, once for the game's own
 * content and twice for small folders made with known faults. Those two tests point Resources.Root
 * at a temporary folder, fill it through Put and Provide, inspect it and then compare. The root is
 * shared state that Put writes under, so it has to be set before the first file is put.
 */
using System.Text;
using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

public sealed class CheckTests
{
    /// <summary>
    /// The faults come back joined into one string, so a failure prints them and an empty string
    /// means that none were found.
    /// </summary>
    [Fact]
    public void TheGamesContentHasNoFault() => Assert.Equal("", (string)new GameCopy().Call(FaultsOfTheGame)!);

    [Fact]
    public void FaultsAreFoundAndNamed()
    {
        using var host = new GameHost();
        var folder = Directory.CreateTempSubdirectory("mibble-check");
        Resources.Root = folder.FullName;
        Put("templates/lost.json", """{"root": {"MeshRenderer": {"mesh": "gone"}}}""");
        Put("texts/language_en.json", """{"hello": "Hello"}""");
        Put("texts/language_ru.json", "{}");
        // Both keys, at 0 and 1, hold the position 1, 2, 3, so the clip has a track but no
        // movement.
        Provide("clips/still.glb",
            new AnimationClip("still", 1, [new ClipTrack(".", ClipChannel.Position, [0, 1], [1, 2, 3, 1, 2, 3])]));
        // The peaks are 0.001, 1 and 0.8: the first counts as silent, the second as clipping, and
        // the third must bring no fault.
        Provide("sounds/quiet.wav", SoundClip.FromSamples("quiet", [0, 0.001f], 1, 8000));
        Provide("sounds/loud.wav", SoundClip.FromSamples("loud", [0, -1], 1, 8000));
        Provide("sounds/good.wav", SoundClip.FromSamples("good", [0, 0.8f], 1, 8000));

        var inspection = new Inspection();
        inspection.InspectResources();
        folder.Delete(recursive: true);

        // The order counts too: the faults stand sorted by path, so loud comes before quiet
        // although it was provided later.
        Assert.Equal(
            [
                "clips/still.glb: nothing moves",
                "sounds/loud.wav: the sound clips",
                "sounds/quiet.wav: the sound is silent",
                "templates/lost.json: no Mesh is named 'gone'",
                "texts: there are 2 languages, not 6",
                "texts: language_ru lacks 'hello'",
            ],
            inspection.Faults);
    }

    [Fact]
    public void NamesThatTheCodeAsksForAreLookedUp()
    {
        using var host = new GameHost();
        var folder = Directory.CreateTempSubdirectory("mibble-check");
        Resources.Root = folder.FullName;
        Put("templates/here.json", """{"root": {}}""");
        Put("texts/language_en.json", """{"hello": "Hello", "farewell": "Bye"}""");
        Put("texts/language_ru.json", """{"hello": "Привет"}""");
        Provide("clips/stand.glb", new AnimationClip("stand", 1, [new ClipTrack(".", ClipChannel.Position, [0, 1], [0, 0, 0, 1, 2, 3])]));
        Provide("atlases/Icons.json", new Atlas(new Dictionary<string, AtlasEntry>
        {
            ["heart"] = new(new Texture(1, 1), Vector2.Zero, Vector2.One, Vector2.One),
        }));

        var inspection = new Inspection();
        // Only NamesAskedFor is inspected, and the faults expected below hold its line numbers, so
        // moving a line in that source file changes them.
        inspection.InspectCodeNames(typeof(NamesAskedFor).Assembly, type => type == typeof(NamesAskedFor));
        folder.Delete(recursive: true);

        // What stands before the file's name in a fault is cut off before comparing.
        Assert.Equal(
            [
                "NamesAskedFor.cs:17: there is no Template 'gone'",
                "NamesAskedFor.cs:20: nothing is named like 'gone_{...}'",
                "NamesAskedFor.cs:21: there is no Level 'nowhere'",
                "NamesAskedFor.cs:23: no clip is named 'flop'",
                "NamesAskedFor.cs:24: the text 'farewell' is missing in language_ru",
                "NamesAskedFor.cs:26: no sprite is named 'Icons/spade'",
                "NamesAskedFor.cs:27: there is no Template 'lost'",
            ],
            inspection.Faults.Select(fault => fault[fault.IndexOf("NamesAskedFor.cs", StringComparison.Ordinal)..]));
    }

    /// <summary>
    /// One Inspection gathers the faults of all five passes, while the host lives until they are
    /// joined.
    /// </summary>
    private static string FaultsOfTheGame()
    {
        using var host = new GameHost();
        var inspection = new Inspection();
        inspection.InspectResources();
        inspection.InspectWardrobe();
        inspection.InspectSoundTables();
        inspection.InspectGameTables();
        inspection.InspectCodeNames(typeof(GameData).Assembly);
        return string.Join('\n', inspection.Faults);
    }

    private static void Put(string path, string text) =>
        AtomicFile.Write(Path.Combine(Resources.Root, path), Encoding.UTF8.GetBytes(text));

    // The file lists the resource; what is loaded is the one given.
    private static void Provide<T>(string path, T resource)
        where T : class
    {
        Put(path, "");
        // The name is the path without folder and extension, so "atlases/Icons.json" is provided
        // as "Icons".
        Resources.Provide(Path.GetFileNameWithoutExtension(path), resource);
    }
}
