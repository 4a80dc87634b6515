using System.Text.RegularExpressions;

namespace Mibble.Baker;

/// <summary>
/// The notation of tunes: one word a step, as in "C5 - E5+G5 . | Bb4". A dash holds the word before it, a dot rests,
/// and a bar line takes no time.
/// </summary>
internal static partial class Tune
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    public static List<(int Step, int Steps, string Text)> Read(string line)
    {
        string[] words = Words(line.Replace('|', ' '));
        return [.. words.Index().Where(word => word.Item is not ("-" or ".")).Select(word =>
            (word.Index, 1 + words.Skip(word.Index + 1).TakeWhile(next => next == "-").Count(), word.Item))];
    }

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static string[] Bars(string line) =>
        line.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>A note's number in semitones, where "C4" is 60.</summary>
    public static int Key(string note) => Split(note) is (var degree, [var octave]) && char.IsAsciiDigit(octave)
        ? degree + (Octave * (octave - '0' + 1))
        : throw new FormatException($"The note \"{note}\" lacks its octave.");

    public static float Hertz(string note) => Hertz(Key(note));

    public static float Hertz(float key) => 440 * MathF.Pow(2, (key - 69) / Octave);

    /// <summary>The semitones above C that a note's or chord's name starts with, and what follows.</summary>
    public static (int Degree, string Suffix) Split(string name) => Name().Match(name) is { Success: true } match
        ? (Letters.IndexOf(name[0]) + match.Groups[1].Value switch { "#" => 1, "b" => -1, _ => 0 }, match.Groups[2].Value)
        : throw new FormatException($"\"{name}\" is not a note or a chord.");

    [GeneratedRegex("^[A-G]([#b]?)(.*)$")]
    private static partial Regex Name();
}
