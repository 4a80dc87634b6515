using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Mibble.Baker;

/// <summary>Tells which source files a type's behaviour rests on, by following the type names that they mention.</summary>
public sealed partial class CodeIndex
{
    private readonly Dictionary<string, HashSet<string>> wordsByFile;
    private readonly ILookup<string, string> filesByName;
    private readonly ConcurrentDictionary<string, string[]> closures = new();

    public CodeIndex(IEnumerable<string> files)
    {
        var code = files.ToDictionary(file => file, file => CommentLine().Replace(File.ReadAllText(file), ""));
        wordsByFile = code.ToDictionary(file => file.Key, file => Word().Matches(file.Value).Select(m => m.Value).ToHashSet());
        filesByName = code
            .SelectMany(file => Declaration().Matches(file.Value).Select(match => (match.Groups["name"].Value, file.Key)))
            .ToLookup(pair => pair.Value, pair => pair.Key);
    }

    /// <summary>The files that declare a type and, step by step, every type or extension method that they name.</summary>
    public string[] FilesBehind(Type type) => type.DeclaringType is { } outer ? FilesBehind(outer) : FilesBehind(type.Name);

    public string[] FilesBehind(string typeName) => closures.GetOrAdd(typeName, name =>
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var waiting = new Stack<string>(filesByName[name]);
        while (waiting.TryPop(out string? file))
        {
            foreach (string next in found.Add(file) ? wordsByFile[file].SelectMany(word => filesByName[word]) : [])
            {
                waiting.Push(next);
            }
        }

        return [.. found];
    });

    [GeneratedRegex(@"^[ \t]*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Word();

    // Only types at the left margin count: a nested type is reached through the one around it.
    [GeneratedRegex(
        @"^(?:\w+ )*(?:class|struct|record|interface|enum) (?<name>[A-Z]\w*)|\b(?<name>[A-Z]\w*)(?:<[\w, ]+>)?\(\s*this ",
        RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
