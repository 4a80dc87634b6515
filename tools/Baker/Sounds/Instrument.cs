/*
 * Holds the instruments as functions from frequency and held seconds to a Sound. Play reads the
 * notation, splits chords at each plus sign, has Note turn each key into a frequency for the
 * voice, and mixes the results at their start times before levelling the whole line. Voices that
 * ignore the held time ring for as long as their partials last; the others end shortly after it.
 */
using static Mibble.Baker.Synth;

namespace Mibble.Baker;

/// <summary>Makes a note from its frequency and the seconds that it is held.</summary>
public sealed class Instrument(Func<float, float, Sound> voice)
{
    /// <summary>
    /// Sustain scales only the fundamental's time: its factor is 1 at 500 Hz and 0.5 to the power
    /// 0.4, about 0.76, at 1000 Hz.
    /// </summary>
    public static Instrument Marimba { get; } = new((hertz, _) =>
        Ring(hertz, 0.002f, (1, 1, 0.75f * Sustain(hertz)), (2, 0.12f, 0.4f), (4, 0.34f, 0.22f), (9.2f, 0.07f, 0.04f)));

    public static Instrument Kalimba { get; } = new((hertz, _) =>
        Ring(hertz, 0.003f, (1, 1, 1.4f * Sustain(hertz)), (2, 0.28f, 0.7f), (3, 0.13f, 0.4f), (5.9f, 0.14f, 0.1f)));

    public static Instrument Bell { get; } = new((hertz, _) =>
        Ring(hertz, 0.002f, (1, 1, 1.7f * Sustain(hertz)), (2, 0.2f, 0.7f), (2.76f, 0.1f, 0.25f), (5.4f, 0.04f, 0.1f)));

    /// <summary>
    /// The partial at 1.003 beats slowly against the fundamental, 1.5 times a second at 500 Hz.
    /// </summary>
    public static Instrument MusicBox { get; } = new((hertz, _) => Ring(
        hertz, 0.0015f, (1, 1, 2.6f * Sustain(hertz)),
        (1.003f, 0.3f, 2), (2, 0.14f, 1), (3, 0.08f, 0.5f), (6.27f, 0.1f, 0.12f)));

    public static Instrument Harp { get; } = new((hertz, _) => Pluck(hertz, 2.4f, 0.38f));

    public static Instrument Ukulele { get; } = new((hertz, held) => Pluck(hertz, 1.3f, 0.68f).Until(held + 0.08f, 0.1f));

    public static Instrument Pizzicato { get; } = new((hertz, _) => Pluck(hertz, 0.5f, 0.58f));

    public static Instrument Keys { get; } = new((hertz, held) =>
        Ring(hertz, 0.004f, (1, 1, 3), (2, 0.4f, 1.6f), (3, 0.16f, 0.8f), (4, 0.09f, 0.4f), (7, 0.03f, 0.12f))
        .Until(held + 0.08f, 0.12f));

    /// <summary>Rich in overtones, so that small loudspeakers still carry the line.</summary>
    public static Instrument Bass { get; } = new((hertz, held) =>
        Ring(hertz, 0.008f, (1, 1, 3), (2, 0.65f, 1.6f), (3, 0.32f, 0.9f), (4, 0.16f, 0.5f), (5, 0.07f, 0.3f))
        .Until(held + 0.02f, 0.08f));

    public static Instrument Flute { get; } = new((hertz, held) => Blown(hertz, held, 0.035f, 1, 0.3f, 0.17f, 0.05f, 0.02f));

    public static Instrument Clarinet { get; } = new((hertz, held) => Blown(hertz, held, 0.04f, 1, 0.06f, 0.42f, 0.05f, 0.14f));

    public static Instrument Horn { get; } = new((hertz, held) =>
        Blown(hertz, held, 0.02f, 1, 0.7f, 0.42f, 0.2f, 0.08f).Below(2600));

    /// <summary>
    /// Two tones detuned by 0.2 percent either way, 499 and 501 Hz for a 500 Hz note, drift in and
    /// out of step twice a second. The extra half second leaves room for the long fade.
    /// </summary>
    public static Instrument Pad { get; } = new((hertz, held) =>
        (Tone(held + 0.5f, _ => hertz * 0.998f, 1, 0.3f, 0.1f) + Tone(held + 0.5f, _ => hertz * 1.002f, 0.5f, 0.2f, 0.1f, 0.04f))
        .Fade(0.45f, 0.7f));

    /// <summary>Plays a line of <see cref="Tune"/> notation at so many seconds a step.</summary>
    public Sound Play(string notes, float step = 0.1f) => Sound.Mix(
        from beat in Tune.Read(notes)
        from name in beat.Text.Split('+')
        select (beat.Step * step, Note(Tune.Key(name), beat.Steps * step), 1f)).Even();

    internal Sound Note(int key, float held) => voice(Tune.Hertz(key), held);

    /// <summary>High notes die sooner.</summary>
    private static float Sustain(float hertz) => MathF.Pow(500 / hertz, 0.4f);

    /// <summary>
    /// Each harmonic is weaker than the last by the factor brightness and dies sooner. For the harp
    /// the second has level 0.38 and 2.4 / 2^0.8 = 1.38 seconds.
    /// </summary>
    private static Sound Pluck(float hertz, float seconds, float brightness) => Ring(hertz, 0.003f, [.. Enumerable.Range(1, 9)
        .Select(harmonic => ((float)harmonic, MathF.Pow(brightness, harmonic - 1), seconds / MathF.Pow(harmonic, 0.8f)))]);

    /// <summary>A player scoops up to the note and lets the vibrato grow.</summary>
    private static Sound Blown(float hertz, float held, float rise, params float[] harmonics)
    {
        float seconds = held + 0.03f;
        // The pitch starts 2 percent flat, and after 0.1 s the scoop has shrunk to about 0.01
        // percent.
        var tone = Tone(seconds, time => hertz * (1 + Vibrato(time) - (0.02f * MathF.Exp(-50 * time))), harmonics);
        return (tone + (Noise(seconds, 2, hertz * 2) * 0.06f)).Shape(1, 0.85f, 0.8f, 0.65f).Fade(rise, 0.09f);

        // The depth grows evenly to 0.6 percent over the first 0.4 s, so short notes stay almost
        // straight.
        static float Vibrato(float time) => 0.006f * Math.Min(1, time * 2.5f) * MathF.Sin(MathF.Tau * 5.2f * time);
    }
}
