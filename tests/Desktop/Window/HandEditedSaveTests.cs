using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Mibble.Desktop.Tests;

public sealed class HandEditedSaveTests : IDisposable
{
    private readonly RealGame game = new();

    public void Dispose() => game.Dispose();

    // Both files edited by hand alike: a number that is text, one too big for any integer, and a name of ten million
    // letters, in files from a newer version that holds a table this one does not know. The file was then saved again
    // as Notepad saves it, with a byte order mark and its own line ends, after a slip that left a name unreadable in it
    // alone. The real game starts from them, tells of the two numbers once and of the name taken from the copy, keeps
    // every name, the long one as the naming popup would have let it be typed, and the newer table, and writes both
    // files whole again.
    [WindowFact]
    public void TheRealGameKeepsTheNamesOfAHandEditedSave()
    {
        string[] names = ["Pip", "Zoë", new string('z', 10_000_000), "小猫咪咪咪", "", "Daisy"];
        string strings = string.Join(", ", names.Select((name, index) => $"\"KittyNameKey{index}\": \"{name}\""));
        string edited = $$"""
            {"save": 3, "integers": {"session_number": "abc", "record_version": 1, "isFristOpenGame": 1, "53980105": 1e300},
             "floats": {}, "strings": { {{strings}} }, "booleans": {"night": true} }
            """;
        Directory.CreateDirectory(game.DataFolder);
        string slip = edited.Replace("\"Daisy\"", "\"Dai\\ud800sy\"", StringComparison.Ordinal).ReplaceLineEndings("\r\n");
        File.WriteAllBytes(Path.Combine(game.DataFolder, "preferences.json"), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(slip)]);
        File.WriteAllText(Path.Combine(game.DataFolder, "preferences.json.bak"), edited);

        game.Start();
        game.WaitUntil(() => game.Log.Contains("create new scene :Main"), "the cover opens");
        game.Close();

        Assert.Single(Regex.Matches(game.Log, "take their defaults"));
        Assert.Contains("integers: \"session_number\": \"abc\", integers: \"53980105\": 1e300.", game.Log);
        Assert.Single(Regex.Matches(game.Log, @"are taken from .*preferences\.json\.bak: strings: ""KittyNameKey5"": ""Dai\\ud800sy""\."));
        string saved = game.Preferences;
        Assert.Equal(saved, File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json.bak")));
        using var values = JsonDocument.Parse(saved);
        var tables = values.RootElement;
        Assert.Equal(
            ["Pip", "Zoë", "zzzzzzzzzzzz", "小猫咪咪", "", "Daisy"],
            names.Select((_, index) => tables.GetProperty("strings").GetProperty($"KittyNameKey{index}").GetString()));
        Assert.Equal(1, tables.GetProperty("integers").GetProperty("session_number").GetInt32());
        Assert.True(tables.GetProperty("booleans").GetProperty("night").GetBoolean());
        game.AssertNoErrors();
    }

    // Both files damaged at once, twice: each start says on standard error that it starts afresh, and the second keeps
    // what the first set aside.
    [WindowFact]
    public void BothFilesDamagedAreToldOnStandardErrorAndEachSetAsideIsKept()
    {
        Directory.CreateDirectory(game.DataFolder);
        foreach (string damage in new[] { "first", "second" })
        {
            foreach (string file in new[] { "preferences.json", "preferences.json.bak" })
            {
                File.WriteAllText(Path.Combine(game.DataFolder, file), $"{{\"save\": 3, \"strings\": {{\"KittyNameKey0\": \"{damage}");
            }

            game.Start();
            game.WaitUntil(() => game.Errors.Contains("so the game starts afresh"), "standard error tells of the damage");
            game.Close();
        }

        foreach (string file in new[] { "preferences.json", "preferences.json.bak" })
        {
            string Kept(string end) => File.ReadAllText(Path.Combine(game.DataFolder, file + end));
            Assert.EndsWith("\"second", Kept(".damaged"));
            Assert.EndsWith("\"first", Kept(".damaged.1"));
        }
    }
}
