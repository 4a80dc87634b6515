using System.Text.Json;
using System.Text.RegularExpressions;

namespace Mibble.Desktop.Tests;

public sealed class HandEditedSaveTests : IDisposable
{
    private readonly RealGame game = new();

    public void Dispose() => game.Dispose();

    // Both files edited by hand alike: a number that is text, one too big for any integer, and a name of ten million
    // letters. The real game starts from them, tells of the two numbers once, keeps every name, the long one as the
    // naming popup would have let it be typed, and writes both files whole again.
    [WindowFact]
    public void TheRealGameKeepsTheNamesOfAHandEditedSave()
    {
        string[] names = ["Pip", "Zoë", new string('z', 10_000_000), "小猫咪咪咪", "", "Daisy"];
        string strings = string.Join(", ", names.Select((name, index) => $"\"KittyNameKey{index}\": \"{name}\""));
        string edited = $$"""
            {"save": 3, "integers": {"session_number": "abc", "record_version": 1, "isFristOpenGame": 1, "53980105": 1e300},
             "floats": {}, "strings": { {{strings}} } }
            """;
        Directory.CreateDirectory(game.DataFolder);
        foreach (string file in new[] { "preferences.json", "preferences.json.bak" })
        {
            File.WriteAllText(Path.Combine(game.DataFolder, file), edited);
        }

        game.Start();
        game.WaitUntil(() => game.Log.Contains("create new scene :Main"), "the cover opens");
        game.Close();

        Assert.Single(Regex.Matches(game.Log, "cannot be read"));
        Assert.Contains("integers: \"session_number\": \"abc\", integers: \"53980105\": 1e300.", game.Log);
        string saved = game.Preferences;
        Assert.Equal(saved, File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json.bak")));
        using var values = JsonDocument.Parse(saved);
        var tables = values.RootElement;
        Assert.Equal(
            ["Pip", "Zoë", "zzzzzzzzzzzz", "小猫咪咪", "", "Daisy"],
            names.Select((_, index) => tables.GetProperty("strings").GetProperty($"KittyNameKey{index}").GetString()));
        Assert.Equal(1, tables.GetProperty("integers").GetProperty("session_number").GetInt32());
        game.AssertNoErrors();
    }
}
