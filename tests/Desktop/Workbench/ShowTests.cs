/*
 * Runs the workbench's show command in process, with the arguments a user would type. Good
 * subjects must give exit code 0 and a sheet that decodes, and wrong ones a UsageException whose
 * message names the mistake. Both paths go through the Show helper, which sends the output to one
 * temporary file per test, deleted in Dispose.
 */
using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

public sealed class ShowTests : IDisposable
{
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData("model:pet_001")]
    [InlineData("Common/btn_home texture:logo")]
    public void ShowSavesASheetWithTheSubjectOnIt(string names)
    {
        Assert.Equal(0, Show(names));
        using var host = new GameHost();
        var sheet = Texture.FromEncoded(File.ReadAllBytes(path))!;
        // Counts different colours, not pixels, so a sheet of one flat colour counts as 1 however
        // large it is.
        Assert.True(sheet.Pixels.ToArray().Distinct().Count() > 2000, "The sheet is nearly blank.");
    }

    [Theory]
    [InlineData("no_such_thing", "Nothing is named")]
    [InlineData("logo --bogus", "no option --bogus")]
    [InlineData("model:pet_001 --camera 1,2", "--camera takes")]
    [InlineData("kit_pill --say txt_ok", "NODE=TEXT_KEY")]
    [InlineData("kit_pill --say Nobody=txt_ok", "No node is named")]
    [InlineData("popup_home --say Title=txt_nothing", "No text has the key")]
    public void MistakesAreExplained(string words, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<UsageException>(() => Show(words)).Message);

    /// <summary>
    /// Splits at single spaces, so no argument in the test data can itself hold one.
    /// </summary>
    private int Show(string words) => new ShowCommand().Run(new Arguments([.. words.Split(' '), "--out", path]));
}
