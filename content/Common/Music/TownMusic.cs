/*
 * Builds one looping recording of 32 bars from two chord strings, each used twice, and tunes of
 * eight bars that start at 0, 8, 16 and 24. The flute leads the outer blocks and the marimba the
 * two inner ones, so each tune is heard once on each. Counter lines start at bar 8, and the second
 * A also gets a bell an octave above the tune.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>A sunny stroll in G major: ocarina and marimba over a ukulele. A, B, A, B.</summary>
public static class TownMusic
{
    private const string ChordsA = "G | Em | C | D | G | Em | Am D | G |";
    private const string ChordsB = "C | D | Bm | Em | Am | Em | C | D7 |";

    private const string TuneA = """
        D5 - B4 D5 G5 - - . | E5 - D5 B4 G4 - - . | E5 - G5 E5 C5 - E5 - | D5 - - - A4 - B4 C5 |
        D5 - B4 D5 G5 - A5 - | B5 - G5 E5 G5 - - . | A5 - E5 G5 F#5 - A5 - | G5 - - - - - . . |
        """;

    /// <summary>
    /// The last bar's A4 B4 C5 leads up to D5, the first note of TuneA, both at bar 16 and where
    /// the loop starts over.
    /// </summary>
    private const string TuneB = """
        E5 - - G5 - - E5 - | F#5 - - A5 - - F#5 - | D5 - F#5 - B5 - A5 - | G5 - - - E5 - . . |
        C5 - - E5 - - A5 - | G5 - - E5 - - B4 - | C5 - E5 - G5 - E5 - | D5 - - - . A4 B4 C5 |
        """;

    private const string CounterA = """
        G4 - - - B4 - A4 - | G4 - - - . E4 G4 B4 | G4 - - - E4 - G4 - | F#4 - A4 G4 F#4 - - - |
        G4 - - - B4 - - - | G4 - - - B4 - - - | C5 - - - A4 - C5 - | B4 - D5 B4 G4 - . . |
        """;

    private const string CounterB = """
        G4 - - - C5 - - - | A4 - - - D5 - - - | B4 - - - F#4 - - - | B4 - - - G4 A4 B4 - |
        A4 - - - C5 - - - | B4 - - - G4 - - - | E4 - - - G4 - - - | F#4 - A4 - F#4 - - - |
        """;

    /// <summary>
    /// Counter lines sit to one side at 0.5 and the ukulele opposite at -0.5, which keeps them
    /// apart from the lead. The open range 8.. brings the shaker in with the first B and keeps it
    /// to the end.
    /// </summary>
    [Recipe("BGM_001")]
    public static Recording Stroll() => new Song(112, ChordsA + ChordsB + ChordsA + ChordsB, swing: 0.26f)
        .Line(Flute, TuneA, [0], level: -1.5f)
        .Line(Marimba, TuneB, [8], level: 1)
        .Line(Marimba, TuneA, [16], level: 1)
        .Line(Flute, TuneB, [24], level: -1.5f)
        .Line(Bell, TuneA, [16], level: -11, pan: 0.4f, octave: 1)
        .Line(Clarinet, CounterA, [16], level: -10, pan: 0.5f)
        .Line(Clarinet, CounterB, [8], level: -10, pan: 0.5f)
        .Line(Kalimba, CounterB, [24], level: -6, pan: 0.5f)
        .Backing(Ukulele, ". . x x . x x -", "G3", level: -6, pan: -0.5f)
        .Backing(Bass, "1 - - . 5 - - . | 1 - - . 5 - 3 -", "E2", level: -3)
        .Drum(Kick, "x . . . o . . .", level: -13)
        .Drum(Brush, ". . x . . . x .", level: -18, pan: 0.2f)
        .Drum(Shaker, "x o x o x o x o", level: -23, pan: -0.6f, bars: 8..)
        .Loop();
}
