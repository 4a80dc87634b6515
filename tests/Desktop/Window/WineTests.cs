using System.Diagnostics;
using static Mibble.Workbench.ScreenSpots;

namespace Mibble.Desktop.Tests;

/// <summary>
/// The published Windows folder, played under Wine in a fresh Windows of its own: from the cover to the pet selection,
/// by pointer, with the labels drawn in the fonts that this Windows has.
/// </summary>
public sealed class WineTests : IDisposable
{
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu";

    private const string FontsKey = @"HKEY_LOCAL_MACHINE\Software\Microsoft\Windows NT\CurrentVersion\Fonts";

    /// <summary>Where the pet's name stands in the selection, with room for the shortest name on either side.</summary>
    private static readonly Vector2 PetName = new(384, 880);

    private readonly DirectoryInfo prefix = Directory.CreateTempSubdirectory("mibble-wine-");
    private readonly RealGame game = new();
    private readonly List<string> said = [];

    public WineTests()
    {
        game.Environment["WINEPREFIX"] = prefix.FullName;
        game.Environment["WINEDEBUG"] = "-all";

        // Wine reads file names in the character set of the locale, and the content has names in Chinese: a locale
        // that is not installed would garble them. This one is on every system.
        game.Environment["LANG"] = "C.UTF-8";

        // The runtime frees the code of a method that it made while running, such as a reflection call's, through
        // memory that is writable and executable by turns; under Wine that fails, in any program that frees one. The
        // game is left as it ships, and only Wine's run of it turns that protection off.
        game.Environment["DOTNET_EnableWriteXorExecute"] = "0";
    }

    public void Dispose()
    {
        // Ends whatever runs in this Windows, the game included, which lets go of the game's error stream.
        Wine("wineserver", "--kill");
        game.Dispose();
        prefix.Delete(recursive: true);
    }

    [WineFact]
    public void TheWindowsFolderPlaysFromTheCoverToThePetsWithItsLabelsDrawn()
    {
        game.Executable = Path.Combine(Publish("win-x64"), "mibble.exe");
        Wine("wine", "wineboot", "--init");
        InstallFonts();
        game.DataFolder = Path.Combine(prefix.FullName, "drive_c", "users", Environment.UserName, "AppData", "Roaming", "Mibble");

        game.Start("wine");
        game.WaitUntil(() => game.Log.Contains("create new scene :Main"), "the cover opens");
        game.Repeat(() => game.Click(Start + new Vector2(12, 9)), () => game.Log.Contains("\"Clicks\":\"Play\""), "Play is taken");
        game.WaitUntil(() => game.Log.Contains("scene switch ended :Select"), "the pets are shown");
        game.WaitUntil(() => game.BecomesStill(PetName, reach: 30), "the name holds still");

        // The banner behind the name is one pink: the letters are darker than any of it.
        var name = game.Look(PetName, reach: 30);
        int ink = name.Count(color => color.R + color.G + color.B < 400);
        Assert.True(ink > name.Length / 20, $"The pet's name is not drawn: {ink} of {name.Length} points are letters.");
        game.AssertNoErrors();
    }

    /// <summary>The folder that the publishing script made, built anew only where a source has changed.</summary>
    private static string Publish(string target)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Name != "artifacts")
        {
            root = root.Parent ?? throw new InvalidOperationException("The tests run outside the artifacts folder.");
        }

        using var script = Process.Start(new ProcessStartInfo("bash", ["publish", target])
        {
            WorkingDirectory = root.Parent!.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = script.StandardError.ReadToEndAsync();
        string folder = script.StandardOutput.ReadToEnd().Trim();
        script.WaitForExit();
        Assert.True(script.ExitCode == 0, $"Publishing failed: {errors.Result}");
        return Path.Combine(root.Parent.FullName, folder);
    }

    /// <summary>Puts fonts into Windows' own folder and names them in the registry, as installing a font does.</summary>
    private void InstallFonts()
    {
        string windowsFonts = Path.Combine(prefix.FullName, "drive_c", "windows", "Fonts");
        var entries = new List<string> { "Windows Registry Editor Version 5.00", "", $"[{FontsKey}]" };
        foreach (string font in Directory.EnumerateFiles(FontFolder, "DejaVuSans*.ttf"))
        {
            string file = Path.GetFileName(font);
            File.Copy(font, Path.Combine(windowsFonts, file));
            entries.Add($"\"{Path.GetFileNameWithoutExtension(file)} (TrueType)\"=\"{file}\"");
        }

        File.WriteAllLines(Path.Combine(prefix.FullName, "drive_c", "fonts.reg"), entries);
        Wine("wine", "regedit", "/S", @"C:\fonts.reg");
    }

    /// <summary>Runs one of Wine's programs in this Windows on the game's display, and waits for it.</summary>
    private void Wine(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program, words) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = game.Display.Name;
        foreach (var (name, value) in game.Environment)
        {
            start.Environment[name] = value;
        }
        using var run = Process.Start(start)!;

        // Wine's server outlives the program and holds its streams, so the end of the program is what is waited for.
        run.OutputDataReceived += (_, line) => Said(line.Data);
        run.ErrorDataReceived += (_, line) => Said(line.Data);
        run.BeginOutputReadLine();
        run.BeginErrorReadLine();
        VirtualDisplay.WaitUntil(() => run.HasExited, () => $"{program} {string.Join(' ', words)} ends. It said:\n{string.Join('\n', said)}");
    }

    private void Said(string? line)
    {
        if (line is not null)
        {
            lock (said)
            {
                said.Add(line);
            }
        }
    }
}

/// <summary>A test that plays the Windows build under Wine, on a virtual display.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute() => Skip = !OperatingSystem.IsLinux() ? "Wine and the virtual display need Linux."
        : !IsInstalled("wine") ? "Wine is not installed; ./test installs it on a Debian-like system." : null;

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
