/*
 * Checks what is kept on disk: preferences and their copy, the folder lock, settings and the log
 * file. The constructor points the device at folders of the test's own, and calling
 * Device.Configure again stands for a restart, since it reads the preferences anew from the files.
 * Most preference tests save, change the files directly, restart and compare both the values and
 * the messages in Logged. The preferences file and its .bak copy are told apart by a suffix, where
 * the empty one means the file itself.
 */
namespace Mibble.Engine.Tests;

public sealed class StorageTests : WorldTest
{
    private readonly UserFolders folders;

    public StorageTests()
    {
        folders = UserFolders.Under(Device.CacheFolder);
        // Several tests write files here before anything has been saved, so the folder must exist
        // first.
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
        // Half of a surrogate pair cannot be written as valid UTF-8. What becomes of this value is
        // not asserted, but it must not cost the others in the same save.
        Prefs.SetString("cut in a letter", "a\ud83d");
        Prefs.SetInt("gone", 1);
        Prefs.Delete("gone");
        World.Quit();
        // Quitting has written the files. Emptying the memory afterwards makes sure that what is
        // read below comes from them.
        Prefs.DeleteAll();

        Device.Configure(folders);
        Assert.Equal((int.MinValue, 3f, float.NaN), (Prefs.GetInt("count"), Prefs.GetFloat("whole"), Prefs.GetFloat("odd")));
        // The key whole holds a float, so asking for it as an integer gives the default of 7.
        Assert.Equal(("ミ\"\n", false, 7), (Prefs.GetString("name"), Prefs.Has("gone"), Prefs.GetInt("whole", 7)));
    }

    /// <summary>
    /// The ways in which Spoil harms a file.
    /// </summary>
    public enum Damage
    {
        ZeroFilled,
        CutInHalf,
        Deleted,
    }

    // A power cut can leave a file of zeros or a short one, and a player can delete one: after any save the other
    // file holds the same, and a start mends the damaged one at its first save, so that it can lose the other too.
    [Theory]
    [InlineData(Damage.ZeroFilled, "")]
    [InlineData(Damage.ZeroFilled, ".bak")]
    [InlineData(Damage.CutInHalf, "")]
    [InlineData(Damage.CutInHalf, ".bak")]
    [InlineData(Damage.Deleted, "")]
    [InlineData(Damage.Deleted, ".bak")]
    public void EitherFileCanBeLostAfterAnySave(Damage damage, string end)
    {
        // The file that stays whole while the one named by end is spoiled; the roles change for
        // the last round.
        string other = end == "" ? ".bak" : "";
        SaveStars(1);
        Spoil(end, damage);
        Assert.Equal(1, StarsAfterRestart());
        SaveStars(2);
        Spoil(end, damage);
        Assert.Equal(2, StarsAfterRestart());
        // Nothing has changed since the restart, yet this save must rewrite the spoiled file,
        // because the next line takes away the only whole one.
        Prefs.Save();
        Spoil(other, damage);
        Assert.Equal(2, StarsAfterRestart());
        // Each of the three restarts meets one spoiled file and reports it, while a missing file
        // is not reported as damaged.
        Assert.Equal(damage is Damage.Deleted ? 0 : 3, Logged.Count(entry => entry.Message.Contains("damaged")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"integers\": {\"stars\": 2")]
    [InlineData("[]")]
    [InlineData("\"stars\"")]
    public void ADamagedFileIsSetAsideAndTheCopyUsed(string damage)
    {
        SaveStars(1);
        // The second save tells a current copy from one that lags behind: a copy of the save
        // before would give 1 below.
        SaveStars(2);
        File.WriteAllText(folders.PreferencesFile, damage);

        Assert.Equal(2, StarsAfterRestart());
        // The broken text is kept unchanged under another name, so nothing that could be recovered
        // by hand is lost.
        Assert.Equal(damage, File.ReadAllText(folders.PreferencesFile + ".damaged"));
        SaveStars(3);
        // Without the copy, the 3 can only come from the file that was broken before.
        File.Delete(folders.PreferencesFile + ".bak");
        Assert.Equal(3, StarsAfterRestart());
    }

    // A value of the wrong kind, by a hand or another version, in both files: it alone takes its default, is told once,
    // and the next save writes both files without it.
    [Theory]
    [InlineData("\"session_number\": 5", "\"session_number\": \"abc\"", "session_number")]
    [InlineData("\"stars\": 2", "\"stars\": 1e300", "stars")]
    [InlineData("\"stars\": 2", "\"stars\": 2147483648", "stars")]
    [InlineData("\"stars\": 2", "\"stars\": 2.5", "stars")]
    [InlineData("\"stars\": 2", "\"stars\": null", "stars")]
    [InlineData("\"stars\": 2", "\"stars\": [[2], {\"a\": [2]}]", "stars")]
    [InlineData("\"volume\": 0.5", "\"volume\": -1e300", "volume")]
    [InlineData("\"volume\": 0.5", "\"volume\": \"loud\"", "volume")]
    [InlineData("\"volume\": 0.5", "\"volume\": true", "volume")]
    [InlineData("\"Bob\"", "7", "KittyNameKey0")]
    [InlineData("\"Bob\"", "null", "KittyNameKey0")]
    [InlineData("\"Bob\"", "{\"first\": \"Bob\"}", "KittyNameKey0")]
    [InlineData("\"Bob\"", "\"B\\ud800b\"", "KittyNameKey0")]
    [InlineData("{\"stars\": 2, \"session_number\": 5}", "[2, 5]", "stars session_number")]
    [InlineData("{\"volume\": 0.5}", "null", "volume")]
    [InlineData("\"save\": 4", "\"save\": 1e300", "save")]
    [InlineData("\"save\": 4", "\"save\": \"four\"", "save")]
    public void AValueThatCannotBeReadTakesItsDefaultAndTheRestStands(string value, string edit, string lost)
    {
        const string Saved = """
            {"save": 4, "integers": {"stars": 2, "session_number": 5}, "floats": {"volume": 0.5}, "strings": {"KittyNameKey0": "Bob"}}
            """;
        string edited = Saved.Replace(value, edit, StringComparison.Ordinal);
        File.WriteAllText(folders.PreferencesFile, edited);
        File.WriteAllText(folders.PreferencesFile + ".bak", edited);
        Device.Configure(folders);

        // The lost keys are separated by spaces: where a list replaces the whole integers table,
        // both stars and session_number go.
        bool Lost(string key) => lost.Split(' ').Contains(key);
        var expected = (Lost("stars") ? 0 : 2, Lost("session_number") ? 0 : 5, Lost("volume") ? 0 : 0.5f, Lost("KittyNameKey0") ? "" : "Bob");
        Assert.Equal(expected, Read());
        // One entry covers the whole start, even if two keys are lost or both files hold the same
        // fault, and it quotes the text that could not be read.
        var told = Assert.Single(Logged, entry => entry.Message.Contains("cannot be read"));
        Assert.Contains(edit, told.Message);
        // A file with one bad value is still used, so it must not be set aside as a damaged one
        // is.
        Assert.Empty(Directory.GetFiles(folders.Data, "*.damaged"));

        Prefs.Save();
        Device.Configure(folders);
        Assert.Equal(expected, Read());
        // Logged still holds the entry of the first start, so a single one means that the second
        // start found nothing to report.
        Assert.Single(Logged, entry => entry.Message.Contains("cannot be read"));
        Assert.Equal(File.ReadAllText(folders.PreferencesFile), File.ReadAllText(folders.PreferencesFile + ".bak"));

        static (int, int, float, string) Read() =>
            (Prefs.GetInt("stars"), Prefs.GetInt("session_number"), Prefs.GetFloat("volume"), Prefs.GetString("KittyNameKey0"));
    }

    // Both files as other programs write them: Notepad's byte order mark and line ends, in UTF-8 or UTF-16, a hand's
    // comment and comma after the last value, and what a newer version adds beside the tables that this one knows,
    // which every later save keeps as it stands.
    [Theory]
    [InlineData("utf-8", true, "\r\n", "")]
    [InlineData("utf-8", false, "\r\n", ", \"booleans\": {\"night\": true}")]
    [InlineData("utf-8", true, "\r\n", ", \"booleans\": {\"night\": true, \"rain\": false}, \"version\": \"2.0\", \"recent\": [1, 2]")]
    [InlineData("utf-16", true, "\r\n", ", \"booleans\": {\"night\": true}")]
    [InlineData("utf-16BE", true, "\n", "")]
    [InlineData("utf-8", false, "\n", ", \"booleans\": {\"night\": true,} /* since 2.0 */,")]
    public void AFileThatAnotherProgramWroteIsReadAndWhatItAddedIsKept(string encoding, bool byteOrderMark, string lineEnd, string newer)
    {
        string saved = $"{{\"save\": 4,{lineEnd} \"integers\": {{\"stars\": 2}},{lineEnd} \"strings\": {{\"KittyNameKey0\": \"Zoë\"}}{newer}}}{lineEnd}";
        var writer = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes never writes a byte order mark, so the preamble is put in front by hand where
        // the case asks for one.
        byte[] content = [.. byteOrderMark ? writer.GetPreamble() : [], .. writer.GetBytes(saved)];
        File.WriteAllBytes(folders.PreferencesFile, content);
        File.WriteAllBytes(folders.PreferencesFile + ".bak", content);

        Device.Configure(folders);
        Assert.Equal((2, "Zoë"), (Prefs.GetInt("stars"), Prefs.GetString("KittyNameKey0")));
        // Such files are ordinary input: reading them may give neither a warning nor an error.
        Assert.DoesNotContain(Logged, entry => entry.Level != LogLevel.Info);
        var added = Added(saved);
        // Each round restarts before it saves, so the second one reads a file that the game wrote
        // itself. The stars go from 2 to 3 to 4, and the added members must come through both
        // saves.
        for (int stars = 3; stars <= 4; stars++)
        {
            Assert.Equal(stars - 1, StarsAfterRestart());
            SaveStars(stars);
            Assert.Equal(added, Added(File.ReadAllText(folders.PreferencesFile)));
            Assert.Equal(added, Added(File.ReadAllText(folders.PreferencesFile + ".bak")));
        }

        // Lists the members outside the known tables, in file order. Serializing each value again
        // drops spacing, comments and trailing commas, so that only content is compared. The
        // parser must allow those too, as one of the inputs has them.
        static string[] Added(string file)
        {
            using var document = System.Text.Json.JsonDocument.Parse(
                file, new() { AllowTrailingCommas = true, CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
            return [.. document.RootElement.EnumerateObject()
                .Where(member => member.Name is not ("save" or "integers" or "floats" or "strings"))
                .Select(member => $"{member.Name}: {System.Text.Json.JsonSerializer.Serialize(member.Value)}")];
        }
    }

    // A hand edit in one file that leaves a value unreadable there: the other file of the same save still holds it,
    // and the next save writes it into both. A copy of an older save holds an older value, which is not taken.
    [Theory]
    [InlineData("\"KittyNameKey0\": \"Bob\"", "\"KittyNameKey0\": \"B\\ud800b\"", 4, "")]
    [InlineData("\"KittyNameKey0\": \"Bob\"", "\"KittyNameKey0\": 7", 4, "")]
    [InlineData("\"strings\": {\"KittyNameKey0\": \"Bob\"}", "\"strings\": [\"Bob\"]", 4, "")]
    [InlineData("\"stars\": 2", "\"stars\": 2.5", 4, "")]
    [InlineData("\"stars\": 2", "\"stars\": 2.5", 4, ".bak")]
    [InlineData("\"KittyNameKey0\": \"Bob\"", "\"KittyNameKey0\": 7", 3, "")]
    public void AValueThatOneFileCannotGiveIsTakenFromTheOtherOfTheSameSave(string value, string edit, int copySave, string edited)
    {
        const string Saved = """
            {"save": 4, "integers": {"stars": 2, "session_number": 5}, "floats": {"volume": 0.5}, "strings": {"KittyNameKey0": "Bob"}}
            """;
        // The edit goes into the file named by edited. The other file stays whole, and it gets the
        // number copySave only if it is the copy; in the case that edits the copy, both are save
        // 4.
        string other = edited == "" ? ".bak" : "";
        File.WriteAllText(folders.PreferencesFile + edited, Saved.Replace(value, edit, StringComparison.Ordinal));
        File.WriteAllText(folders.PreferencesFile + other, Saved.Replace("\"save\": 4", $"\"save\": {(edited == "" ? copySave : 4)}", StringComparison.Ordinal));
        Device.Configure(folders);

        bool taken = copySave == 4;
        var expected = (2, 5, 0.5f, "Bob");
        // With a copy of save 3 the name falls back to the empty string, while the three values
        // that the file can give stand.
        Assert.Equal(taken ? expected : (2, 5, 0.5f, ""), Read());
        // When the copy is the edited one, the file gives every value itself, so nothing is taken
        // over and nothing is said.
        Assert.Equal(taken && edited == "" ? 1 : 0, Logged.Count(entry => entry.Message.Contains($"are taken from {folders.PreferencesFile}.bak:")));
        Assert.Equal(taken ? 0 : 1, Logged.Count(entry => entry.Message.Contains("take their defaults")));

        Prefs.Save();
        Assert.Equal(File.ReadAllText(folders.PreferencesFile), File.ReadAllText(folders.PreferencesFile + ".bak"));
        // Only the file that had the edit is left, so the restart shows that the save wrote the
        // whole set of values into it.
        File.Delete(folders.PreferencesFile + other);
        Device.Configure(folders);
        Assert.Equal(taken ? expected : (2, 5, 0.5f, ""), Read());

        static (int, int, float, string) Read() =>
            (Prefs.GetInt("stars"), Prefs.GetInt("session_number"), Prefs.GetFloat("volume"), Prefs.GetString("KittyNameKey0"));
    }

    // Both files damaged at once: the game starts afresh and says so as an error, which goes to standard error too, and
    // each start that finds them so keeps what they held beside the others set aside, the newest ten of each.
    [Fact]
    public void BothFilesDamagedStartAfreshAndEachSetAsideCopyIsKept()
    {
        // Two more than the ten that are kept, so the oldest two must have been dropped.
        const int Starts = 12;
        for (int start = 1; start <= Starts; start++)
        {
            // Makes both files whole again with a value other than 0, so the 0 after the restart
            // can only come from the new damage.
            SaveStars(start);
            File.WriteAllText(folders.PreferencesFile, $"damaged {start}");
            File.WriteAllText(folders.PreferencesFile + ".bak", $"copy damaged {start}");
            Assert.Equal(0, StarsAfterRestart());
            AssertError("so the game starts afresh");
        }

        foreach (var (end, damage) in new[] { ("", "damaged"), (".bak", "copy damaged") })
        {
            // The newest copy ends in .damaged and older ones add their age: after 12 starts
            // .damaged holds damaged 12 and .damaged.9 holds damaged 3.
            string Kept(int age) => $"{folders.PreferencesFile}{end}.damaged{(age > 0 ? $".{age}" : "")}";
            Assert.Equal(
                Enumerable.Range(0, 10).Select(age => $"{damage} {Starts - age}"),
                Enumerable.Range(0, 10).Select(age => File.ReadAllText(Kept(age))));
            Assert.False(File.Exists(Kept(10)));
        }
    }

    // Files written before saves were numbered hold no number, and the file was always written after its copy; a
    // copy is newer only by its number, as when the save that wrote it had failed to replace the file.
    [Theory]
    [InlineData(null, 2, null, 1, 2)]
    [InlineData(null, 2, 5L, 5, 2)]
    [InlineData(7L, 7, 8L, 8, 8)]
    public void TheNewestWholeSaveIsRead(long? fileSave, int fileStars, long? copySave, int copyStars, int stars)
    {
        File.WriteAllText(folders.PreferencesFile, Saved(fileSave, fileStars));
        File.WriteAllText(folders.PreferencesFile + ".bak", Saved(copySave, copyStars));
        // A file without a number wins even over a copy numbered 5, and gives 2. Where both are
        // numbered the higher wins, so copy 8 beats file 7.
        Assert.Equal(stars, StarsAfterRestart());

        // Leaves the save member out altogether when there is no number, rather than writing a
        // null.
        static string Saved(long? save, int stars) =>
            $"{{{(save is null ? "" : $"\"save\": {save}, ")}\"integers\": {{\"stars\": {stars}}}, \"floats\": {{}}, \"strings\": {{}}}}";
    }

    [Fact]
    public void ADiskThatRefusesKeepsTheOldFilesSaysSoOnceAndIsTriedAgain()
    {
        SaveStars(1);
        var before = File.ReadAllText(folders.PreferencesFile);
        // A folder under the name of the temporary file that this process writes for the copy, so
        // that every attempt to save fails until it is removed.
        var obstacle = Directory.CreateDirectory($"{folders.PreferencesFile}.bak.{Environment.ProcessId}.tmp");
        SaveStars(2);
        SaveStars(3);
        // Quitting saves as well, so this is the third attempt to fail. The memory keeps the 3
        // while the copy on disk still holds the first save.
        World.Quit();
        AssertError("could not be saved");
        Assert.Equal((3, before), (Prefs.GetInt("stars"), File.ReadAllText(folders.PreferencesFile + ".bak")));

        obstacle.Delete();
        Prefs.Save();
        Assert.Contains(Logged, entry => entry.Message.Contains("saved to") && entry.Message.Contains("again"));
        // Leaves only the copy, which must have received the 3 that the failed saves could not
        // write.
        File.Delete(folders.PreferencesFile);
        Assert.Equal(3, StarsAfterRestart());
    }

    [Fact]
    public void ASaveCutShortLeavesATemporaryFileThatTheNextStartRemovesUnlessItsWriterRuns()
    {
        SaveStars(1);
        // A temporary file names its writer by process id, so a process other than this one is
        // needed that is running now.
        int running = System.Diagnostics.Process.GetProcesses().First(process => process.Id != Environment.ProcessId).Id;
        // The first three must go: two with an id that no process is expected to have, and one
        // with the id of this process, which cannot be in the middle of a save while it starts.
        // The others stay, because their writer runs, or because their ending is not a plain
        // process id followed by .tmp: a letter, a leading zero, another ending.
        string[] ends = [$"{int.MaxValue}.tmp", $"bak.{int.MaxValue}.tmp", $"{Environment.ProcessId}.tmp", $"{running}.tmp", "x.tmp", $"0{running}.tmp", "damaged"];
        foreach (string end in ends)
        {
            File.WriteAllText($"{folders.PreferencesFile}.{end}", "{\"integers\": {");
        }

        Assert.Equal(1, StarsAfterRestart());
        string[] kept = [.. ends.Where(end => File.Exists($"{folders.PreferencesFile}.{end}"))];
        Assert.Equal([$"{running}.tmp", "x.tmp", $"0{running}.tmp", "damaged"], kept);
        Assert.Equal(3, Logged.Count(entry => entry.Message.Contains("an interrupted save")));
    }

    [Fact]
    public void AFolderIsHeldByOneClaimAtATime()
    {
        string other = Path.Combine(folders.Data, "other");
        using (var claim = FolderLock.Take(folders.Data))
        {
            Assert.NotNull(claim);
            Assert.Null(FolderLock.Take(folders.Data));
            // A claim covers one folder only, so even a folder inside the claimed one can be
            // claimed separately.
            using var elsewhere = FolderLock.Take(other);
            Assert.NotNull(elsewhere);
        }

        // Disposing the first claim has released the folder, so it can be taken again.
        using (var again = FolderLock.Take(folders.Data))
        {
            Assert.NotNull(again);
        }

        // The claim needs no writing, so a lock file that was made read-only holds it as well.
        using (new ReadOnlyFile(Path.Combine(folders.Data, FolderLock.FileName)))
        {
            using var claim = FolderLock.Take(folders.Data);
            Assert.NotNull(claim);
            Assert.Null(FolderLock.Take(folders.Data));
        }

        // Where nothing can be written, nothing can be saved over, and the game plays on.
        File.WriteAllText(Path.Combine(folders.Data, "file"), "");
        // A plain file stands where the parent folder should be, so the folder cannot be made. The
        // result is still a claim, because null is the answer for a folder that another claim
        // holds.
        using var unwritable = FolderLock.Take(Path.Combine(folders.Data, "file", "data"));
        Assert.NotNull(unwritable);
    }

    [Theory]
    [InlineData("{\"placements\": true, /* why not */ \"storeSchemes\": [\"market\"],}", null)]
    [InlineData("\uFEFF{\"placements\": true}\r\n", null)]
    [InlineData("{\"placements\": true, \"developmentKeys\": \"yes\"}", "developmentKeys")]
    [InlineData("{\"placements\": true, \"placments\": true}", "placments")]
    [InlineData("{\"placements\": true, \"appIndexAddress\": null}", "appIndexAddress")]
    [InlineData("{\"placements\": true,\n oops", "LineNumber")]
    public void BrokenSettingsAreNamedAndGiveTheDefaults(string text, string? fault)
    {
        File.WriteAllText(folders.SettingsFile, text);
        // Every text sets placements to true, so true means that the text was accepted, and false
        // that one fault made the whole text give way to the defaults.
        Assert.Equal(fault is null, Settings.Load(folders.SettingsFile).Placements);
        // Without a fault the search is for the empty string, which every message contains, so the
        // expected 0 means that nothing at all was logged.
        Assert.Equal(fault is null ? 0 : 1, Logged.Count(entry => entry.Message.Contains(fault ?? "")));
    }

    [Fact]
    public void TheLogStaysWithinItsSizeAndSumsUpRepeats()
    {
        // The log has to be closed before its files are read, and closing it also writes the count
        // of repeats still pending.
        using (new LogFile(folders.LogFile, sizeLimit: 1000))
        {
            for (var line = 0; line < 300; line++)
            {
                Log.Info("line " + Math.Min(line, 200));
            }
        }

        Assert.Equal(2, new DirectoryInfo(folders.Data).GetFiles().Count(file => file.Length <= 1000));
        // The older file comes first, so the text is in the order of writing and the pattern may
        // match across the change of files.
        var kept = File.ReadAllText(folders.LogFile + ".old") + File.ReadAllText(folders.LogFile);
        Assert.Matches(@"line 199\n.*line 200\n.*\(and 99 more like it\)\n$", kept);
    }

    [Fact]
    public void ALogThatCannotBeWrittenGoesToTheStandby()
    {
        // A folder under the name of the log file keeps the log from being opened.
        Directory.CreateDirectory(folders.LogFile);
        var standby = new StringWriter();
        using (new LogFile(folders.LogFile, standby: standby))
        {
            Log.Info("still playing");
            Log.Warning("still saving");
            Log.Warning("still saving");
        }

        // The reason comes first, then both entries that were logged. The repeated warning appears
        // as a count when the log is closed.
        Assert.Matches(@"cannot be written to .*mibble\.log.*\n.* Info: still playing\n.* Warning: still saving\n.*\(and 1 more like it\)\n$", standby.ToString());
    }

    private static void SaveStars(int stars)
    {
        Prefs.SetInt("stars", stars);
        Prefs.Save();
    }

    /// <summary>
    /// The file must exist, since its length is read first. Zeros keep that length, and a cut keeps
    /// the first half, rounded down.
    /// </summary>
    private void Spoil(string end, Damage damage)
    {
        string file = folders.PreferencesFile + end;
        var length = new FileInfo(file).Length;
        if (damage is Damage.Deleted)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllBytes(file, damage is Damage.ZeroFilled ? new byte[length] : File.ReadAllBytes(file)[..(int)(length / 2)]);
        }
    }

    /// <summary>
    /// Reads the preferences anew from the files, so anything not saved is lost. The result is 0
    /// when neither file gives a value.
    /// </summary>
    private int StarsAfterRestart()
    {
        Device.Configure(folders);
        return Prefs.GetInt("stars");
    }
}
