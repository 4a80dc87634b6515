using System.Text.Json;

namespace Mibble.Engine;

/// <summary>The texts of one language, by key.</summary>
public sealed class TextTable(IReadOnlyDictionary<string, string> texts) : Resource
{
    public IEnumerable<string> Keys => texts.Keys;

    /// <summary>Reads a flat JSON object of texts.</summary>
    public static TextTable Parse(string name, string json)
    {
        using var document = JsonDocument.Parse(json);
        var texts = document.RootElement.EnumerateObject().ToDictionary(text => text.Name, text => text.Value.GetString() ?? "");
        return new TextTable(texts) { Name = name };
    }

    public string? Find(string key) => texts.GetValueOrDefault(key);
}
