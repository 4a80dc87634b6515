using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>
/// The preferences on disk: a JSON object of three tables (integers, floats, strings) and the number of the save that
/// wrote it, kept in two files. A save replaces the file and then its copy with the same content, so whenever it
/// stops, one of the two holds a whole save, the newest or the one before; and once it has ended, either file alone
/// holds everything. What else the object holds, as a newer version may write, is written back as it was read.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private const string SaveNumber = "save";
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Strings = "strings";

    // A damaged file is set aside under this ending, and the ones set aside before it under ".1", ".2" and on, the
    // oldest going once there are this many.
    private const string Damaged = ".damaged";
    private const int DamagedKept = 10;

    private readonly string backupPath = path + ".bak";
    private long lastSave;
    private bool isFailing;
    private Dictionary<string, JsonElement> unknown = [];

    /// <summary>The file and its copy.</summary>
    public string[] Paths => [path, backupPath];

    /// <summary>
    /// False when the last <see cref="Read"/> found one file missing, damaged or behind, or a value that could not be
    /// read; the next save mends it.
    /// </summary>
    public bool IsWhole { get; private set; }

    /// <summary>The values of the newest save that can be read, from either file, else none.</summary>
    public Dictionary<string, object> Read()
    {
        var damaged = new List<string>();
        var file = TryRead(path, damaged);
        var copy = TryRead(backupPath, damaged);
        lastSave = Math.Max(file?.Save ?? 0, copy?.Save ?? 0);

        // A file without a number was written by a version that saved into the file last, so it is the newer.
        var newest = copy is not null && (file is null || copy.Save > file.Save) ? copy : file;
        IsWhole = (file, copy) is (null, null)
            || (file is not null && copy is not null && file.Content.AsSpan().SequenceEqual(copy.Content) && newest!.Faults.Count == 0);
        unknown = newest?.Unknown ?? [];
        if (newest is null)
        {
            // Starting afresh loses the pets' names, which whoever started the game should see without the log.
            if (damaged.Count > 0)
            {
                bool many = damaged.Count > 1;
                string said = $"No saved game can be read, as {string.Join(" and ", damaged)} {(many ? "are" : "is")} damaged, so the "
                    + $"game starts afresh. {(many ? "They are" : "It is")} kept as "
                    + string.Join(" and ", damaged.Select(name => Path.GetFileName(name) + Damaged)) + ".";
                Log.Error(said);
                Console.Error.WriteLine(said);
            }

            return [];
        }

        // A value that one file cannot give, the other file of the same save may, as after a hand edit of the one.
        var other = newest == file ? copy : file;
        var lost = newest.Faults;
        if (other is not null && other.Save == newest.Save)
        {
            lost = [.. newest.Faults.Where(fault => !Borrow(fault, other, newest))];
            Tell(newest, [.. newest.Faults.Except(lost)], $"are taken from {other.File}");
        }

        // Only the values in use count; the same hand edit in both files is told once.
        Tell(newest, lost, "take their defaults");
        return newest.Values;
    }

    /// <summary>False when the disk refuses; the first of a run of refusals is logged. What was on disk stays readable.</summary>
    public bool Write(Dictionary<string, object> values)
    {
        // Numbered before it is tried, so that a retry after a half-done save is newer than what that save left.
        var content = Encode(values, unknown, ++lastSave);
        try
        {
            // The file goes first, so while the copy is being replaced the file holds the newer whole save.
            AtomicFile.Write(path, content);
            AtomicFile.Write(backupPath, content);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            // A save is tried at every change, pause and quit; one line tells the story, not one for each try.
            if (!isFailing)
            {
                Log.Error($"The preferences could not be saved to {path}: {fault.Message}");
            }

            isFailing = true;
            return false;
        }

        if (isFailing)
        {
            Log.Info($"The preferences are saved to {path} again.");
            isFailing = false;
        }

        return true;
    }

    private static Saved? TryRead(string file, List<string> damaged)
    {
        try
        {
            return File.Exists(file) ? Decode(file, File.ReadAllBytes(file)) : null;
        }
        catch (Exception fault) when (fault is JsonException || FileFault.Is(fault))
        {
            Log.Warning($"The preferences in {file} are damaged and were set aside: {fault.Message}");
            SetAside(file);
            damaged.Add(file);
            return null;
        }
    }

    // Kept for a look at what went wrong, and so are the few set aside before it; the next save writes a whole file in
    // its place.
    private static void SetAside(string file)
    {
        try
        {
            string Kept(int age) => file + Damaged + (age > 0 ? $".{age}" : "");
            for (int age = DamagedKept - 1; age > 0; age--)
            {
                if (File.Exists(Kept(age - 1)))
                {
                    File.Move(Kept(age - 1), Kept(age), overwrite: true);
                }
            }

            File.Move(file, Kept(0), overwrite: true);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Error($"{file} could not be set aside: {fault.Message}");
        }
    }

    // Each value is read on its own: one that a hand or another version got wrong leaves the others standing. Only a
    // file that is not a JSON object at all is damaged. A hand may leave a comment or a comma after the last value.
    private static Saved Decode(string file, byte[] content)
    {
        using var document = JsonDocument.Parse(
            WithoutMark(content), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"It holds {root.ValueKind}, not an object.");
        }

        var saved = new Saved(file, content);
        ReadTable(Integers, value => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) ? whole : null);
        ReadTable(Floats, ReadFloat);
        ReadTable(Strings, ReadText);
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name is SaveNumber)
            {
                saved.Save = member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt64(out long whole) ? whole : null;
                if (saved.Save is null)
                {
                    saved.Faults.Add(new(null, SaveNumber, member.Value));
                }
            }
            else if (member.Name is not (Integers or Floats or Strings))
            {
                saved.Unknown[member.Name] = member.Value.Clone();
            }
        }

        return saved;

        void ReadTable(string name, Func<JsonElement, object?> convert)
        {
            if (!root.TryGetProperty(name, out var table))
            {
                return;
            }

            if (table.ValueKind != JsonValueKind.Object)
            {
                saved.Faults.Add(new(null, name, table));
                return;
            }

            var values = saved.Tables[name] = [];
            foreach (var entry in table.EnumerateObject())
            {
                if (convert(entry.Value) is { } value)
                {
                    values[entry.Name] = value;
                }
                else
                {
                    saved.Faults.Add(new(name, entry.Name, entry.Value));
                }
            }
        }
    }

    // What the other file holds readable in the place of a value, or of a whole table, that cannot be read.
    private static bool Borrow(Fault fault, Saved from, Saved into)
    {
        if (fault.Table is null)
        {
            if (!from.Tables.TryGetValue(fault.Name, out var table))
            {
                return false;
            }

            into.Tables[fault.Name] = new(table);
            return true;
        }

        if (from.Tables.GetValueOrDefault(fault.Table)?.GetValueOrDefault(fault.Name) is not { } value)
        {
            return false;
        }

        into.Tables[fault.Table][fault.Name] = value;
        return true;
    }

    private static void Tell(Saved saved, List<Fault> faults, string outcome)
    {
        const int Named = 5;
        if (faults.Count > 0)
        {
            string more = faults.Count > Named ? $" and {faults.Count - Named} more" : "";
            Log.Warning($"{faults.Count} of the values in {saved.File} cannot be read, and {outcome}: "
                + string.Join(", ", faults.Take(Named)) + more + ".");
        }
    }

    // A number that fits, or the text that the writer gives a value that JSON has no number for.
    private static object? ReadFloat(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetDouble(out double number) && Math.Abs(number) <= float.MaxValue => (float)number,
        JsonValueKind.String when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float odd)
            && !float.IsFinite(odd) => odd,
        _ => null,
    };

    // An escape can name half of a pair of UTF-16 units, which is no text; the writer never makes one.
    private static string? ReadText(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // An editor on Windows starts a file with a byte order mark, and may write it in UTF-16.
    private static ReadOnlyMemory<byte> WithoutMark(byte[] content) => content switch
    {
        [0xEF, 0xBB, 0xBF, ..] => content.AsMemory(3),
        [0xFF, 0xFE, ..] => Encoding.UTF8.GetBytes(Encoding.Unicode.GetString(content, 2, content.Length - 2)),
        [0xFE, 0xFF, ..] => Encoding.UTF8.GetBytes(Encoding.BigEndianUnicode.GetString(content, 2, content.Length - 2)),
        _ => content,
    };

    private static byte[] Encode(Dictionary<string, object> values, Dictionary<string, JsonElement> unknown, long save)
    {
        using var content = new MemoryStream();
        using var writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber(SaveNumber, save);
        WriteTable<int>(Integers, writer.WriteNumber);
        WriteTable<float>(Floats, WriteFloat);
        WriteTable<string>(Strings, writer.WriteString);
        foreach (var (name, value) in unknown)
        {
            writer.WritePropertyName(name);
            value.WriteTo(writer);
        }

        writer.WriteEndObject();
        writer.Flush();
        return content.ToArray();

        void WriteTable<T>(string name, Action<string, T> write)
        {
            writer.WriteStartObject(name);
            foreach (var (key, value) in values)
            {
                if (value is T typed)
                {
                    write(key, typed);
                }
            }

            writer.WriteEndObject();
        }

        // JSON has no number for NaN or infinity, and one such value must not make everything unsavable.
        void WriteFloat(string key, float value)
        {
            if (float.IsFinite(value))
            {
                writer.WriteNumber(key, value);
            }
            else
            {
                writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>
    /// What one file holds: its tables as they could be read, what this version does not know, the number of its save,
    /// its bytes, to tell whether the two files agree, and what could not be read.
    /// </summary>
    private sealed class Saved(string file, byte[] content)
    {
        public string File => file;

        public byte[] Content => content;

        public Dictionary<string, Dictionary<string, object>> Tables { get; } = [];

        public Dictionary<string, JsonElement> Unknown { get; } = [];

        public long? Save { get; set; }

        public List<Fault> Faults { get; } = [];

        /// <summary>Every table's values by key, as the game asks for them; of a key in two tables, the later one's.</summary>
        public Dictionary<string, object> Values
        {
            get
            {
                var values = new Dictionary<string, object>();
                foreach (var (key, value) in new[] { Integers, Floats, Strings }.SelectMany(name => Tables.GetValueOrDefault(name) ?? []))
                {
                    values[key] = value;
                }

                return values;
            }
        }
    }

    /// <summary>A value that cannot be read, of a table, or else a whole table or the save's number, and a glimpse of it.</summary>
    private sealed record Fault(string? Table, string Name, string Glimpse)
    {
        // A hand-edited value can be of any length; a glimpse of it tells what went wrong.
        public Fault(string? table, string name, JsonElement value)
            : this(table, name, value.GetRawText() is { Length: > 40 } text ? text[..40] + "…" : value.GetRawText())
        {
        }

        public override string ToString() => $"{(Table is null ? "" : $"{Table}: ")}\"{Name}\": {Glimpse}";
    }
}
