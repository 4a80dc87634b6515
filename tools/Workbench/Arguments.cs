using System.Globalization;

namespace Mibble.Workbench;

/// <summary>A command's words: first its names, then options such as "--out FILE" and flags such as "--all".</summary>
internal sealed class Arguments
{
    private const string OptionPrefix = "--";

    private readonly Dictionary<string, List<string>> options = [];

    public Arguments(IEnumerable<string> words)
    {
        var current = Names;
        foreach (string word in words)
        {
            if (word.StartsWith(OptionPrefix, StringComparison.Ordinal))
            {
                options[word[OptionPrefix.Length..]] = current = [];
            }
            else
            {
                current.Add(word);
            }
        }
    }

    public List<string> Names { get; } = [];

    public bool Has(string option) => options.ContainsKey(option);

    /// <summary>The words after an option; none when it is absent.</summary>
    public IReadOnlyList<string> Words(string option) => options.GetValueOrDefault(option) ?? [];

    public string? Text(string option) => options.GetValueOrDefault(option) switch
    {
        null => null,
        [var word] => word,
        _ => throw new UsageException($"--{option} takes one value."),
    };

    public float Number(string option, float fallback) => Numbers(option) switch
    {
        null => fallback,
        [var number] => number,
        _ => throw new UsageException($"--{option} takes one number."),
    };

    /// <summary>The numbers, separated by commas, after an option.</summary>
    public float[]? Numbers(string option) => Text(option)?.Split(',')
        .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new UsageException($"\"{part}\" after --{option} is not a number."))
        .ToArray();

    /// <summary>Refuses any option but these.</summary>
    public void Allow(params string[] known)
    {
        if (options.Keys.Except(known).FirstOrDefault() is { } unknown)
        {
            throw new UsageException($"There is no option --{unknown}.");
        }
    }
}
