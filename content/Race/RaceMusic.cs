/*
 * Writes a looping 32-bar tune as text patterns and hands them to one Song, which Gallop fills
 * line by line. The chords set the four sections of eight bars, starting at bars 0, 8, 16 and 24,
 * and the tunes are placed by those numbers. Flute, bell and the horn's counter-tune join only in
 * the second half, so the repeat sounds fuller.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>A gallop in C major for marimba and toy horn. A, B, A, B.</summary>
public static class RaceMusic
{
    /// <summary>
    /// The closing bar line matters: the strings are joined end to end, and without it the last
    /// chord would run into the next section's first.
    /// </summary>
    private const string ChordsA = "C | C | F | G | C | Am | F G | C |";
    private const string ChordsB = "F | G | Em | Am | Dm | Em | F | G |";

    /// <summary>
    /// Eight cells fill each bar, a dot or dash counting as one, so bar seven gives four cells each
    /// to F and G.
    /// </summary>
    private const string TuneA = """
        G4 C5 . E5 G5 . E5 . | G5 A5 G5 E5 . C5 E5 . | F5 . A5 F5 . C5 F5 . | D5 E5 D5 B4 . G4 A4 B4 |
        C5 C5 . E5 G5 . E5 . | A5 B5 C6 A5 . E5 A5 . | A5 G5 F5 . G5 F5 D5 . | C5 . G5 . C5 . . . |
        """;

    private const string TuneB = """
        A5 - - F5 - - C5 - | B4 - D5 - G5 - - - | G5 - - E5 - - B4 - | C5 - E5 - A5 - - - |
        F5 F5 . F5 E5 . D5 . | G5 G5 . G5 F5 . E5 . | A5 A5 . A5 G5 . F5 . | G5 - - - B5 . G5 . |
        """;

    private const string CounterA = """
        E4 - - - . . G4 - | C5 - - - G4 - - . | A4 - - - C5 - A4 - | B4 - - - G4 - . . |
        E4 - - - . . G4 - | A4 - - - C5 - - . | C5 - A4 - B4 - G4 - | E4 . G4 . E4 . . . |
        """;

    [Recipe("BGM_004")]
    public static Recording Gallop() => new Song(156, ChordsA + ChordsB + ChordsA + ChordsB)
        .Line(Marimba, TuneA, [0, 16], level: 1)
        .Line(Flute, TuneA, [16], level: -10, pan: -0.3f, octave: 1)
        .Line(Horn, TuneB, [8, 24], level: -1.5f)
        .Line(Bell, TuneB, [24], level: -11, pan: 0.4f, octave: 1)
        .Line(Horn, CounterA, [16], level: -9, pan: 0.5f)
        .Backing(Marimba, "1 5 8 5 10 8 5 8", "G3", level: -8, pan: 0.5f, bars: 24..)
        .Backing(Ukulele, ". x . x . x . x", "G3", level: -6, pan: -0.5f)
        .Backing(Bass, "1 . 5 . 1 . 5 . | 1 . 5 . 8 . 5 3", "E2", level: -2)
        .Drum(Kick, "x . o . x . o .", level: -8)
        .Drum(Brush, ". . x . . . x . | . . x . . . x . | . . x . . . x . | . . x . . o x x", level: -14, pan: 0.15f)
        .Drum(Shaker, "o x o x o x o x", level: -22, pan: -0.6f)
        .Drum(Knock(784), "x . o o x . o o", level: -17, pan: 0.6f, bars: 8..16)
        .Loop(room: 0.15f, decibels: -1);
}
