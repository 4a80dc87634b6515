/*
 * Turns JSON text into plain .NET values and such values back into compact JSON. For reading,
 * ToValue walks the parsed tree recursively and copies it into dictionaries and lists; for
 * writing, the private Write walks a value the same way into an in-memory UTF-8 buffer, which
 * becomes the returned string. Numbers and keys pass through TextOf, so the machine's culture does
 * not change the output.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>JSON as plain values: dictionaries, lists, strings, bools, longs, doubles and null.</summary>
public static class Json
{
    // The texts go to logs and in-process receivers, never into a web page.
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The object that a text holds, or null when it holds anything else or is not JSON.</summary>
    public static Dictionary<string, object?>? ReadObject(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            // The values are copied out before the document is disposed, since its elements cannot
            // be read afterwards. An array or a bare number at the root fails the cast and gives
            // null.
            return ToValue(document.RootElement) as Dictionary<string, object?>;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Compact JSON for a value. What JSON has no form for is written as its text.</summary>
    public static string Write(object? value)
    {
        using var content = new MemoryStream();
        using (var writer = new Utf8JsonWriter(content, Readable))
        {
            Write(writer, value);
        }

        // Read only after the writer is disposed, which flushes its last bytes into the stream;
        // any earlier, the text could be cut short.
        return Encoding.UTF8.GetString(content.ToArray());
    }

    /// <summary>Compact JSON for an object with these members, in this order.</summary>
    public static string WriteObject(params (string Key, object? Value)[] members) =>
        Write(members.ToDictionary(member => member.Key, member => member.Value));

    private static object? ToValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new Dictionary<string, object?>();
                foreach (var member in element.EnumerateObject())
                {
                    // Assigned rather than added, so a repeated name keeps its last value:
                    // {"a":1,"a":2} gives 2.
                    members[member.Name] = ToValue(member.Value);
                }

                return members;
            case JsonValueKind.Array:
                return element.EnumerateArray().Select(ToValue).ToList();
            case JsonValueKind.Number:
                // 5 becomes a long, 5.0 a double. Without the cast to object, the conditional
                // would turn the long into a double too.
                return element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble();
            case JsonValueKind.String:
                return element.GetString();
            default:
                return element.ValueKind == JsonValueKind.Null ? null : element.GetBoolean();
        }
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
            case float single when float.IsFinite(single):
            case double number when double.IsFinite(number):
                writer.WriteRawValue(TextOf(value));
                break;
            // Must come before the IEnumerable case, as a dictionary is enumerable too and would
            // be written as an array.
            case IDictionary members:
                writer.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    writer.WritePropertyName(TextOf(member.Key));
                    Write(writer, member.Value);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items and not string:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            // Strings end here, and so do NaN and the infinities, which fail the guards above and
            // are written as text such as "NaN".
            default:
                writer.WriteStringValue(TextOf(value));
                break;
        }
    }

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
