using System.Globalization;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>The preferences on disk: a JSON object of three tables (integers, floats, strings) and its last good copy.</summary>
internal sealed class PreferenceFile(string path)
{
    private const string Integers = "integers";
    private const string Floats = "floats";
    private const string Strings = "strings";

    private readonly string backupPath = path + ".bak";

    /// <summary>The newest values that can be read: the file's, else its copy's, else none.</summary>
    public Dictionary<string, object> Read() => TryRead(path) ?? TryRead(backupPath) ?? [];

    /// <summary>False, after logging why, when the disk refuses; the old file is then untouched.</summary>
    public bool Write(Dictionary<string, object> values)
    {
        try
        {
            AtomicFile.Write(path, Encode(values), backupPath);
            return true;
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Log.Error($"The preferences could not be saved to {path}: {fault.Message}");
            return false;
        }
    }

    private static Dictionary<string, object>? TryRead(string file)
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

    // Left in place, a damaged file would replace the good copy at the next save.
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

    private static Dictionary<string, object> Decode(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var values = new Dictionary<string, object>();
        ReadTable(Integers, value => value.GetInt32());
        ReadTable(Floats, value => float.Parse(value.ToString(), CultureInfo.InvariantCulture));
        ReadTable(Strings, value => value.GetString() ?? "");
        return values;

        void ReadTable(string name, Func<JsonElement, object> convert)
        {
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
            {
                values[entry.Name] = convert(entry.Value);
            }
        }
    }

    private static byte[] Encode(Dictionary<string, object> values)
    {
        using var content = new MemoryStream();
        using var writer = new Utf8JsonWriter(content, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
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
}
