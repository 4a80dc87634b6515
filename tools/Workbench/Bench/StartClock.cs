using System.Diagnostics;
using System.Globalization;

namespace Mibble.Workbench;

/// <summary>
/// Starts a program on a fresh virtual display of its own and times, from outside, how soon after the start of its
/// process the screen shows a real picture (<see cref="FirstPicture"/>), and how soon it says that it is ready.
/// </summary>
internal sealed class StartClock
{
    private const string LogTimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan EndingPatience = TimeSpan.FromSeconds(10);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("mibble-start-");

    /// <param name="program">The executable, started with its own home folder, which lasts from one start to the next.</param>
    public StartClock(string program, params string[] words) => (Program, Words) = (program, words);

    public string Program { get; }

    public string[] Words { get; }

    /// <summary>Whether the program opens its window under a Wayland compositor, which fills the display, instead of on X.</summary>
    public bool OnWayland { get; init; }

    /// <summary>A log file in the home folder whose first line with this text is the moment of being ready.</summary>
    public (string File, string Text)? ReadyLine { get; init; }

    /// <summary>Starts the program, waits for its picture and its being ready, and closes it.</summary>
    /// <returns>Milliseconds from the start to the first picture, and to being ready when that is asked for.</returns>
    public (double PictureMs, double? ReadyMs) Time()
    {
        using var display = new PrivateDisplay(keepsScreenInFile: true);
        var screen = display.Screen!;
        using var compositor = OnWayland ? new Compositor(display.Name, Path.Combine(home.FullName, "wayland"), screen.Width, screen.Height) : null;
        var startInfo = new ProcessStartInfo(Program, Words)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = home.FullName,
        };
        SetEnvironment(startInfo.Environment, display.Name);
        compositor?.Lead(startInfo.Environment);
        var startedAt = DateTime.Now;
        long started = Stopwatch.GetTimestamp();
        using var process = Process.Start(startInfo)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Await(() => FirstPicture.IsPicture(screen), process, "a picture");
            double pictureMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (ReadyLine is not { } ready)
            {
                return (pictureMs, null);
            }

            DateTime? readyAt = null;
            Await(() => (readyAt = FindLine(Path.Combine(home.FullName, ready.File), ready.Text, startedAt)) is not null, process, $"\"{ready.Text}\"");
            return (pictureMs, (readyAt!.Value - startedAt).TotalMilliseconds);
        }
        finally
        {
            End(process);
        }
    }

    public void Forget() => home.Delete(recursive: true);

    private void SetEnvironment(IDictionary<string, string?> environment, string displayName)
    {
        environment["DISPLAY"] = displayName;
        environment["WAYLAND_DISPLAY"] = environment["XDG_RUNTIME_DIR"] = null;
        environment["HOME"] = environment["XDG_CONFIG_HOME"] = home.FullName;
        environment["XDG_DATA_HOME"] = Path.Combine(home.FullName, "data");
        environment["XDG_CACHE_HOME"] = Path.Combine(home.FullName, "cache");
        environment["LANG"] = "en_US.UTF-8";

        // Both generations of SDL's name for it: no sound card is wanted, nor is the wait for one.
        environment["SDL_AUDIO_DRIVER"] = environment["SDL_AUDIODRIVER"] = "dummy";
        environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
    }

    private static void Await(Func<bool> condition, Process process, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                string outcome = process.HasExited ? $"ended with {process.ExitCode}" : $"waited {Patience.TotalSeconds} s";
                throw new InvalidOperationException($"{Path.GetFileName(process.StartInfo.FileName)} {outcome} before {what}.");
            }
        }
    }

    private static DateTime? FindLine(string path, string text, DateTime since)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        while (reader.ReadLine() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal) && line.Length >= LogTimeFormat.Length &&
                DateTime.TryParseExact(line[..LogTimeFormat.Length], LogTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at) && at >= since)
            {
                return at;
            }
        }

        return null;
    }

    /// <summary>Closes the program as the system would at shut-down, so that it keeps what it saves; kills it if it hangs.</summary>
    private static void End(Process process)
    {
        if (!process.HasExited)
        {
            Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();
        }

        if (!process.WaitForExit(EndingPatience))
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
