/*
 * Converts between JSON bytes and DataValue trees by walking them recursively in both directions.
 * Reading turns numbers, true and false into text just like strings, and writing puts all text out
 * as strings, so a 5 that is read and written again becomes "5". Malformed JSON leaves Read as a
 * ContentException.
 */
using System.Text;
using System.Text.Json;

namespace Mibble.Engine;

/// <summary>Reads and writes <see cref="DataValue"/> trees as JSON.</summary>
public static class DataJson
{
    // Each level of nodes takes two levels of JSON, and skeletons are deep.
    private const int MaxDepth = 256;

    /// <summary>Parses a JSON document; faults in its values point at <paramref name="file"/>.</summary>
    public static DataValue Read(ReadOnlySpan<byte> json, string file)
    {
        var origin = new Origin(file);
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
            // Moves onto the first token, where ReadValue expects to start; empty input already
            // throws here.
            reader.Read();
            return ReadValue(ref reader, origin);
        }
        catch (JsonException exception)
        {
            throw new ContentException(origin, exception.Message);
        }
    }

    public static byte[] Write(DataValue value)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the stream is copied out.
        using (var writer = new Utf8JsonWriter(stream))
        {
            WriteValue(writer, value);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Starts on the first token of a value and stops on its last, so the caller's next Read lands
    /// on what follows. The reader is a struct and goes by ref; a copy would lose the progress of
    /// nested calls.
    /// </summary>
    private static DataValue ReadValue(ref Utf8JsonReader reader, Origin origin)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var map = new DataMap { Origin = origin };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    map[key] = ReadValue(ref reader, origin);
                }

                return map;
            case JsonTokenType.StartArray:
                var list = new DataList([]) { Origin = origin };
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    list.Values.Add(ReadValue(ref reader, origin));
                }

                return list;
            case JsonTokenType.Null:
                return new DataNothing { Origin = origin };
            case JsonTokenType.String:
                return new DataText(reader.GetString()!) { Origin = origin };
            default:
                // Numbers, true and false keep their spelling: 1.50 becomes the text "1.50", with
                // no rounding.
                return new DataText(Encoding.UTF8.GetString(reader.ValueSpan)) { Origin = origin };
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, DataValue value)
    {
        switch (value)
        {
            case DataMap map:
                writer.WriteStartObject();
                foreach (var (key, entry) in map.Entries)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, entry);
                }

                writer.WriteEndObject();
                break;
            case DataList list:
                writer.WriteStartArray();
                list.Values.ForEach(item => WriteValue(writer, item));
                writer.WriteEndArray();
                break;
            case DataText text:
                writer.WriteStringValue(text.Value);
                break;
            default:
                // Whatever is no map, list or text, such as DataNothing, is written as null.
                writer.WriteNullValue();
                break;
        }
    }
}
