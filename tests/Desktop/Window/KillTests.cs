using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

public sealed class KillTests
{
    // The first kill waits for the pet's new name to be saved, the second lands at random, the third waits for a later
    // start's first save, which always comes; the closing run names the pet again. On a busy machine the naming can
    // miss its clicks, and then its kill lands at the next save or none.
    [WindowFact]
    public void TheRealGameKilledAtRandomMomentsAndInItsSavesKeepsEveryFlushedRecordAndTheNames()
    {
        var report = new KillRun { Seed = 7, Longest = TimeSpan.FromSeconds(8), Executable = Path.Combine(AppContext.BaseDirectory, "mibble") }
            .Run(3);
        Assert.True(report.IsWhole, report.ToString());
        Assert.Equal((3, 2), (report.Moments.Count, report.AimedKills));
        Assert.InRange(report.KillsAtASave, 1, 2);
        Assert.True(report.NamesChecked >= 6, report.ToString());
    }

    // Stand-ins for a faulty game: each writes its preferences at once and then waits to be killed. The last loses
    // nothing, but leaves the half-done save that was planted before its first start.
    [WindowTheory]
    [InlineData("""[ -e "$f" ] && b='' || b=', "b": 2'; echo "{\"integers\": {\"a\": 1$b}, \"floats\": {}, \"strings\": {}}" > "$f" """, "integers/b = 2 was lost")]
    [InlineData("""[ -e "$f" ] && a=2 || a=1; echo "{\"integers\": {\"a\": $a}, \"floats\": {}, \"strings\": {}}" > "$f"; [ $a = 2 ] && echo '{"integers": {' > "$f" """, "preferences.json is damaged")]
    [InlineData("""echo '{"integers": {"a": 1}, "floats": {}, "strings": {}}' > "$f.new" && mv "$f.new" "$f" """, "which a save cut short left")]
    public void ALostOrDamagedRecordOrAnUnclearedSaveIsReported(string save, string fault)
    {
        var folder = Directory.CreateTempSubdirectory("mibble-faulty-");
        string game = Path.Combine(folder.FullName, "game");
        File.WriteAllText(game, $"#!/bin/sh\nf=\"$XDG_DATA_HOME/mibble/preferences.json\"\nmkdir -p \"${{f%/*}}\"\n{save}\nexec sleep 60\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(game, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        try
        {
            var report = new KillRun { Seed = 3, Longest = TimeSpan.FromSeconds(1), AimEvery = 0, Executable = game }.Run(2);
            Assert.False(report.IsWhole);
            Assert.Contains(report.Faults, found => found.Contains(fault));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
