/*
 * Layers short voice and foley pieces into one recording per recipe. At places a piece in seconds
 * from the start of the sound it belongs to, * sets its loudness, and Effect turns the sum into
 * the finished recording. A scaled piece needs its own brackets before At, since a method call
 * binds tighter than *.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Baker.Synth;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>Bedtime, a little quieter than the rest of the day.</summary>
public static class BedroomSounds
{
    /// <summary>
    /// Nine rings 0.055 s apart put the last strike 0.44 s after the first, so the second burst at
    /// 0.7 s does not overlap the strikes of the first.
    /// </summary>
    [Recipe("7.01")]
    public static Recording Alarm() => Sound.Series(9, 0.055f, i =>
        Ring(i % 2 == 0 ? 1397 : 1760, 0.002f, (1, 1, 0.4f), (2.4f, 0.12f, 0.1f), (0.5f, 0.25f, 0.06f)))
        .At(0, 0.7f).Room(0.12f).Effect(-4);

    [Recipe("7.02")]
    public static Recording TeddySqueaks() => (
        Squeak(0.16f, 700, 1047, 1100) + (Squeak(0.2f, 1000, 880, 660) * 0.7f).At(0.19f)).Effect(-5);

    /// <summary>Two breaths of two seconds each.</summary>
    [Recipe("2.22")]
    public static Recording Snoring() => Sound.Beats([0.1f, 2.1f], breath =>
        (Purr(0.8f) * 0.8f) + (Whoosh(0.8f, 500, 1000) * 0.25f)
        + ((Cooing.Say("fmiuuuf", 0.8f, 9 - breath, 7 - breath, 0) * 0.6f)
        + (Whoosh(0.8f, 1500, 800) * 0.15f)).At(0.95f)).Effect(-6);

    [Recipe("2.23")]
    public static Recording Cuddle() => (
        Cooing.Say("aaaoow", 0.65f, 4, 9, 7, 2).At(0.3f) + (Squeak(0.16f, 700, 1047) * 0.3f).At(1.15f) + Yum(0.6f, 5).At(1.35f)
        + (Purr(0.8f) * 0.6f).At(2)).Effect(-3);

    [Recipe("2.24")]
    public static Recording Startled() => (
        Bright.Say("waaa", 0.35f, 4, 14, 10).At(0.15f) + (Bright.Say("haa", 0.22f, 2, 8) * 0.7f).At(0.9f)
        + Yawn(1.1f).At(1.5f)).Effect(-2);

    [Recipe("2.25")]
    public static Recording Suckling() => (
        Cooing.Say("aam", 0.3f, 4, 5, 0).At(0.2f)
        + Sound.Series(4, 0.42f, Suck).At(0.7f)
        + (Cooing.Say("haam", 0.45f, 5, 0) * 0.7f).At(2.45f)).Effect(-4);

    /// <summary>
    /// The hum starts at 0.14 s and lasts 0.18, so it ends at 0.32, inside the 0.42 s between
    /// sucks. Each bubble is 15 Hz higher than the one before.
    /// </summary>
    private static Sound Suck(int number) =>
        Smack + (Bubble(300 + (15 * number), 0.12f) * 0.5f).At(0.05f) + (Cooing.Say("mm", 0.18f, 2, 0) * 0.4f).At(0.14f);
}
