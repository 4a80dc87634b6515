namespace Mibble.Desktop.Tests;

/// <summary>The real game on a system that has no fonts at all.</summary>
public sealed class FontlessTests : IDisposable
{
    private const string NoFont = "No font on this system draws";

    private readonly RealGame game = new();

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void LabelsWithoutAFontAreLoggedOnceNamingTheirLanguage()
    {
        string settings = Path.Combine(game.Home, "no-fonts.conf");
        File.WriteAllText(settings, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        game.Environment["FONTCONFIG_FILE"] = settings;
        game.Environment["LANG"] = "ru_RU.UTF-8";
        game.Start();
        game.WaitForLog(NoFont);

        // The cover's labels have many letters, each looked for in the fonts, and are drawn frame after frame.
        Thread.Sleep(3000);
        game.Close();
        string[] lines = game.Log.Split('\n');
        int at = Assert.Single(lines.Index(), entry => entry.Item.Contains(NoFont)).Index;
        Assert.Contains("Russian (ru)", lines[at]);
        Assert.DoesNotContain("more like it", lines[at + 1]);
    }
}
