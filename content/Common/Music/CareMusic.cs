/*
 * Builds one looping recording of 40 bars from chord strings and tunes that are each eight bars
 * long. The order in which the chord strings are joined fixes where each tune may start: A at 0
 * and 16, B at 8 and 32, the echoes at 24. A tune started elsewhere would sound over the wrong
 * chords. Backing and drum patterns of two bars fit evenly into each block, so they begin afresh
 * with it.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>
/// Tiptoeing in C major. It is heard the most, so it is the longest, leaves gaps for the pet and changes hands every
/// eight bars: A, B, A, a game of echoes, B.
/// </summary>
public static class CareMusic
{
    private const string ChordsA = "C | Am | F | G | C | Am | Dm G | C |";
    private const string ChordsB = "F | C | Dm | Am | F | Em | Dm | G |";
    private const string ChordsEcho = "Am | Em | F | C | Am | Em | Dm7 | C7 |";

    private const string TuneA = """
        E5 . G5 . E5 D5 C5 . | E5 . A5 . E5 - - . | F5 . A5 . G5 F5 E5 F5 | D5 - - - . . G4 . |
        E5 . G5 . E5 D5 C5 . | E5 . A5 . C6 - B5 A5 | F5 . A5 . G5 . D5 . | C5 - - - . . . . |
        """;

    private const string TuneB = """
        A5 - - G5 F5 - C5 - | E5 - G5 - - - . . | F5 - - E5 D5 - A4 - | C5 - E5 - - - . . |
        A4 - C5 - F5 - A5 - | G5 - - E5 B4 - E5 - | F5 - E5 - D5 - A4 - | B4 - D5 - - - . . |
        """;

    private const string Calls = """
        A4 C5 E5 . . . . . | G4 B4 E5 . . . . . | A4 C5 F5 . A5 . F5 . | G5 - E5 - . . . . |
        A4 C5 E5 . . . . . | G4 B4 G5 . . . . . | F5 . D5 . A4 . C5 D5 | E5 - - - . . G5 . |
        """;

    /// <summary>
    /// Answers Calls in the gaps it leaves: A4 C5 E5 on steps 1 to 3 comes back as A5 C6 E6 on
    /// steps 5 to 7, an octave up. Bars 3 and 7 are silent because the call runs on through them.
    /// Retime the two strings together.
    /// </summary>
    private const string Echoes = """
        . . . . A5 C6 E6 . | . . . . G5 B5 E6 . | . . . . . . . . | . . . . G6 . E6 . |
        . . . . E6 C6 A5 . | . . . . E6 B5 G5 . | . . . . . . . . | . . C6 . Bb5 . . . |
        """;

    private const string CounterA = """
        G4 - - - - - E4 - | A4 - - - . C5 B4 C5 | A4 - - - - - . . | B4 - A4 G4 B4 - . . |
        C5 - - - G4 - - - | A4 - - - E4 - - - | A4 - - - B4 - - - | G4 - E4 G4 C5 - . . |
        """;

    private const string CounterB = """
        C5 - - - A4 - - - | G4 - - - . E4 G4 C5 | A4 - - - F4 - - - | E4 - - - . A4 G4 E4 |
        F4 - - - A4 - - - | B4 - - - G4 - - - | A4 - - - F4 - - - | G4 - - - . G4 A4 B4 |
        """;

    /// <summary>
    /// The first A has no counter line, and later blocks add one each, except the echoes, which get
    /// the pad instead. The range 16..32 leaves out its end, so the knock stops as the last B
    /// begins.
    /// </summary>
    [Recipe("BGM_002")]
    public static Recording Tiptoe() => new Song(100, ChordsA + ChordsB + ChordsA + ChordsEcho + ChordsB, swing: 0.14f)
        .Line(Marimba, TuneA, [0], level: 0.5f)
        .Line(Flute, TuneB, [8], level: -2.5f)
        .Line(Kalimba, TuneA, [16])
        .Line(Marimba, Calls, [24], pan: -0.3f)
        .Line(Bell, Echoes, [24], level: -7, pan: 0.6f)
        .Line(Keys, TuneB, [32], level: -1)
        .Line(Marimba, CounterB, [8], level: -7, pan: 0.5f)
        .Line(Clarinet, CounterA, [16], level: -11, pan: 0.5f)
        .Line(Flute, CounterB, [32], level: -10, pan: 0.5f)
        .Backing(Pizzicato, ". . x . . . x . | . . x . . x x .", "G3", level: -7, pan: -0.5f)
        .Backing(Pad, "x - - - - - - -", "A3", level: -15, bars: 24..)
        .Backing(Bass, "1 - . . 5 - . . | 1 - . 1 5 - . .", "E2", level: -3.5f)
        .Drum(Shaker, "o . x o o . x .", level: -23, pan: 0.5f)
        .Drum(Knock(784), ". . . . . . x . | . . . o . . x .", level: -20, pan: -0.6f, bars: 16..32)
        .Loop(decibels: 1);
}
