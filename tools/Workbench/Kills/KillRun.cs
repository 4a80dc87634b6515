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
    /// <summary>The records that hold the pets' names.</summary>
    private const string NameRecord = "strings/KittyNameKey";

    /// <summary>
    /// The saves that an aimed kill waits for, in turn: which part of a run, the how-manieth save in it, and whether
    /// the kill comes as the save writes the copy, after the file.
    /// </summary>
    private static readonly (Stage Stage, int Save, bool Copy)[] Aims =
    [
        (Stage.Naming, 1, false), (Stage.Start, 1, true), (Stage.Naming, 2, true),
        (Stage.Town, 1, false), (Stage.Start, 2, false), (Stage.Town, 2, true),
    ];

    private readonly List<Dictionary<string, string>> history = [];
    private readonly object guard = new();

    public static string ReleaseExecutable =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "mibble"));

    public int Seed { get; init; } = 1;

    public TimeSpan Longest { get; init; } = TimeSpan.FromSeconds(16);

    /// <summary>Every so many kills, starting with the first, wait for a save and land in the middle of it.</summary>
    public int AimEvery { get; init; } = 2;

    /// <summary>How long an aimed kill waits for its save before it kills all the same.</summary>
    public TimeSpan AimPatience { get; init; } = TimeSpan.FromSeconds(60);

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
            // A save that an earlier crash cut short; the game must clear it away.
            Directory.CreateDirectory(data);
            File.WriteAllText($"{preferences}.{int.MaxValue}.tmp", "{\"integers\": {");
            for (int kill = 0, aimed = 0; kill <= count; kill++)
            {
                bool closing = kill == count;
                var aim = !closing && AimEvery > 0 && kill % AimEvery == 0 ? Aims[aimed++ % Aims.Length] : ((Stage Stage, int Save, bool Copy)?)null;
                history.Clear();
                long logStart = LogLength(data);
                using var game = Launch(display, home.FullName);
                int id = game.Id;
                using var watch = new SaveWatch(data, Path.GetFileName(preferences), game);
                var sampler = new Thread(() => Sample(game, preferences, report)) { IsBackground = true };
                sampler.Start();
                // The closing run names the pet and then ends cleanly, so that the names are on disk for the last check.
                var moment = closing ? AimPatience : aim is null ? TimeSpan.FromMilliseconds(random.NextDouble() * Longest.TotalMilliseconds) : AimPatience;
                var walk = new Walk(display, game, data, logStart, moment, new Random(random.Next()))
                {
                    Aim = aim,
                    Watch = watch,
                    EndsAfterNaming = closing,
                    WindowPatience = Longest,
                };
                walk.Play();
                if (closing)
                {
                    Process.Start("kill", ["-TERM", $"{id}"])!.WaitForExit();
                }
                else if (!game.HasExited)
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

                // The save was under way when the kill came if a temporary file of it is still there.
                bool midSave = !closing && (File.Exists($"{preferences}.{id}.tmp") || File.Exists($"{preferences}.bak.{id}.tmp"));
                var after = ReadAsTheGameDoes(preferences, report, $"after run {kill + 1}");
                if (seen is not null)
                {
                    Compare(seen, after, history.Take(history.Count - 1), closing ? "the closing run" : $"kill {kill + 1}", report);
                }

                if (!closing)
                {
                    report.Moments.Add((walk.Elapsed, scene));
                    report.AimedKills += aim is null ? 0 : 1;
                    report.KillsAtASave += watch.Struck ? 1 : 0;
                    report.KillsMidSave += midSave ? 1 : 0;
                    string how = aim is { } target ? watch.Struck ? $"at save {target.Save} of the {target.Stage}{(target.Copy ? ", in its copy" : "")}" : $"waiting in vain for a save of the {target.Stage}" : "at random";
                    Out?.WriteLine($"kill {kill + 1}: {how}, {walk.Elapsed.TotalSeconds:0.000} s after start, in {scene}, "
                        + $"{(midSave ? "in the middle of a save" : "between saves")}, {seen?.Count ?? 0} records on disk, {Names(seen)} names");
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

    /// <summary>
    /// The game's own rule: of the file and its copy, the whole one with the higher save number; the file when neither
    /// is higher or the file has none. A file that cannot be read is damage.
    /// </summary>
    private static Dictionary<string, string> ReadAsTheGameDoes(string preferences, KillReport report, string when)
    {
        var (file, copy) = (Read(preferences), Read(preferences + ".bak"));
        return (copy is not null && (file is null || copy.Value.Save > file.Value.Save) ? copy : file)?.Values ?? [];

        (Dictionary<string, string> Values, long? Save)? Read(string path)
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var content = File.ReadAllBytes(path);
            if (TryParse(content) is { } values)
            {
                return (values, SaveNumber(content));
            }

            report.Faults.Add($"{Path.GetFileName(path)} is damaged {when}.");
            return null;
        }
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

    private static long? SaveNumber(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        return document.RootElement.TryGetProperty("save", out var number) && number.ValueKind is JsonValueKind.Number ? number.GetInt64() : null;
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
            report.NamesChecked += key.StartsWith(NameRecord, StringComparison.Ordinal) ? 1 : 0;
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
        report.NamesChecked += Names(kept);
        foreach (var (key, value) in kept)
        {
            if (written.Any(values => !values.ContainsKey(key)))
            {
                report.Faults.Add($"{key} = {value} was lost in {run}.");
            }
        }
    }

    private static int Names(Dictionary<string, string>? records) =>
        records?.Keys.Count(key => key.StartsWith(NameRecord, StringComparison.Ordinal)) ?? 0;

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

    private static long LogLength(string data) =>
        Path.Combine(data, "mibble.log") is var log && File.Exists(log) ? new FileInfo(log).Length : 0;

    /// <summary>The scene that this run's part of the log opened last.</summary>
    private static string LastScene(string data, long from) => ScenesSince(data, from) is [.., var last] ? last : "start-up";

    /// <summary>The scenes that the log tells were opened since a point in it.</summary>
    private static List<string> ScenesSince(string data, long from) =>
        [.. Regex.Matches(LogSince(data, from), @"create new scene :(\w+)").Select(scene => scene.Groups[1].Value)];

    private static string LogSince(string data, long from)
    {
        string log = Path.Combine(data, "mibble.log");
        byte[] content;
        try
        {
            content = File.Exists(log) ? File.ReadAllBytes(log) : [];
        }
        catch (IOException)
        {
            // Turned over to the old log between the look and the read.
            return "";
        }

        int start = (int)Math.Min(from, content.Length);
        return Encoding.UTF8.GetString(content, start, content.Length - start);
    }

    private static void FindDamage(string data, KillReport report)
    {
        foreach (string file in Directory.Exists(data) ? Directory.GetFiles(data) : [])
        {
            if (Path.GetFileName(file).StartsWith("preferences.json.", StringComparison.Ordinal) && file.EndsWith(".tmp", StringComparison.Ordinal))
            {
                report.Faults.Add($"{Path.GetFileName(file)}, which a save cut short left, is still there after a clean start.");
            }
            else if (file.EndsWith(".tmp", StringComparison.Ordinal))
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

    /// <summary>How often a record of a pet's name was among them.</summary>
    public int NamesChecked { get; set; }

    /// <summary>Kills that waited for a save, those whose save came, and all that left a save half done.</summary>
    public int AimedKills { get; set; }

    public int KillsAtASave { get; set; }

    public int KillsMidSave { get; set; }

    /// <summary>Records that a save between the last look at the file and the kill had changed.</summary>
    public int LaterValues { get; set; }

    /// <summary>Temporary files of other files than the preferences that a kill left behind; they harm nothing.</summary>
    public int LeftoverFiles { get; set; }

    public List<string> Faults { get; } = [];

    public bool IsWhole => Faults.Count == 0;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{Moments.Count} kills, {AimedKills} aimed at a save and {KillsAtASave} of them at one, {KillsMidSave} in the middle of a save; "
            + $"{RecordsChecked} records checked, {NamesChecked} of them names, {LaterValues} found newer, {LeftoverFiles} other temporary files left, {Faults.Count} faults.");
        if (Moments.Count > 0)
        {
            text.AppendLine($"Moments from {Moments.Min(m => m.Moment).TotalSeconds:0.000} to {Moments.Max(m => m.Moment).TotalSeconds:0.000} s after a start; in "
                + string.Join(", ", Moments.GroupBy(m => m.Scene).Select(group => $"{group.Key} {group.Count()}")) + ".");
        }

        Faults.ForEach(fault => text.AppendLine(fault));
        return text.ToString().TrimEnd();
    }
}
