namespace Mibble.Baker;

/// <summary>A root, in semitones above C, and the semitones above it of each of the chord's tones.</summary>
internal sealed record Chord(string Name, int Root, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var (root, kind) = Tune.Split(name);
        return new(name, root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{name}\" is not a known chord."),
        });
    }

    /// <summary>Whether a note lies a semitone above one of the tones without being one: the sourest place to linger.</summary>
    public bool ClashesWith(int key) => !Holds(key) && Holds(key - 1);

    /// <summary>
    /// The keys for a word of a backing pattern, at or above the lowest: "x" is the whole chord in close position;
    /// 1, 3, 5 and 7 are its tones upwards from the root, 8 and 10 the root and third an octave up.
    /// </summary>
    public int[] Keys(string word, int lowest)
    {
        int root = Lifted(Root, lowest);
        return word switch
        {
            "x" => [.. Intervals.Select(interval => Lifted(Root + interval, lowest)).Order()],
            "1" => [root],
            "3" => [root + Intervals[1]],
            "5" => [root + Intervals[2]],
            "7" => [root + Intervals.ElementAtOrDefault(3)],
            "8" => [root + Tune.Octave],
            "10" => [root + Tune.Octave + Intervals[1]],
            _ => throw new FormatException($"\"{word}\" is not a tone of a chord."),
        };
    }

    private static int Lifted(int degree, int lowest) =>
        lowest + ((((degree - lowest) % Tune.Octave) + Tune.Octave) % Tune.Octave);

    private bool Holds(int key) => Intervals.Contains(Lifted(key - Root, 0));
}
