using System.Text.RegularExpressions;
using Mibble.Engine.Tests;

namespace Mibble.Desktop.Tests;

/// <summary>Two starts of the real game on one data folder, each on a display of its own.</summary>
public sealed class OneCopyTests : IDisposable
{
    private const string Started = "Drawing with";

    private readonly RealGame first = new();
    private readonly RealGame second = new();

    public OneCopyTests()
    {
        second.Environment["XDG_DATA_HOME"] = Path.Combine(first.Home, "data");
        second.DataFolder = first.DataFolder;
    }

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    // The copy that comes second says so in its window and on standard error, in the system's language, and ends
    // without touching the first's files. A copy killed outright leaves its lock file, which stops no later start; and
    // that file, made read-only, holds the claim of the copy that starts then all the same.
    [WindowFact]
    public void ASecondCopySaysThatTheGameIsOpenAndEndsAndAKilledCopyStopsNoStart()
    {
        first.Start();
        first.WaitForLog(Started);
        second.Environment["LANG"] = "ja_JP.UTF-8";
        second.Launch();

        // As wide as the sentence, which it is only if its letters can be drawn.
        Assert.InRange(second.WaitForBox(), 300, VirtualDisplay.Width / 2);
        var (code, said) = second.CloseBox();
        // The system's libraries may add warnings of their own.
        Assert.Equal((0, "Mibble は もう ひらいているよ。まどを さがしてね！"), (code, said.Split('\n')[0]));
        Assert.Single(Regex.Matches(first.Log, Started));

        first.Signal("KILL");
        first.WaitForExit();
        string claim = Path.Combine(first.DataFolder, FolderLock.FileName);
        Assert.True(File.Exists(claim));
        using var readOnly = new ReadOnlyFile(claim);
        second.Environment["LANG"] = "en_US.UTF-8";
        second.Start();
        second.WaitUntil(() => Regex.Matches(second.Log, Started).Count == 2, "the game starts again");
        first.Launch();
        first.WaitUntil(() => first.Errors.Contains("Mibble is already open.", StringComparison.Ordinal), "a later copy says that the game is open");
        first.Signal("KILL");
        first.WaitForExit();
        Assert.Equal(2, Regex.Matches(second.Log, Started).Count);
        second.Close();
    }
}
