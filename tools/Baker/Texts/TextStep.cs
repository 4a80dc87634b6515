/*
 * Merges the texts.yaml files and writes a JSON table of keys and texts for each language, all
 * within a single job. Read walks a file's top-level map and hands each value to ReadTexts, which
 * must consume exactly that value to keep the parser in step. Faults in the YAML, and those that
 * ReadTexts raises about languages, leave Read as a ContentException with file and line.
 */
using System.Text.Json;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mibble.Baker.Texts;

/// <summary>Gathers every content folder's texts.yaml into one table a language.</summary>
public sealed class TextStep : IBakeStep
{
    /// <summary>
    /// These codes are the keys allowed in a text's map and also part of the output file names.
    /// </summary>
    private static readonly string[] Languages = ["en", "zh_hans", "zh_hant", "ja", "ko", "ru"];

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        string[] files = context.Sources("texts.yaml");
        yield return new("texts", files, output =>
        {
            // Ordinal order does not depend on the machine's culture.
            var entries = new SortedDictionary<string, TextEntry>(StringComparer.Ordinal);
            foreach (var entry in files.SelectMany(Read))
            {
                if (!entries.TryAdd(entry.Key, entry))
                {
                    var first = entries[entry.Key];
                    throw new ContentException(entry.File, entry.Line, $"'{entry.Key}' is also at {first.File}({first.Line})");
                }
            }

            foreach (string language in Languages)
            {
                // The lookup cannot miss, since ReadTexts lets no entry through without a text for
                // each language.
                var table = entries.ToDictionary(entry => entry.Key, entry => entry.Value.Texts[language]);
                output.Write($"texts/language_{language}.json", JsonSerializer.Serialize(table));
            }
        });
    }

    private static List<TextEntry> Read(string file)
    {
        List<TextEntry> entries = [];
        try
        {
            var parser = new Parser(new StringReader(File.ReadAllText(file)));
            parser.Consume<StreamStart>();
            // An empty file, or one with only comments, has no document and gives no entries.
            if (parser.TryConsume<DocumentStart>(out _))
            {
                parser.Consume<MappingStart>();
                while (parser.TryConsume<Scalar>(out var key))
                {
                    entries.Add(new(key.Value, file, key.Start.Line, ReadTexts(parser, key)));
                }

                // A key that is not plain text ends the loop and fails here, and a second document
                // fails at the end of the stream.
                parser.Consume<MappingEnd>();
                parser.Consume<DocumentEnd>();
                parser.Consume<StreamEnd>();
            }
        }
        catch (YamlException error)
        {
            throw new ContentException(file, error.Start.Line, error.Message);
        }

        return entries;
    }

    private static Dictionary<string, string> ReadTexts(Parser parser, Scalar key)
    {
        Dictionary<string, string> texts = [];
        // A single text serves each language, as in "ok: OK".
        if (parser.TryConsume<Scalar>(out var everywhere))
        {
            texts = Languages.ToDictionary(language => language, _ => everywhere.Value);
        }
        else
        {
            parser.Consume<MappingStart>();
            while (parser.TryConsume<Scalar>(out var language))
            {
                // The order matters: the value is consumed only once the language is known, and
                // TryAdd then reports a repeated one.
                if (!Languages.Contains(language.Value) || !texts.TryAdd(language.Value, parser.Consume<Scalar>().Value))
                {
                    throw new YamlException(language.Start, language.End, $"unknown or repeated language '{language.Value}'");
                }
            }

            parser.Consume<MappingEnd>();
        }

        // An empty text counts as missing, also when it stands for each language. A map with only
        // en and ja is refused for lacking "zh_hans, zh_hant, ko, ru".
        string missing = string.Join(", ", Languages.Where(language => texts.GetValueOrDefault(language, "") == ""));
        return missing == "" ? texts : throw new YamlException(key.Start, key.End, $"'{key.Value}' has no text for {missing}");
    }

    private sealed record TextEntry(string Key, string File, long Line, Dictionary<string, string> Texts);
}
