/*
 * Builds DataValue trees straight from the parser's events. Read drives Documents, which calls
 * ReadValue for each root, and ReadValue, ReadList and ReadMap call one another down the tree.
 * They all advance one parser, so each must consume exactly the events of its own value.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mibble.Baker;

/// <summary>Reads YAML documents as <see cref="DataValue"/> trees in which every value knows its file and line.</summary>
internal sealed class YamlReader
{
    private const string MergeKey = "<<";

    private readonly Parser parser;
    private readonly string file;
    /// <summary>
    /// Kept for the whole file, so a document can use an anchor from an earlier one.
    /// </summary>
    private readonly Dictionary<AnchorName, DataValue> anchors = [];

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    /// <summary>The documents of a file, without the empty ones.</summary>
    public static List<DataMap> Read(string text, string file)
    {
        var reader = new YamlReader(text, file);
        try
        {
            // Documents is lazy, so the list has to be filled inside the try for parse errors to
            // be caught here.
            return [.. reader.Documents().Where(document => document.Entries.Count > 0)];
        }
        catch (YamlException exception)
        {
            throw new ContentException(reader.At(exception.Start), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up in this way, and without a place, on a bracket that is never closed.
            throw new ContentException(reader.At(reader.parser.Current?.End ?? Mark.Empty), "a bracket is left open");
        }
    }

    private Origin At(Mark mark) => new(file, mark.Line);

    private IEnumerable<DataMap> Documents()
    {
        parser.Consume<StreamStart>();
        while (parser.TryConsume<DocumentStart>(out _))
        {
            yield return ReadValue(null).Map;
            parser.Consume<DocumentEnd>();
        }
    }

    /// <summary>
    /// A value in a map takes the line of its key, so a fault on a nested block points at the key
    /// and not at the block's first line.
    /// </summary>
    private DataValue ReadValue(Origin? keyOrigin)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias gives the same object as its anchor, with the anchor's origin.
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(At(alias.Start), $"no anchor is named '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var origin = keyOrigin ?? At(start.Start);
        // Only unquoted scalars have special meanings: nothing after a key is an empty map and ~
        // or null is DataNothing, while a quoted "null" is text. Numbers stay text as well.
        DataValue value = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" } => new DataMap { Origin = origin },
            Scalar { Style: ScalarStyle.Plain, Value: "~" or "null" } => new DataNothing { Origin = origin },
            Scalar scalar => new DataText(scalar.Value) { Origin = origin },
            SequenceStart => ReadList(origin),
            _ => ReadMap(origin),
        };
        // The anchor is stored once its value is complete, so an alias inside its own anchor is a
        // fault.
        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor] = value;
        }

        return value;
    }

    private DataList ReadList(Origin origin)
    {
        var list = new DataList([]) { Origin = origin };
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            list.Values.Add(ReadValue(null));
        }

        return list;
    }

    private DataMap ReadMap(Origin origin)
    {
        var map = new DataMap { Origin = origin };
        // Written keys are tracked apart from the map, because repeating a merged key is allowed
        // and repeating a written one is not.
        var written = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            var value = ReadValue(At(key.Start));
            if (!written.Add(key.Value))
            {
                throw new ContentException(At(key.Start), $"'{key.Value}' is written twice");
            }

            if (key.Value == MergeKey)
            {
                foreach (var (name, entry) in value.Items.SelectMany(merged => merged.Map.Entries))
                {
                    // TryAdd lets a written key win wherever "<<" stands, as a later one
                    // overwrites the merged value: a merged a: 1 and a written a: 2 give 2. Among
                    // several merged maps the first wins.
                    map.Entries.TryAdd(name, entry);
                }
            }
            else if (!IsAnchorHolder(key.Value))
            {
                map[key.Value] = value;
            }
        }

        return map;
    }

    /// <summary>
    /// A key such as ".base" only holds an anchor: its value is read, so the anchor is known, but
    /// left out of the map. ".5" is an ordinary key.
    /// </summary>
    private static bool IsAnchorHolder(string key) => key is ['.', var letter, ..] && char.IsLetter(letter);
}
