/*
 * Builds one looping recording of 24 bars, with the chord strings joined in three blocks of eight
 * and the lines started at bars 0, 8 and 16 to match. Bars have eight steps, two to a beat, and
 * the swing is applied to the whole Song. The horn leads the first block, the keys the second and
 * the clarinet the third, with counter lines under the last two only.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>A swung strut in A minor with finger snaps and a walking bass. A, B, A.</summary>
public static class CatwalkMusic
{
    private const string ChordsA = "Am7 | D7 | Am7 | D7 | Fmaj7 | Em7 | Dm7 E7 | Am7 |";
    private const string ChordsB = "Dm7 | G7 | Cmaj7 | Fmaj7 | Dm7 | G7 | Cmaj7 | E7 |";

    /// <summary>
    /// In bar 7 the chord changes halfway, which is why G#5, a note of E7, comes on step 5. The
    /// closing C5 D5 D#5 climbs to the E5 that opens this tune again when the recording loops.
    /// </summary>
    private const string TuneA = """
        E5 . . G5 A5 . G5 E5 | . D5 - C5 D5 - . . | E5 . . G5 A5 . C6 A5 | . F#5 - E5 D5 - . . |
        A5 - . G5 E5 . C5 . | G5 - . E5 D5 . B4 . | D5 F5 A5 . G#5 . E5 . | A5 - . . . C5 D5 D#5 |
        """;

    private const string TuneB = """
        F5 - - - A5 - F5 E5 | D5 - - B4 - - . . | E5 - - - G5 - E5 D5 | C5 - - A4 - - . . |
        . D5 F5 A5 C6 - A5 - | B5 - - G5 - - F5 - | E5 - G5 - B5 - G5 - | G#5 . E5 . . B4 D5 D#5 |
        """;

    /// <summary>
    /// Fits the rests of TuneA: steps 7 and 8 in bars 2 and 4, steps 3 and 4 in bar 8. A change to
    /// those rests needs a change here.
    /// </summary>
    private const string Winks = """
        . . . . . . . . | . . . . . . A5 C6 | . . . . . . . . | . . . . . . C6 D6 |
        . . . . . . . . | . . . . . . . . | . . . . . . . . | . . E6 A6 . . . . |
        """;

    private const string CounterA = """
        C5 - - - - - . . | . . . . . F#4 A4 B4 | C5 - - - - - . . | . . . . . C5 B4 A4 |
        C5 - - - A4 - - - | B4 - - - G4 - - - | A4 - - - B4 - - - | C5 - A4 . . . . . |
        """;

    private const string CounterB = """
        A4 - - - C5 - - - | B4 - - - . G4 A4 B4 | G4 - - - B4 - - - | A4 - - - . E4 F4 G4 |
        A4 - - - F4 - - - | G4 - - - B4 - - - | C5 - - - G4 - - - | B4 . G#4 . . . . . |
        """;

    [Recipe("BGM_005")]
    public static Recording Strut() => new Song(116, ChordsA + ChordsB + ChordsA, swing: 0.32f)
        .Line(Horn, TuneA, [0], level: -1)
        .Line(Keys, TuneB, [8])
        .Line(Clarinet, TuneA, [16], level: -1)
        .Line(Bell, Winks, [0, 16], level: -8, pan: 0.6f)
        .Line(Clarinet, CounterB, [8], level: -10, pan: 0.5f)
        .Line(Marimba, CounterA, [16], level: -6, pan: 0.5f)
        .Backing(Keys, "x - . x . . . . | . x - . . . x .", "G3", level: -5, pan: -0.5f)
        .Backing(Bass, "1 - 3 - 5 - 3 - | 1 - . 1 8 - 5 -", "E2", level: -2)
        .Drum(Kick, "x . . o x . . .", level: -10)
        .Drum(Clap, ". . x . . . x .", level: -17, pan: 0.25f)
        .Drum(Shaker, "x . x o x . x o", level: -23, pan: -0.6f)
        .Loop(room: 0.18f, decibels: -1);
}
