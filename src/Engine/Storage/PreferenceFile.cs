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

    /// <summary>False when the last <see cref="Read"/> found one file missing, damaged or behind; the next save mends it.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>The values of the newest save that can be read, from either file, else none.</summary>
    public Dictionary<string, object> Read()
    {
        var file = TryRead(path);
        var copy = TryRead(backupPath);
        IsWhole = (file, copy) is (null, null) || (file is not null && copy is not null && file.Content.AsSpan().SequenceEqual(copy.Content));
        lastSave = Math.Max(file?.Save ?? 0, copy?.Save ?? 0);

        // A file without a number was written by a version that saved into the file last, so it is the newer.
        var newest = copy is not null && (file is null || copy.Save > file.Save) ? copy : file;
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
            return File.Exists(file) ? Decode(File.ReadAllBytes(file)) : null;
        }
        catch (Exception fault) when (
            fault is JsonException or InvalidOperationException or FormatException or KeyNotFoundException || FileFault.Is(fault))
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

    private static Saved Decode(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        var values = new Dictionary<string, object>();
        ReadTable(Integers, value => value.GetInt32());
        ReadTable(Floats, value => float.Parse(value.ToString(), CultureInfo.InvariantCulture));
        ReadTable(Strings, value => value.GetString() ?? "");
        long? save = root.TryGetProperty(SaveNumber, out var number) ? number.GetInt64() : null;
        return new(values, save, content);

        void ReadTable(string name, Func<JsonElement, object> convert)
        {
            foreach (var entry in root.GetProperty(name).EnumerateObject())
            {
                values[entry.Name] = convert(entry.Value);
            }
        }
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

    /// <summary>What one file holds, and its bytes, to tell whether the two files agree.</summary>
    private sealed record Saved(Dictionary<string, object> Values, long? Save, byte[] Content);
}
