using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Mibble.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Red = new(255, 0, 0);

    private readonly RealGame game = new();

    public WindowTests() => WindowProbe.InstallIn(game);

    public void Dispose() => game.Dispose();

    [WindowFact]
    public void WithoutADisplayOrOpenGlItSaysOneSentenceAndFails()
    {
        game.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        AssertRefuses("OpenGL 3.3");
        game.Environment["DISPLAY"] = null;
        AssertRefuses("no display");
    }

    // The window shows the splash's picture from the moment it opens, before the game has drawn a frame: the probe holds
    // its first step until the picture has been seen. The picture's halves meet sharp, as it is made at the window's true
    // pixels. Under a Wayland compositor, whose kiosk shell fills its screen with the window (bars to the sides), the
    // window keeps no pixels of its own and the graphics context puts the picture in, also where points are two pixels.
    [WindowTheory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void TheWindowOpensOnTheSplashsPictureBeforeTheFirstFrame(bool underWayland, int scale)
    {
        var (blue, yellow) = (new Color32(0, 0, 255), new Color32(255, 255, 0));
        string textures = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(game.Executable)!, "content", "textures")).FullName;
        using (var splash = new SKBitmap(Screen.StandardWidth, Screen.StandardHeight))
        {
            using var canvas = new SKCanvas(splash);
            canvas.Clear(new SKColor(blue.R, blue.G, blue.B));
            canvas.DrawRect(Screen.StandardWidth / 2, 0, Screen.StandardWidth / 2, Screen.StandardHeight, new SKPaint { Color = new SKColor(yellow.R, yellow.G, yellow.B) });
            using var file = File.Create(Path.Combine(textures, "splash.png"));
            splash.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        if (underWayland)
        {
            game.UseWayland(withXDisplay: false, scale: scale);
        }

        string go = game.Environment[WindowProbe.HoldingVariable] = Path.Combine(game.Home, "go");
        game.Start();
        game.WaitForLog("held");
        static bool Near(Color32 one, Color32 other) =>
            Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B) < 12;
        bool ShowsHalves(Color32 left, Color32 right)
        {
            var shown = game.Capture();
            var box = Letterbox.Fit(new(Screen.StandardWidth, Screen.StandardHeight), shown.Width, shown.Height);
            var (middle, y) = (box.Left + (box.Width / 2), box.Bottom + (box.Height / 2));
            return new[] { box.Left + 4, middle - 4 }.All(x => Near(shown.GetPixel(x, y), left)) &&
                new[] { middle + 4, box.Left + box.Width - 5 }.All(x => Near(shown.GetPixel(x, y), right));
        }

        game.WaitUntil(() => ShowsHalves(blue, yellow), "the splash's picture shows");
        File.WriteAllText(go, "");
        game.WaitUntil(() => ShowsHalves(Green, Red), "the first frame follows");
    }

    // A damaged install: a file cut short is named on standard error and in the log. The game goes on without a file
    // that it can do without, and stops with a sentence where it cannot, as without its first level, in a box too; the
    // sentence is the last line of the log, as nothing of the game runs after it.
    [WindowFact]
    public void AFileOfItsOwnThatIsCutShortIsNamedAndTheGameGoesOnWithoutItOrStops()
    {
        string content = Path.Combine(Path.GetDirectoryName(game.Executable)!, "content");
        var picture = new SKBitmap(64, 64);
        picture.Erase(SKColors.Orange);
        byte[] file = picture.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "textures")).FullName, "cut.png"), file[..(file.Length - 20)]);
        game.Environment[WindowProbe.LoadingVariable] = "cut";
        StartProbe();
        Assert.Contains("went without", game.Log);
        Assert.Contains("The file “textures/cut.png” is cut short or damaged. The game plays on without it.", game.Errors.Split('\n'));
        Assert.Contains("textures/cut.png", game.Log);
        game.Close();

        // As the probe's first step builds what it cannot do without, after which it would go on half built.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(content, "templates")).FullName, "cut.json"), """{"root": {"chil""");
        (game.Environment[WindowProbe.LoadingVariable], game.Environment[WindowProbe.BuildingVariable]) = (null, "cut");
        game.Launch();
        AssertStopsFor("templates/cut.json");
        game.Environment[WindowProbe.BuildingVariable] = null;

        string level = Path.Combine(content, "levels", "Probe.json");
        File.WriteAllText(level, File.ReadAllText(level)[..60]);
        game.Launch();
        AssertStopsFor("levels/Probe.json");
    }

    // A start that finds no content, an empty folder or one without its first level stops at once, saying which file
    // it lacks in the system's language where the tables are left, and in English where they are not.
    [WindowFact]
    public void WithoutItsContentOrItsFirstLevelItSaysWhatIsMissingInABoxAndEnds()
    {
        const string English = "Mibble cannot go on, as its file “levels/0.txt” is missing. Installing the game again mends it.";
        string program = Path.GetDirectoryName(game.Executable)!;
        string content = Path.Combine(program, "content");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "mibble.deps.json"), Path.Combine(program, "mibble.deps.json"), overwrite: true);
        (Action Install, string Language, string Sentence)[] starts =
        [
            (() => Directory.Delete(content, recursive: true), "en_US", English),
            (() => Directory.CreateDirectory(content), "en_US", English),
            (() => CopyFolder(Path.Combine(ResourceFolder.DefaultRoot, "texts"), Path.Combine(content, "texts")), "ja_JP",
                "Mibble の ファイル「levels/0.txt」が ないので、つづけられないよ。ゲームを いれなおすと なおるよ。"),
        ];
        foreach (var (install, language, sentence) in starts)
        {
            install();
            game.Environment["LANG"] = $"{language}.UTF-8";
            game.Launch();
            Assert.True(RealGame.Within(10, () => game.Errors.StartsWith(sentence + "\n", StringComparison.Ordinal)), game.Errors);
            Assert.Equal(1, game.CloseBox().Code);
        }
    }

    [WindowFact]
    public void WithoutASoundDeviceItPlaysOnAndLogsThatOnce()
    {
        game.Environment["SDL_AUDIO_DRIVER"] = "none";
        StartProbe();
        game.Close();
        Assert.Single(Regex.Matches(game.Log, "no sound device"));
        Assert.DoesNotContain("Error", game.Log);

        // The virtual display draws in software, where play goes without multisampling; pictures keep it.
        Assert.Contains("llvmpipe", game.Log);
        Assert.Contains(", one sample a pixel.", game.Log);
    }

    [WindowFact]
    public void SoundReachesTheSpeakerAndComesFromTheMicrophone()
    {
        string microphone = game.Environment["SDL_AUDIO_DISK_INPUT_FILE"] = Path.Combine(game.Home, "microphone.raw");
        File.WriteAllBytes(microphone, [.. Enumerable.Repeat((byte)0x3F, 100_000)]);
        string speaker = Path.Combine(game.Home, "speaker.raw");
        (game.Environment["SDL_AUDIO_DRIVER"], game.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"]) = ("disk", speaker);
        StartProbe();
        game.WaitUntil(
            () => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(speaker)).ContainsAnyExcept((short)0), "it is heard");
        game.Press("BackSpace");
        game.WaitForLog("heard");
    }

    [WindowFact]
    public void AResizedWindowIsLetterboxedSharpAndClickedInScreenUnits()
    {
        StartProbe();
        Assert.InRange(game.WindowArea.Height, VirtualDisplay.Height * 0.8f, VirtualDisplay.Height);
        game.Resize(1600, 1280);

        // The picture is 960 pixels wide, from 320 to 1280. A stretched one would blur the edge between its halves.
        int[] columns = [319, 320, 799, 800, 1279, 1280];
        Color32[] expected = [GameWindow.BarColor, Green, Green, Red, Red, GameWindow.BarColor];
        game.WaitUntil(
            () => game.Capture() is var shown && columns.Select(x => shown.GetPixel(x, 640)).SequenceEqual(expected), "it fits");

        game.Click(new(-100, 500));
        game.Repeat(() => game.Drag(new(100, 900), new(900, 200)), () => game.Log.Contains("Up at 770,200;"), "the drag arrives");
        var downs = Regex.Matches(game.Log, "Down at .*;");
        Assert.NotEmpty(downs);
        Assert.All(downs, down => Assert.Equal("Down at 100,900;", down.Value));
    }

    [WindowFact]
    public void TheWheelAndEscapeArriveAndLettersAreOnlyText()
    {
        StartProbe();
        game.MoveTo(new(300, 300));
        game.Repeat(() => game.Wheel(-1), () => game.Log.Contains("wheel -1"), "the wheel arrives");
        game.Repeat(() => { game.Press("Return"); game.Type("q"); }, () => game.Log.Contains("typed q"), "the field takes text");
        game.Repeat(() => game.Press("Escape"), () => game.Log.Contains("back"), "the back key arrives");
        Assert.DoesNotContain("shortcut", game.Log);
    }

    // A pet may be named in any of the game's languages: each letter comes from a key of a keyboard for its script.
    [WindowFact]
    public void LettersOfEveryScriptArriveAsTheyAreTyped()
    {
        StartProbe();
        game.Press("Return");
        (string Symbol, string Letter)[] letters =
            [("Cyrillic_zhe", "ж"), ("eacute", "é"), ("kana_A", "ア"), ("U4E2D", "中"), ("UAC00", "가")];
        foreach (var (code, (symbol, letter)) in letters.Index().Select(entry => (200 + entry.Index, entry.Item)))
        {
            game.Display.MapKey(code, symbol);
            game.WaitUntil(() => { game.Press($"{code}"); return game.Log.Contains($"typed {letter}"); }, $"{letter} is typed");
        }
    }

    // A file stands where the data folder would be, which no one can write into. The probe saves every step.
    [WindowFact]
    public void WithADataFolderThatCannotBeWrittenItPlaysOnAndSaysSoOnStandardErrorWithOneFailedSave()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(game.DataFolder)!);
        File.WriteAllText(game.DataFolder, "");
        game.Environment[WindowProbe.SavingVariable] = "yes";
        game.Start();
        game.Focus();
        game.Repeat(() => game.Click(new(400, 400)), () => game.Errors.Contains("Up at 400,400;"), "the log's lines come on standard error");
        game.Close();

        string said = game.Errors;
        Assert.Single(Regex.Matches(said, "The log cannot be written"));
        Assert.Single(Regex.Matches(said, "could not be saved"));
        Assert.DoesNotMatch(@"could not be saved.*\n.*more like it", said);
        Assert.True(int.Parse(Regex.Match(said, @"paused after (\d+) steps").Groups[1].Value) > 1, said);
    }

    [WindowFact]
    public void MinimisingPausesTheGameUntilItIsBack()
    {
        StartProbe();
        game.Minimise();
        game.WaitUntil(() => game.Preferences.Contains(WindowProbe.StepsKey), "the pause saves");
        game.Focus();
        game.WaitForLog("resumed after " + Regex.Match(game.Log, @"paused after (\d+ steps)").Groups[1].Value);
        game.Repeat(() => game.Click(new(400, 400)), () => game.Log.Contains("Up at 400,400;"), "the click arrives");
    }

    // Weston says nothing to a window that it minimises, not even that it is out of sight: it only stops asking for its
    // frames. The game then rests as it does when minimised on X, using next to no processor time, until the window is
    // back. The window is minimised with the button on its title bar, found where the compositor says that it shows
    // the bar, and brought back with the compositor's switcher.
    [WindowFact]
    public void UnderAWaylandDesktopAMinimisedWindowRestsUntilItIsBack()
    {
        game.UseWayland(withXDisplay: false, shell: "desktop");
        game.Start();
        game.WaitForLog("ready");
        game.Repeat(
            () =>
            {
                if (MinimiseButton() is (var x, var y))
                {
                    game.Display.ClickInCompositor(x, y);
                }
            },
            () => game.Log.Contains("paused after"),
            "the title bar's button minimises the window");

        using var process = Process.GetProcessById(game.ProcessId);
        var before = process.TotalProcessorTime;
        Thread.Sleep(2000);
        process.Refresh();
        var used = process.TotalProcessorTime - before;
        Assert.True(used < TimeSpan.FromMilliseconds(100), $"Minimised, the game used {used.TotalMilliseconds:F0} ms of processor time in 2 s.");

        game.Display.Xdotool("keydown", "super", "key", "Tab", "keyup", "super");
        game.WaitForLog("resumed after " + Regex.Match(game.Log, @"paused after (\d+ steps)").Groups[1].Value);
    }

    /// <summary>
    /// Where the minimise button of the game's title bar stands on the display, or null while the bar is not shown. The
    /// bar is the part of the game's window that sits on top of it, as wide as it, with three buttons of 32 points at its
    /// right end, the third from the end minimising. The compositor's screen has a pixel to a point.
    /// </summary>
    private (int X, int Y)? MinimiseButton()
    {
        const int ButtonWidth = 32;
        var parts = game.Display.Compositor!.Scene().Where(view => view.ProcessId == game.ProcessId).ToList();
        if (parts.Find(part => part.Role == "xdg_toplevel") is not { Area: var window }
            || parts.Find(part => part.Role == "wl_subsurface" && part.Area.X == window.X && part.Area.Width == window.Width
                && part.Area.Max.Y == window.Y) is not { Area: var bar })
        {
            return null;
        }

        var screen = game.WindowArea;
        return ((int)(screen.X + bar.Max.X - (ButtonWidth * 5 / 2)), (int)(screen.Y + bar.Center.Y));
    }

    [WindowFact]
    public void ClosingOrTerminatingPausesThenQuitsAndSaves()
    {
        foreach (var end in new Action[] { game.Close, () => game.Signal("TERM") })
        {
            StartProbe();
            end();
            Assert.Equal(0, game.WaitForExit().Code);
            Assert.Matches(@"paused after \d+ steps\s.*quit", game.Log);
            Assert.Contains(WindowProbe.StepsKey, game.Preferences);
            Directory.Delete(game.DataFolder, recursive: true);
        }
    }

    // The probe saves once a step. A save writes a temporary file, flushes it, renames it to the file and flushes the
    // folder, then does the same for the copy. A kill lands at each of the second save's four steps: before its file
    // is flushed, before it becomes the file, before the copy is flushed and before it becomes the copy.
    [WindowTheory]
    [InlineData("fsync", 5, 1)]
    [InlineData("rename", 3, 1)]
    [InlineData("fsync", 7, 2)]
    [InlineData("rename", 4, 2)]
    public void AKillWhileSavingLeavesTheOldOrTheNewPreferences(string call, int time, int saves)
    {
        (game.Environment[WindowProbe.SavingVariable], game.Environment["MESA_SHADER_CACHE_DISABLE"]) = ("yes", "true");
        game.Launch("strace", "-f", "-o", "/dev/null", "-e", $"inject={call}:signal=KILL:when={time}");
        Assert.NotEqual(0, game.WaitForExit().Code);

        game.Launch();
        game.WaitUntil(() => Regex.Matches(game.Log, "ready").Count == 2, "it has started again");
        var found = Regex.Matches(game.Log, @"found (\d+) saves, (\w+)")[^1].Groups;
        Assert.Equal(($"{saves}", "whole"), (found[1].Value, found[2].Value));
        Assert.DoesNotContain("damaged", game.Log);
    }

    // A rename is on the disk only once its folder is: a power cut after a save must not bring back the file before it.
    // Each rename of a save, into the file and into its copy, is followed by a flush of the folder before anything else.
    [WindowFact]
    public void EachRenameOfASaveIsFlushedWithItsFolder()
    {
        (game.Environment[WindowProbe.SavingVariable], game.Environment["MESA_SHADER_CACHE_DISABLE"]) = ("yes", "true");
        string trace = Path.Combine(game.Home, "calls");

        // Only the main thread, which saves, so that no other thread's calls come between the halves of one.
        game.Start("strace", "-s", "4096", "-o", trace, "-e", "trace=open,openat,rename,renameat,renameat2,fsync");
        game.WaitUntil(() => Regex.Matches(File.ReadAllText(trace), "rename").Count >= 4, "it has saved twice");
        game.Close();

        // F: a temporary file is flushed; R: it is renamed into the data folder; S: the data folder is flushed.
        var opened = new Dictionary<string, string>();
        var steps = new StringBuilder();
        foreach (var call in File.ReadAllLines(trace).Select(line => Regex.Match(line, @"^(\w+)\((.*)\) += (-?\d+)")).Where(call => call.Success))
        {
            var (name, arguments, result) = (call.Groups[1].Value, call.Groups[2].Value, call.Groups[3].Value);
            string[] paths = [.. Regex.Matches(arguments, "\"([^\"]*)\"").Select(path => path.Groups[1].Value)];
            if (name.StartsWith("open", StringComparison.Ordinal))
            {
                opened[result] = paths[0];
            }
            else if (name == "fsync" && opened.GetValueOrDefault(arguments) is { } path)
            {
                steps.Append(path == game.DataFolder ? "S" : path.EndsWith(".tmp", StringComparison.Ordinal) ? "F" : "");
            }
            else if (name.StartsWith("rename", StringComparison.Ordinal) && Path.GetDirectoryName(paths[^1]) == game.DataFolder)
            {
                steps.Append('R');
            }
        }

        Assert.Matches("^(FRSFRS)+$", steps.ToString());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(Directory.CreateDirectory(to).FullName, Path.GetFileName(file)));
        }
    }

    private void StartProbe()
    {
        game.Start();
        game.WaitForLog("ready");
        game.Focus();
    }

    private void AssertStopsFor(string file)
    {
        var (code, said) = game.CloseBox();
        string sentence = $"Mibble cannot go on, as its file “{file}” is cut short or damaged. Installing the game again mends it.";
        Assert.Equal((1, sentence), (code, said.Split('\n')[0]));
        Assert.Contains($"Error: {sentence} ({file}", game.Log.Trim().Split('\n')[^1]);
    }

    private void AssertRefuses(string reason)
    {
        game.Launch();
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
    }
}
