using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

public sealed class KillTests
{
    [WindowFact]
    public void TheRealGameKilledAtRandomMomentsKeepsEveryFlushedRecord()
    {
        var report = new KillRun { Seed = 7, Longest = TimeSpan.FromSeconds(10), Executable = Path.Combine(AppContext.BaseDirectory, "mibble") }
            .Run(4);
        Assert.True(report.IsWhole, report.ToString());
        Assert.Equal(4, report.Moments.Count);
        Assert.InRange(report.RecordsChecked, 4 * 20, int.MaxValue);
    }

    // Stand-ins for a faulty game: each writes its preferences at once and then waits to be killed.
    [WindowTheory]
    [InlineData("""[ -e "$f" ] && b='' || b=', "b": 2'; echo "{\"integers\": {\"a\": 1$b}, \"floats\": {}, \"strings\": {}}" > "$f" """, "integers/b = 2 was lost")]
    [InlineData("""[ -e "$f" ] && a=2 || a=1; echo "{\"integers\": {\"a\": $a}, \"floats\": {}, \"strings\": {}}" > "$f"; [ $a = 2 ] && echo '{"integers": {' > "$f" """, "preferences.json is damaged")]
    public void ALostOrDamagedRecordIsReported(string save, string fault)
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
            var report = new KillRun { Seed = 3, Longest = TimeSpan.FromSeconds(1), Executable = game }.Run(2);
            Assert.False(report.IsWhole);
            Assert.Contains(report.Faults, found => found.Contains(fault));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
