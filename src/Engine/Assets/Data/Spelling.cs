namespace Mibble.Engine;

/// <summary>Suggests what a misspelt name in authored content may have meant.</summary>
public static class Spelling
{
    private const int Suggestions = 3;

    /// <summary>The closest of the known names in brackets, to end a message with; empty when none is known.</summary>
    public static string Hint(string name, IEnumerable<string> known)
    {
        var closest = known.Distinct().OrderBy(other => Distance(name.ToLowerInvariant(), other.ToLowerInvariant()));
        var list = string.Join(", ", closest.Take(Suggestions));
        return list.Length == 0 ? "" : $" (closest: {list})";
    }

    // The number of letters to add, drop or change.
    private static int Distance(string from, string to)
    {
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var changed = diagonal + (letter == to[i - 1] ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(changed, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}
