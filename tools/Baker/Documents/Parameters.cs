/*
 * Fills a template's parameters into a copy of its body. The static Fill gathers the defaults,
 * lets arguments replace them and walks the body, where text, lists and maps are rebuilt with each
 * $ mention replaced.
 */
using System.Text.RegularExpressions;

namespace Mibble.Baker;

/// <summary>Puts the values of a template's parameters where it says $name or ${name}.</summary>
internal sealed partial class Parameters(DataMap values)
{
    /// <summary>A document's body with its defaults, or the given arguments in their place, filled in.</summary>
    public static DataMap Fill(DataMap document, DataMap? arguments)
    {
        var values = document["params"]?.Map.Copy() ?? new DataMap();
        foreach (var (name, value) in arguments?.Entries ?? [])
        {
            // Only a parameter that "params" declares can be given, which catches misspelt
            // arguments.
            values[name] = values[name] is not null
                ? value
                : throw value.Fault($"the template has no parameter '{name}'{Spelling.Hint(name, values.Entries.Keys)}");
        }

        var body = document.Copy();
        body["params"] = null;
        // Without parameters the body is not walked, so a "$" in it stays plain text.
        return values.Entries.Count == 0 ? body : new Parameters(values).Fill(body).Map;
    }

    [GeneratedRegex(@"^\$([A-Za-z]\w*)$")]
    private static partial Regex Whole();

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Part();

    private DataValue Fill(DataValue value)
    {
        switch (value)
        {
            case DataText text:
                // A text that is just "$size" becomes the value itself, which may be a list or
                // map, and is not filled again. In "duck_${side}" the value goes in as text,
                // giving "duck_left" for left.
                return Whole().Match(text.Value) is { Success: true } whole
                    ? ValueOf(whole, text)
                    : new DataText(FillText(text.Value, text)) { Origin = text.Origin };
            case DataList list:
                return new DataList(list.Values.Select(Fill)) { Origin = list.Origin };
            case DataMap map:
                var filled = new DataMap { Origin = map.Origin };
                foreach (var (key, entry) in map.Entries)
                {
                    // Keys are filled too, so a parameter can choose a key.
                    filled[Fill(new DataText(key) { Origin = entry.Origin }).Text] = Fill(entry);
                }

                return filled;
            default:
                return value;
        }
    }

    private string FillText(string text, DataValue place) => Part().Replace(text, match => ValueOf(match, place).Text);

    private DataValue ValueOf(Match match, DataValue place) =>
        values[match.Groups[1].Value] ?? throw place.Fault($"'{match.Value}' is not among the template's params");
}
