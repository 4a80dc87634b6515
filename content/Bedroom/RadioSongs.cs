/*
 * Builds two recordings that play through once instead of looping, each from chord strings, tune
 * strings and a chain of Song calls. Each eight-bar string ends in a bar sign, so strings can be
 * joined with + and the bars still count right. The waltz runs to 24 bars of six steps, the sway
 * to 16 bars of eight. Chords and tunes are separate strings, so a change of length has to be made
 * in both.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>What the music box and the tape recorder play. A nap cuts them short, so each opens with its best bars.</summary>
public static class RadioSongs
{
    private const string WaltzChordsA = "C | Em | F | C | Dm | G7 | G7 | C |";
    private const string WaltzChordsB = "Am | Em | F | C | F | C | Dm | G |";

    private const string WaltzA = """
        G5 - E5 G5 C6 - | B5 - G5 - E5 - | A5 - F5 A5 D6 C6 | G5 - - - E5 - |
        F5 - D5 F5 A5 - | G5 - D5 - B5 - | D6 - - C6 B5 - | C6 - - - - - |
        """;

    private const string WaltzB = """
        E6 - - D6 C6 - | B5 - - - G5 - | C6 - - B5 A5 - | G5 - - - E5 - |
        F5 G5 A5 - C6 - | E5 F5 G5 - C6 - | D6 - A5 - F5 - | D5 - G5 - F5 - |
        """;

    private const string WaltzCounter = """
        E6 - - - - - | G6 - - - - - | F6 - - - - - | E6 - G6 - E6 - |
        D6 - - - - - | F6 - - - - - | G6 - - - F6 - | E6 - G6 - C7 - |
        """;

    /// <summary>
    /// Two chords in one bar share it: in bar 7 SwayA has Bb4 and D5 over Gm7, then E5 and G5 over
    /// C7.
    /// </summary>
    private const string SwayChordsA = "Fmaj7 | Dm7 | Gm7 | C7 | Am7 | Dm7 | Gm7 C7 | F |";
    private const string SwayChordsB = "Bbmaj7 | Am7 | Gm7 | Fmaj7 | Bbmaj7 | Am7 | Gm7 C7 | F |";

    private const string SwayA = """
        A5 - - G5 E5 - C5 - | D5 - F5 - - - . . | G5 - - F5 D5 - Bb4 - | C5 - E5 - - - . . |
        E5 - - G5 A5 - C6 - | A5 - - F5 - - D5 - | Bb4 - D5 - E5 - G5 - | F5 - - - - - . . |
        """;

    private const string SwayB = """
        . D5 F5 A5 - - F5 - | . C5 E5 G5 - - E5 - | . Bb4 D5 F5 - - G5 - | A5 - - - - - . . |
        . D5 F5 A5 - - Bb5 - | C6 - - A5 - - E5 - | G5 - D5 - E5 - C5 - | F5 - - - - - . . |
        """;

    private const string SwayCounter = """
        Bb4 - - - - - - - | A4 - - - - - - - | G4 - - - - - - - | F4 - A4 - C5 - E5 - |
        D5 - - - - - - - | C5 - - - - - - - | Bb4 - - - G4 - - - | A4 - - - - - . . |
        """;

    /// <summary>
    /// The three tune strings are joined and start at bar 0, so the counter line's 16 is the bar
    /// where WaltzA returns, after 8 + 8. The kalimba takes beat one, the second music box beats
    /// two and three.
    /// </summary>
    [Recipe("7.04")]
    public static Recording MusicBoxWaltz() => new Song(116, WaltzChordsA + WaltzChordsB + WaltzChordsA, beats: 3)
        .Line(MusicBox, WaltzA + WaltzB + WaltzA, [0])
        .Line(Bell, WaltzCounter, [16], level: -11, pan: 0.5f)
        .Backing(MusicBox, ". . x . x .", "E4", level: -8, pan: -0.4f)
        .Backing(Kalimba, "1 - - - - -", "F3", level: -6, pan: -0.2f)
        .Drum(Tick(1900), "x o o o o o", level: -33, pan: 0.3f)
        .Once(room: 0.3f, decibels: 1);

    /// <summary>
    /// Keys and knock strike on the same steps, 1, 4 and 7 in one bar and 3 and 6 in the next, so
    /// move them together.
    /// </summary>
    [Recipe("7.03")]
    public static Recording RecorderSway() => new Song(104, SwayChordsA + SwayChordsB)
        .Line(Flute, SwayA + SwayB, [0], level: -1)
        .Line(Kalimba, SwayCounter, [8], level: -7, pan: 0.5f)
        .Backing(Keys, "x - - x - - x - | . . x - - x - -", "G3", level: -5, pan: -0.4f)
        .Backing(Bass, "1 - - 5 5 - - .", "E2", level: -4)
        .Drum(Shaker, "x o o x o o x o", level: -25, pan: 0.5f)
        .Drum(Knock(698), "x . . x . . x . | . . x . . x . .", level: -21, pan: -0.5f)
        .Once(room: 0.3f, decibels: 0.5f);
}
