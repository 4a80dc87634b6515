namespace Mibble.Baker;

/// <summary>
/// A piece of music in stereo: bars of chords, and parts that are played over them. A step is half a beat. Each
/// part is first made as loud as any other, so its level in decibels says where it stands in the mix.
/// </summary>
/// <param name="tempo">Beats a minute.</param>
/// <param name="chords">Bars such as "C | Am | Dm7 G7 |"; the chords of a bar share it evenly.</param>
/// <param name="beats">Beats a bar.</param>
/// <param name="swing">The share of a step by which the off-beats come late.</param>
public sealed class Song(float tempo, string chords, int beats = 4, float swing = 0)
{
    private const float StrumSeconds = 0.011f;
    private const int RightEchoStretch = 23;

    private readonly Chord[][] harmony = [.. Tune.Bars(chords).Select(bar => Tune.Words(bar).Select(Chord.Parse).ToArray())];
    private readonly List<(Sound Sound, float Gain, float Pan)> parts = [];
    private readonly Dictionary<(Instrument, int Key, int Steps), Sound> notes = [];
    private readonly Random touch = new(1);

    private int StepsPerBar => beats * 2;

    private float StepSeconds => 30 / tempo;

    /// <summary>
    /// A written line that starts at each of the given bars, counted from 0. A note that lingers on a clash is
    /// refused.
    /// </summary>
    public Song Line(Instrument instrument, string line, int[] at, float level = 0, float pan = 0, int octave = 0)
    {
        var played = at.SelectMany(bar => Read(line, bar)).ToList();
        foreach (var (step, steps, name) in played)
        {
            bool lingers = steps > 2 || (steps == 2 && step % StepsPerBar == 0);
            if (lingers && ChordAt(step).ClashesWith(Tune.Key(name)))
            {
                throw new FormatException($"{name} clashes with {ChordAt(step).Name} in bar {step / StepsPerBar}.");
            }
        }

        return Add(level, pan, played.Select(note =>
            (TimeOf(note.Step), Note(instrument, Tune.Key(note.Text) + (octave * Tune.Octave), note.Steps), Touch(note.Step))));
    }

    /// <summary>
    /// A pattern of chord tones (see <see cref="Chord.Keys"/>) that repeats through the bars, all unless given.
    /// </summary>
    public Song Backing(Instrument instrument, string pattern, string lowest, float level, float pan = 0, Range? bars = null) =>
        Add(level, pan,
            from beat in Repeat(pattern, bars)
            from key in ChordAt(beat.Step).Keys(beat.Text, Tune.Key(lowest)).Index()
            select (TimeOf(beat.Step) + (key.Index * StrumSeconds), Note(instrument, key.Item, beat.Steps), Touch(beat.Step)));

    /// <summary>A pattern of strong ("x") and light ("o") strokes that repeats through the bars.</summary>
    public Song Drum(Sound drum, string pattern, float level, float pan = 0, Range? bars = null) => Add(level, pan,
        from beat in Repeat(pattern, bars)
        select (TimeOf(beat.Step), drum, Touch(beat.Step) * (beat.Text == "x" ? 1 : 0.5f)));

    /// <summary>Finishes it as a loop, with the last notes and the room's echo ringing on into the first bar.</summary>
    public Recording Loop(float room = 0.22f, float decibels = 0) =>
        new(Mix(room), Loudness.MusicDecibels + decibels, TimeOf(harmony.Length * StepsPerBar));

    /// <summary>Finishes it as a piece that starts from silence and rings out.</summary>
    public Recording Once(float room = 0.22f, float decibels = 0) => new(Mix(room), Loudness.MusicDecibels + decibels);

    private Sound[] Mix(float room)
    {
        var middle = Sound.Mix(Side(0));
        return
        [
            Sound.Mix([.. Side(-1), (0, Reverb.Of(middle), room)]),
            Sound.Mix([.. Side(1), (0, Reverb.Of(middle, RightEchoStretch), room)]),
        ];

        IEnumerable<(float, Sound, float)> Side(int side) =>
            parts.Select(part => (0f, part.Sound, part.Gain * MathF.Sqrt(1 + (side * part.Pan))));
    }

    private Song Add(float level, float pan, IEnumerable<(float, Sound, float)> strokes)
    {
        var sound = Sound.Mix(strokes);
        parts.Add((sound, Loudness.Gain(level) / Loudness.Of(sound), pan));
        return this;
    }

    private IEnumerable<(int Step, int Steps, string Text)> Read(string line, int firstBar)
    {
        string[] bars = Tune.Bars(line);
        if (bars.FirstOrDefault(bar => Tune.Words(bar).Length != StepsPerBar) is { } uneven)
        {
            throw new FormatException($"The bar \"{uneven}\" does not have {StepsPerBar} steps.");
        }

        return firstBar + bars.Length <= harmony.Length
            ? Tune.Read(line).Select(beat => beat with { Step = beat.Step + (firstBar * StepsPerBar) })
            : throw new FormatException($"The line that starts in bar {firstBar} outlasts the chords.");
    }

    private IEnumerable<(int Step, int Steps, string Text)> Repeat(string pattern, Range? bars)
    {
        var (first, count) = (bars ?? Range.All).GetOffsetAndLength(harmony.Length);
        string[] cycle = Tune.Bars(pattern);
        return Read(string.Join('|', Enumerable.Range(0, count).Select(bar => cycle[bar % cycle.Length])), first);
    }

    private Chord ChordAt(int step)
    {
        var bar = harmony[step / StepsPerBar];
        return bar[step % StepsPerBar * bar.Length / StepsPerBar];
    }

    private float TimeOf(int step) => (step + (step % 2 * swing)) * StepSeconds;

    /// <summary>A player leans on the beat and never strikes twice alike.</summary>
    private float Touch(int step) =>
        (step % StepsPerBar == 0 ? 1 : step % 2 == 0 ? 0.92f : 0.82f) * (1 - (0.1f * touch.NextSingle()));

    private Sound Note(Instrument instrument, int key, int steps) =>
        notes.TryGetValue((instrument, key, steps), out var note)
            ? note
            : notes[(instrument, key, steps)] = instrument.Note(key, steps * StepSeconds);
}
