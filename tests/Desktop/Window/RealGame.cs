using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Mibble.Workbench;

namespace Mibble.Desktop.Tests;

/// <summary>The real executable with its own display and user folders, which last from one start to the next.</summary>
public sealed partial class RealGame : IDisposable
{
    private const string TownTakesInput = "SetMapGestureActive:True";

    private string? dataFolder;
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("mibble-home-");
    private readonly StringBuilder errors = new();
    private Process? process;
    private string box = "";

    public VirtualDisplay Display { get; } = new();

    public string Executable { get; set; } = Path.Combine(AppContext.BaseDirectory, "mibble");

    /// <summary>Variables to set for the next start; null removes one.</summary>
    public Dictionary<string, string?> Environment { get; } = new() { ["SDL_AUDIO_DRIVER"] = "dummy", ["LANG"] = "en_US.UTF-8" };

    public string Home => home.FullName;

    /// <summary>The process of the last start.</summary>
    public int ProcessId => process!.Id;

    /// <summary>Where the game keeps its log and saves; unless set, the Linux build's.</summary>
    public string DataFolder { get => dataFolder ?? Path.Combine(Home, "data", "mibble"); set => dataFolder = value; }

    /// <summary>The log file so far.</summary>
    public string Log => ReadData("mibble.log");

    public string Preferences => ReadData("preferences.json");

    /// <summary>What the last start has written to standard error so far.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    public bool HasExited => process?.HasExited ?? true;

    /// <summary>
    /// Has the game's later starts open their window under a Wayland compositor, which SDL's Wayland driver draws into,
    /// with or without an X display beside it. The compositor's own window, where the pointer and keys go in, stands at
    /// the display's top left; with the kiosk shell the game's window fills it.
    /// </summary>
    public void UseWayland(bool withXDisplay, string shell = "kiosk", int scale = 1)
    {
        Display.StartWayland(VirtualDisplay.Width * 3 / 5, VirtualDisplay.Height * 9 / 10, shell, scale);
        var (name, folder) = Display.Wayland!.Value;
        (Environment["WAYLAND_DISPLAY"], Environment["XDG_RUNTIME_DIR"], Environment["SDL_VIDEO_DRIVER"]) = (name, folder, "wayland");
        Environment["DISPLAY"] = withXDisplay ? Display.Name : null;
    }

    /// <summary>Starts the game and waits for its window.</summary>
    /// <param name="under">Another program to start it with, and that program's options.</param>
    public void Start(params string[] under)
    {
        Launch(under);
        WaitUntil(() => FindWindow() != "", "its window opens");
    }

    // The search can list the window more than once while the window manager maps it; any of the ids leads to it.
    // Under a compositor the game's window fills the compositor's, which is there before the game says that it draws.
    private string FindWindow() =>
        window = (Display.Wayland is null || Log.Contains("Drawing with")
            ? Display.Xdotool(["search", "--onlyvisible", .. Display.Wayland is null ? ["--name", $"^{GlWindow.Title}$"] : Compositor.WindowSearch])
            : "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";

    /// <summary>Starts the game without expecting a window, under another program when one is given with its options.</summary>
    public void Launch(params string[] under)
    {
        var start = new ProcessStartInfo(under is [var tool, ..] ? tool : Executable, [.. under.Skip(1), .. under.Length > 0 ? [Executable] : Array.Empty<string>()])
        {
            RedirectStandardError = true,
            WorkingDirectory = Home,
        };
        start.Environment["DISPLAY"] = Display.Name;
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
        start.Environment["HOME"] = start.Environment["XDG_CONFIG_HOME"] = Home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(Home, "data");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Home, "cache");
        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        lock (errors)
        {
            errors.Clear();
        }

        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.Append(line.Data).Append(line.Data is null ? "" : "\n");
            }
        };
        process.BeginErrorReadLine();
    }

    /// <summary>Waits for the end, and returns the exit code and what was written to the error stream.</summary>
    public (int Code, string Errors) WaitForExit()
    {
        VirtualDisplay.WaitUntil(() => process!.HasExited, () => $"the game ends. Its log:\n{Log}");

        // Without a time limit this also waits for the last lines of the error stream.
        process!.WaitForExit();
        return (process.ExitCode, Errors);
    }

    /// <summary>Waits for the game's box, and gives its width in pixels.</summary>
    public int WaitForBox()
    {
        // The box has a title that xdotool does not match, as it is in UTF-8, and not the game's class.
        var box = Match.Empty;
        WaitUntil(() => (box = Regex.Match(Display.ListWindows(), @"(0x[0-9a-f]+) ""Mibble"": \((?!""mibble"")[^)]*\)\s+(\d+)x")).Success, "the box shows");
        (this.box, int width) = (box.Groups[1].Value, int.Parse(box.Groups[2].Value));
        return width;
    }

    /// <summary>Closes the box as a user does, with its button, and waits for the end.</summary>
    public (int Code, string Errors) CloseBox()
    {
        if (box == "")
        {
            WaitForBox();
        }

        VirtualDisplay.WaitUntil(
            () => HasExited || Within(3, () => HasExited, () =>
            {
                Display.Xdotool("windowactivate", box);
                Press("Return");
            }),
            () => "the box is closed");
        box = "";
        return WaitForExit();
    }

    /// <summary>Points later starts at a copy of the built game, without its content, and gives the copy's folder.</summary>
    public string InstallCopy()
    {
        string folder = Directory.CreateDirectory(Path.Combine(Home, "program")).FullName;
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        Executable = Path.Combine(folder, "mibble");
        return folder;
    }

    /// <summary>Closes the window as a user does, and expects a clean end.</summary>
    public void Close()
    {
        // A key that comes while the game is held up still arrives; one that comes before the window has the keyboard
        // does not, so it is given again.
        Focus();
        VirtualDisplay.WaitUntil(
            () => process!.HasExited || Within(10, () => process.HasExited, before: () => Display.Xdotool("key", "alt+F4")),
            () => $"the game closes. Its log:\n{Log}");
        var (code, said) = WaitForExit();
        Assert.True(code == 0, $"The game ended with {code}: {said}");
    }

    /// <summary>Sends a signal, such as TERM or KILL.</summary>
    public void Signal(string name) => Process.Start("kill", [$"-{name}", $"{process!.Id}"]).WaitForExit();

    public void WaitUntil(Func<bool> condition, string what) => VirtualDisplay.WaitUntil(
        () => process!.HasExited ? throw new InvalidOperationException($"The game ended: {Errors}\n{Log}") : condition(),
        () => $"{what}. The game's log:\n{Log}");

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text), $"the log has \"{text}\"");

    /// <summary>
    /// Acts until its effect shows, giving each try some seconds to show it: the game takes no input before it is
    /// ready, and a loaded machine can hold it back for longer than any pause would allow for.
    /// </summary>
    public void Repeat(Action act, Func<bool> effect, string what, float secondsATry = 3) =>
        WaitUntil(() => effect() || Within(secondsATry, effect, before: act), what);

    /// <summary>Polls for a few seconds until a condition holds, after doing something first if asked.</summary>
    public static bool Within(float seconds, Func<bool> condition, Action? before = null)
    {
        before?.Invoke();
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < seconds; Thread.Sleep(25))
        {
            if (condition())
            {
                return true;
            }
        }

        return condition();
    }

    /// <summary>
    /// Presses a cover's button until the town takes input. The cover may miss a click while it comes in, and a click
    /// during the flight down would start the flight again, so each press waits for the town a while.
    /// </summary>
    public void LeaveCover(Vector2 start)
    {
        int before = Regex.Matches(Log, TownTakesInput).Count;
        WaitUntil(
            () =>
            {
                Click(start);
                for (int look = 0; look < 40 && Regex.Matches(Log, TownTakesInput).Count == before; look++)
                {
                    Thread.Sleep(250);
                }

                return Regex.Matches(Log, TownTakesInput).Count > before;
            },
            "the cover leads to the town");
    }

    /// <summary>Expects a log without errors, but for the one of the analytics service that the game has none of.</summary>
    public void AssertNoErrors()
    {
        var errors = Log.Split('\n').Where(line => line.Contains("Error") && !line.Contains("AppsFlyer")).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        Display.Dispose();
        home.Delete(recursive: true);
    }

    private string ReadData(string file) =>
        Path.Combine(DataFolder, file) is var path && File.Exists(path) ? File.ReadAllText(path) : "";
}
