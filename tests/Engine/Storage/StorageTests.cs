namespace Mibble.Engine.Tests;

public sealed class StorageTests : WorldTest
{
    private readonly UserFolders folders;

    public StorageTests()
    {
        folders = UserFolders.Under(Device.CacheFolder);
        Directory.CreateDirectory(folders.Data);
        Device.Configure(folders);
    }

    [Fact]
    public void PreferencesOfEachTypeSurviveQuitting()
    {
        Prefs.SetInt("count", int.MinValue);
        Prefs.SetFloat("whole", 3);
        Prefs.SetFloat("odd", float.NaN);
        Prefs.SetString("name", "ミ\"\n");
        Prefs.SetString("cut in a letter", "a\ud83d");
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        World.Quit();
        Prefs.DeleteAll();

        Device.Configure(folders);
        Assert.Equal((int.MinValue, 3f, float.NaN), (Prefs.GetInt("count"), Prefs.GetFloat("whole"), Prefs.GetFloat("odd")));
        Assert.Equal(("ミ\"\n", false, 7), (Prefs.GetString("name"), Prefs.Has("gone"), Prefs.GetInt("whole", 7)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"integers\": {\"stars\": 2")]
    [InlineData("[]")]
    [InlineData("{\"integers\": {\"stars\": 1e99}, \"floats\": {}, \"strings\": {}}")]
    public void ADamagedFileIsSetAsideAndTheCopyUsed(string damage)
    {
        SaveStars(1);
        SaveStars(2);
        File.WriteAllText(folders.PreferencesFile, damage);

        Assert.Equal(1, StarsAfterRestart());
        Assert.Equal(damage, File.ReadAllText(folders.PreferencesFile + ".damaged"));
        SaveStars(3);
        File.Delete(folders.PreferencesFile);
        Assert.Equal(1, StarsAfterRestart());
    }

    [Fact]
    public void ADiskThatRefusesKeepsTheOldFileAndIsTriedAgain()
    {
        SaveStars(1);
        var before = File.ReadAllText(folders.PreferencesFile);
        var obstacle = Directory.CreateDirectory($"{folders.PreferencesFile}.{Environment.ProcessId}.tmp");
        SaveStars(2);
        AssertError("could not be saved");
        Assert.Equal((2, before), (Prefs.GetInt("stars"), File.ReadAllText(folders.PreferencesFile)));

        obstacle.Delete();
        Prefs.Save();
        Assert.Equal(2, StarsAfterRestart());
    }

    [Fact]
    public void ASaveCutShortLeavesATemporaryFileThatTheNextStartRemovesUnlessItsWriterRuns()
    {
        SaveStars(1);
        int running = System.Diagnostics.Process.GetProcesses().First(process => process.Id != Environment.ProcessId).Id;
        string[] ends = [$"{int.MaxValue}.tmp", $"{Environment.ProcessId}.tmp", $"{running}.tmp", "x.tmp", $"0{running}.tmp", "bak"];
        foreach (string end in ends)
        {
            File.WriteAllText($"{folders.PreferencesFile}.{end}", "{\"integers\": {");
        }

        Assert.Equal(1, StarsAfterRestart());
        string[] kept = [.. ends.Where(end => File.Exists($"{folders.PreferencesFile}.{end}"))];
        Assert.Equal([$"{running}.tmp", "x.tmp", $"0{running}.tmp", "bak"], kept);
        Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("an interrupted save")));
    }

    [Theory]
    [InlineData("{\"placements\": true, /* why not */ \"storeSchemes\": [\"market\"],}", null)]
    [InlineData("{\"placements\": true, \"developmentKeys\": \"yes\"}", "developmentKeys")]
    [InlineData("{\"placements\": true, \"placments\": true}", "placments")]
    [InlineData("{\"placements\": true, \"appIndexAddress\": null}", "appIndexAddress")]
    [InlineData("{\"placements\": true,\n oops", "LineNumber")]
    public void BrokenSettingsAreNamedAndGiveTheDefaults(string text, string? fault)
    {
        File.WriteAllText(folders.SettingsFile, text);
        Assert.Equal(fault is null, Settings.Load(folders.SettingsFile).Placements);
        Assert.Equal(fault is null ? 0 : 1, Logged.Count(entry => entry.Message.Contains(fault ?? "")));
    }

    [Fact]
    public void TheLogStaysWithinItsSizeAndSumsUpRepeats()
    {
        using (new LogFile(folders.LogFile, sizeLimit: 1000))
        {
            for (var line = 0; line < 300; line++)
            {
                Log.Info("line " + Math.Min(line, 200));
            }
        }

        Assert.Equal(2, new DirectoryInfo(folders.Data).GetFiles().Count(file => file.Length <= 1000));
        var kept = File.ReadAllText(folders.LogFile + ".old") + File.ReadAllText(folders.LogFile);
        Assert.Matches(@"line 199\n.*line 200\n.*\(and 99 more like it\)\n$", kept);
    }

    [Fact]
    public void ALogThatCannotBeWrittenHarmsNobody()
    {
        Directory.CreateDirectory(folders.LogFile);
        using var log = new LogFile(folders.LogFile);
        Log.Info("still playing");
        Assert.Single(Logged);
    }

    private static void SaveStars(int stars)
    {
        Prefs.SetInt("stars", stars);
        Prefs.Save();
    }

    private int StarsAfterRestart()
    {
        Device.Configure(folders);
        return Prefs.GetInt("stars");
    }
}
