using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Mibble.Workbench;

/// <summary>
/// Starts the real game again and again in one set of user folders, plays it by pointer and kills it at a random
/// moment. What was on disk before a kill is what the game had flushed; it must be there, unchanged or newer, after.
/// </summary>
internal sealed partial class KillRun
{
    private static readonly Vector2 ScreenSize = new(768, 1024);

    // The cover's start, the guide's ring (which takes a few clicks), the next pet, the choice, the pet's icon, a sign
    // in the town, the dress-up room's way out and the invitation's "later": they lead from the cover into a scene.
    private static readonly Vector2[] Buttons =
    [
        new(384, 140), new(384, 512), new(384, 512), new(384, 512), new(684, 472), new(384, 150),
        new(64, 93), new(130, 804), new(696, 954), new(244, 246),
    ];

    // The cover takes no clicks while it comes in.
    private static readonly TimeSpan CoverTime = TimeSpan.FromSeconds(3);

    private readonly List<Dictionary<string, string>> history = [];
    private readonly object guard = new();

    public static string ReleaseExecutable =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "mibble"));

    public int Seed { get; init; } = 1;

    public TimeSpan Longest { get; init; } = TimeSpan.FromSeconds(8);

    public string Executable { get; init; } = ReleaseExecutable;

    /// <summary>Where a line for every kill goes, if anywhere.</summary>
    public TextWriter? Out { get; init; }

    public KillReport Run(int count)
    {
        var random = new Random(Seed);
        var report = new KillReport();
        var home = Directory.CreateTempSubdirectory("mibble-kills-");
        try
        {
            using var display = new PrivateDisplay();
            var data = Path.Combine(home.FullName, "data", "mibble");
            var preferences = Path.Combine(data, "preferences.json");
            Dictionary<string, string>? kept = null;
            for (int kill = 0; kill <= count; kill++)
            {
                bool closing = kill == count;
                history.Clear();
                long logStart = LogLength(data);
                using var game = Launch(display, home.FullName);
                var sampler = new Thread(() => Sample(game, preferences, report)) { IsBackground = true };
                sampler.Start();
                var moment = closing ? Longest : TimeSpan.FromMilliseconds(random.NextDouble() * Longest.TotalMilliseconds);
                Play(display, game, moment, new Random(random.Next()));
                if (closing)
                {
                    Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
                }
                else
                {
                    game.Kill();
                }

                if (!game.WaitForExit(60_000))
                {
                    report.Faults.Add($"Run {kill + 1} did not end.");
                    game.Kill();
                }

                sampler.Join();
                if (!game.HasExited || (game.ExitCode != 0 && closing) || (!closing && game.ExitCode != 137 && game.ExitCode != -1))
                {
                    report.Faults.Add($"Run {kill + 1} ended with {game.ExitCode} before or at its end.");
                }

                string scene = LastScene(data, logStart);
                Dictionary<string, string>? seen;
                lock (guard)
                {
                    seen = history.Count > 0 ? history[^1] : null;
                    if (kept is not null)
                    {
                        KeepsAll(kept, history, $"run {kill + 1}", report);
                    }
                }

                var after = ReadAsTheGameDoes(preferences, report, $"after run {kill + 1}");
                if (seen is not null)
                {
                    Compare(seen, after, history.Take(history.Count - 1), closing ? "the closing run" : $"kill {kill + 1}", report);
                }

                if (!closing)
                {
                    report.Moments.Add((moment, scene));
                    Out?.WriteLine($"kill {kill + 1}: {moment.TotalSeconds:0.000} s after start, in {scene}, {seen?.Count ?? 0} records on disk");
                }

                kept = after.Count > 0 ? after : kept;
            }

            FindDamage(data, report);
        }
        finally
        {
            home.Delete(recursive: true);
        }

        return report;
    }

    /// <summary>The game's own rule: the file, else its last good copy, else nothing. A file that cannot be read is damage.</summary>
    private static Dictionary<string, string> ReadAsTheGameDoes(string preferences, KillReport report, string when)
    {
        foreach (string file in new[] { preferences, preferences + ".bak" })
        {
            if (File.Exists(file))
            {
                if (TryParse(File.ReadAllBytes(file)) is { } values)
                {
                    return values;
                }

                report.Faults.Add($"{Path.GetFileName(file)} is damaged {when}.");
            }
        }

        return [];
    }

    private static Dictionary<string, string>? TryParse(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            var values = new Dictionary<string, string>();
            foreach (var table in new[] { "integers", "floats", "strings" })
            {
                foreach (var entry in document.RootElement.GetProperty(table).EnumerateObject())
                {
                    values[$"{table}/{entry.Name}"] = entry.Value.GetRawText();
                }
            }

            return values;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Every record that was saved must be found again. A changed value is a later save unless the whole file is
    /// one that had already been replaced, which would be a step back in time.
    /// </summary>
    private static void Compare(
        Dictionary<string, string> saved, Dictionary<string, string> found, IEnumerable<Dictionary<string, string>> older, string when, KillReport report)
    {
        bool isOlder = older.Any(earlier => Same(earlier, found)) && !Same(saved, found);
        foreach (var (key, value) in saved)
        {
            report.RecordsChecked++;
            if (!found.TryGetValue(key, out string? now))
            {
                report.Faults.Add($"{key} = {value} was lost at {when}.");
            }
            else if (now != value && isOlder)
            {
                report.Faults.Add($"{key} went back from {value} to {now} at {when}.");
            }
            else if (now != value)
            {
                report.LaterValues++;
            }
        }
    }

    /// <summary>The game deletes no record, so every file that a run writes holds all those it started with.</summary>
    private static void KeepsAll(Dictionary<string, string> kept, List<Dictionary<string, string>> written, string run, KillReport report)
    {
        report.RecordsChecked += kept.Count;
        foreach (var (key, value) in kept)
        {
            if (written.Any(values => !values.ContainsKey(key)))
            {
                report.Faults.Add($"{key} = {value} was lost in {run}.");
            }
        }
    }

    private static bool Same(Dictionary<string, string> one, Dictionary<string, string> other) =>
        one.Count == other.Count && one.All(entry => other.GetValueOrDefault(entry.Key) == entry.Value);

    // The file is only ever replaced by renaming, so a read while the game runs finds a whole file or none.
    private void Sample(Process game, string preferences, KillReport report)
    {
        byte[]? last = null;
        while (!game.HasExited)
        {
            byte[]? content = null;
            try
            {
                content = File.Exists(preferences) ? File.ReadAllBytes(preferences) : null;
            }
            catch (IOException)
            {
                // Renamed away between the look and the read.
            }

            if (content is not null && (last is null || !content.AsSpan().SequenceEqual(last)))
            {
                last = content;
                var values = TryParse(content);
                lock (guard)
                {
                    if (values is null)
                    {
                        report.Faults.Add("The game left a damaged file while it ran.");
                    }
                    else
                    {
                        history.Add(values);
                    }
                }
            }

            Thread.Sleep(5);
        }
    }

    private Process Launch(PrivateDisplay display, string home)
    {
        var start = new ProcessStartInfo(Executable) { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = home };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["WAYLAND_DISPLAY"] = start.Environment["XDG_RUNTIME_DIR"] = null;
        start.Environment["HOME"] = start.Environment["XDG_CONFIG_HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LANG"] = "en_US.UTF-8";
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;
    }

    /// <summary>Clicks the game's buttons in turn, now and then somewhere else, until the moment has come.</summary>
    private static void Play(PrivateDisplay display, Process game, TimeSpan moment, Random random)
    {
        var clock = Stopwatch.StartNew();
        string window = "";
        for (int turn = 0; clock.Elapsed < moment && !game.HasExited; turn++)
        {
            var left = moment - clock.Elapsed;
            var pause = TimeSpan.FromMilliseconds(turn == 1 ? CoverTime.TotalMilliseconds : random.Next(500, 1100));
            Thread.Sleep(pause < left ? pause : left > TimeSpan.Zero ? left : TimeSpan.Zero);
            if (clock.Elapsed >= moment)
            {
                break;
            }

            if (window == "")
            {
                window = display.Xdotool("search", "--onlyvisible", "--name", "^Mibble$").Split('\n')[0];
                turn = 0;
                continue;
            }

            var point = turn > Buttons.Length && random.Next(3) == 0
                ? new Vector2(random.Next(768), random.Next(1024))
                : Buttons[(turn - 1) % Buttons.Length];
            Click(display, window, point);
        }
    }

    private static void Click(PrivateDisplay display, string window, Vector2 point)
    {
        var shape = display.Xdotool("getwindowgeometry", "--shell", window);
        int Read(string name) => Regex.Match(shape, $@"^{name}=(-?\d+)", RegexOptions.Multiline) is { Success: true } found
            ? int.Parse(found.Groups[1].Value)
            : 0;
        var (corner, size) = (new Vector2(Read("X"), Read("Y")), new Vector2(Read("WIDTH"), Read("HEIGHT")));
        if (size.X == 0)
        {
            return;
        }

        float scale = MathF.Min(size.X / ScreenSize.X, size.Y / ScreenSize.Y);
        var pixel = Vector2.Round(corner + (size / 2) + ((point - (ScreenSize / 2)) * new Vector2(scale, -scale)));
        display.Xdotool("mousemove", (int)pixel.X, (int)pixel.Y, "click", 1);
    }

    private static long LogLength(string data) =>
        Path.Combine(data, "mibble.log") is var log && File.Exists(log) ? new FileInfo(log).Length : 0;

    /// <summary>The scene that this run's part of the log opened last.</summary>
    private static string LastScene(string data, long from)
    {
        string log = Path.Combine(data, "mibble.log");
        if (!File.Exists(log))
        {
            return "start-up";
        }

        byte[] content = File.ReadAllBytes(log);
        string tail = Encoding.UTF8.GetString(content, (int)Math.Min(from, content.Length), content.Length - (int)Math.Min(from, content.Length));
        return Regex.Matches(tail, @"create new scene :(\w+)") is { Count: > 0 } scenes ? scenes[^1].Groups[1].Value : "start-up";
    }

    private static void FindDamage(string data, KillReport report)
    {
        foreach (string file in Directory.Exists(data) ? Directory.GetFiles(data) : [])
        {
            if (file.EndsWith(".tmp", StringComparison.Ordinal))
            {
                report.LeftoverFiles++;
            }
            else if (file.EndsWith(".damaged", StringComparison.Ordinal))
            {
                report.Faults.Add($"{Path.GetFileName(file)} was set aside.");
            }
            else if (file.Contains("mibble.log", StringComparison.Ordinal) && File.ReadAllText(file).Contains("damaged"))
            {
                report.Faults.Add($"{Path.GetFileName(file)} tells of a damaged file.");
            }
        }
    }
}

/// <summary>What a series of kills found.</summary>
internal sealed class KillReport
{
    public List<(TimeSpan Moment, string Scene)> Moments { get; } = [];

    public int RecordsChecked { get; set; }

    /// <summary>Records that a save between the last look at the file and the kill had changed.</summary>
    public int LaterValues { get; set; }

    /// <summary>Temporary files that a kill in the middle of a save left behind; they harm nothing.</summary>
    public int LeftoverFiles { get; set; }

    public List<string> Faults { get; } = [];

    public bool IsWhole => Faults.Count == 0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{Moments.Count} kills, {RecordsChecked} records checked, {LaterValues} found newer, {LeftoverFiles} temporary files left, {Faults.Count} faults.");
        if (Moments.Count > 0)
        {
            text.AppendLine($"Moments from {Moments.Min(m => m.Moment).TotalSeconds:0.000} to {Moments.Max(m => m.Moment).TotalSeconds:0.000} s after a start; in "
                + string.Join(", ", Moments.GroupBy(m => m.Scene).Select(group => $"{group.Key} {group.Count()}")) + ".");
        }

        Faults.ForEach(fault => text.AppendLine(fault));
        return text.ToString().TrimEnd();
    }
}
