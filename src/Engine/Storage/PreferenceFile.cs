using System.Globalization;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>
/// The preferences on disk: a JSON object of three tables (integers, floats, strings) and the number of the save that
/// wrote it, kept in two files. A save replaces the file and then its copy with the same content, so whenever it
/// stops, one of the two holds a whole save, the newest or the one before; and once it has ended, either file alone
/// holds everything.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private const string SaveNumber = "save";
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private readonly string backupPath = path + ".bak";
    private long lastSave;
    private bool isFailing;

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
        var file = TryRead(path);
        var copy = TryRead(backupPath);
        lastSave = Math.Max(file?.Save ?? 0, copy?.Save ?? 0);

        // A file without a number was written by a version that saved into the file last, so it is the newer.
        var newest = copy is not null && (file is null || copy.Save > file.Save) ? copy : file;
        IsWhole = (file, copy) is (null, null)
            || (file is not null && copy is not null && file.Content.AsSpan().SequenceEqual(copy.Content) && newest!.Faults.Count == 0);

        // Only the values in use count; the same hand edit in both files is told once.
        if (newest is { Faults.Count: > 0 })
        {
            const int Named = 5;
            string more = newest.Faults.Count > Named ? $" and {newest.Faults.Count - Named} more" : "";
            Log.Warning($"{newest.Faults.Count} of the values in {newest.File} cannot be read, and take their defaults: "
                + string.Join(", ", newest.Faults.Take(Named)) + more + ".");
        }

        return newest?.Values ?? [];
    }

    /// <summary>False when the disk refuses; the first of a run of refusals is logged. What was on disk stays readable.</summary>
    public bool Write(Dictionary<string, object> values)
    {
        // Numbered before it is tried, so that a retry after a half-done save is newer than what that save left.
        var content = Encode(values, ++lastSave);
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

    private static Saved? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? Decode(file, File.ReadAllBytes(file)) : null;
        }
        catch (Exception fault) when (fault is JsonException || FileFault.Is(fault))
        {
            Log.Warning($"The preferences in {file} are damaged and were set aside: {fault.Message}");
            SetAside(file);
            return null;
        }
    }

    // Kept for a look at what went wrong; the next save writes a whole file in its place.
    private static void SetAside(string file)
    {
        try
        {
            File.Move(file, file + ".damaged", overwrite: true);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Error($"{file} could not be set aside: {fault.Message}");
        }
    }

    // Each value is read on its own: one that a hand or another version got wrong leaves the others standing. Only a
    // file that is not a JSON object at all is damaged.
    private static Saved Decode(string file, byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"It holds {root.ValueKind}, not an object.");
        }

        var values = new Dictionary<string, object>();
        var faults = new List<string>();
        ReadTable(Integers, value => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole) ? whole : null);
        ReadTable(Floats, ReadFloat);
        ReadTable(Strings, ReadText);
        long? save = null;
        if (root.TryGetProperty(SaveNumber, out var number))
        {
            save = number.ValueKind == JsonValueKind.Number && number.TryGetInt64(out long whole) ? whole : null;
            if (save is null)
            {
                faults.Add(Fault(null, SaveNumber, number));
            }
        }

        return new(file, values, save, content, faults);

        void ReadTable(string name, Func<JsonElement, object?> convert)
        {
            if (!root.TryGetProperty(name, out var table))
            {
                return;
            }

            if (table.ValueKind != JsonValueKind.Object)
            {
                faults.Add(Fault(null, name, table));
                return;
            }

            foreach (var entry in table.EnumerateObject())
            {
                if (convert(entry.Value) is { } value)
                {
                    values[entry.Name] = value;
                }
                else
                {
                    faults.Add(Fault(name, entry.Name, entry.Value));
                }
            }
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

    // A hand-edited value can be of any length; a glimpse of it tells what went wrong.
    private static string Fault(string? table, string name, JsonElement value)
    {
        const int Shown = 40;
        string text = value.GetRawText();
        return $"{(table is null ? "" : $"{table}: ")}\"{name}\": {(text.Length > Shown ? text[..Shown] + "…" : text)}";
    }

    private static byte[] Encode(Dictionary<string, object> values, long save)
    {
        using var content = new MemoryStream();
        using var writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber(SaveNumber, save);
        WriteTable<int>(Integers, writer.WriteNumber);
        WriteTable<float>(Floats, WriteFloat);
        WriteTable<string>(Strings, writer.WriteString);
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

    /// <summary>What one file holds, its bytes, to tell whether the two files agree, and what could not be read.</summary>
    private sealed record Saved(string File, Dictionary<string, object> Values, long? Save, byte[] Content, List<string> Faults);
}
