/*
 * Builds one looping recording by handing chord bars and written tunes to a Song, whose calls then
 * add the lines, backing, drum and loop. The chord string runs to 24 bars in three blocks of
 * eight, so the start bars 0, 8 and 16 are where the blocks begin. A tune has to fill eight bars
 * of six steps, two to each of the three beats, to stay over its chords.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>A slow waltz in F major that rocks on a harp. A, B, A.</summary>
public static class LullabyMusic
{
    private const string ChordsA = "F | Am | Bb | F | Gm | Dm | C7 | F |";
    private const string ChordsB = "Bb | F | Gm | Dm | Bb | Am | Gm | C |";

    private const string TuneA = """
        A4 - C5 - F5 - | E5 - - - C5 - | D5 - F5 - D5 - | C5 - - - - - |
        Bb4 - D5 - G5 - | F5 - - E5 D5 - | E5 - - D5 E5 - | F5 - - - - - |
        """;

    private const string TuneB = """
        F5 - - G5 F5 - | A5 - - - F5 - | G5 - - F5 D5 - | F5 - - - A4 - |
        D5 - - E5 F5 - | E5 - C5 - A4 - | Bb4 - D5 - Bb4 - | G4 - - - - . |
        """;

    private const string CounterA = """
        F4 - - - A4 - | A4 - - - - - | Bb4 - - - F4 - | A4 - G4 - F4 - |
        G4 - - - Bb4 - | A4 - - - F4 - | G4 - - - Bb4 - | A4 - - - - . |
        """;

    /// <summary>
    /// Sounds only in bars 2, 4 and 8, on notes of the chord there: C6 and A5 over F, D6 and A5
    /// over Dm, E6 and C6 over C.
    /// </summary>
    private const string Stars = """
        . . . . . . | . . C6 . A5 . | . . . . . . | . . D6 . A5 . |
        . . . . . . | . . . . . . | . . . . . . | . . E6 . C6 . |
        """;

    [Recipe("BGM_003")]
    public static Recording Lullaby() => new Song(76, ChordsA + ChordsB + ChordsA, beats: 3)
        .Line(Kalimba, TuneA, [0, 16])
        .Line(Bell, TuneA, [16], level: -12, pan: -0.3f, octave: 1)
        .Line(Flute, TuneB, [8], level: -3.5f)
        .Line(Bell, Stars, [8], level: -12, pan: 0.6f)
        .Line(Flute, CounterA, [16], level: -11, pan: 0.5f)
        .Backing(Harp, "1 5 8 10 8 5", "C3", level: -6, pan: -0.45f)
        .Backing(Pad, "x - - - - -", "A3", level: -14, pan: 0.3f)
        .Backing(Bass, "1 - - - - -", "F2", level: -8)
        .Drum(Whoosh(0.35f, 1500, 2400), ". . x . o .", level: -31, pan: 0.4f, bars: 8..)
        .Loop(room: 0.4f, decibels: -2);
}
