/*
 * Builds short sounds by adding layers: a factor sets a layer's level, At sets when it starts, and
 * Effect turns the finished mix into a Recording. The public methods share no state and can be
 * called in any order. Rocket is the one helper, handed to Sound.Beats by Fireworks for three
 * start times. The timings between layers are plain numbers, so a changed note step means working
 * out the At values again.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Baker.Synth;

namespace Mibble.Content;

/// <summary>Buttons and rewards. They keep to C, D, E, G and A, which suit all the music and each other.</summary>
public static class CommonSounds
{
    [Recipe("1.01")]
    public static Recording Press() => ((Pop(520) * 0.8f) + Marimba.Play("G5").Until(0.22f, 0.18f).At(0.015f)).Effect(-3);

    [Recipe("1.02")]
    public static Recording Category() => (Knock(587) + Knock(880).At(0.06f)).Room(0.08f).Effect(-4);

    [Recipe("1.03")]
    public static Recording PickUp() => (
        Bubble(390) + Kalimba.Play("E5 A5", 0.06f).Until(0.45f, 0.35f).At(0.02f)).Room(0.1f).Effect(-3);

    /// <summary>
    /// The noise starts at 0.02 and lasts 0.08, so it fills the gap up to the second click at 0.1.
    /// </summary>
    [Recipe("1.04")]
    public static Recording Shutter() => (
        Tick(2400) + (Knock(700) * 0.5f) + (Noise(0.08f, 2, 1500, 2600).Flutter(90).Fade(0.01f, 0.02f) * 0.3f).At(0.02f)
        + (Tick(1700) + (Knock(480) * 0.7f)).At(0.1f) + (Bell.Play("G6") * 0.25f).At(0.17f)).Effect(-2);

    [Recipe("1.05")]
    public static Recording Gift() => (Harp.Play("C5 D5 E5 G5 A5 C6 D6 E6", 0.045f) + (Sparkle(0.7f) * 0.3f).At(0.25f))
        .Room().Until(1.5f, 0.7f).Effect(-3);

    [Recipe("1.06")]
    public static Recording Plink() => (Pop(780) + (Bell.Play("E6").Until(0.35f, 0.3f) * 0.4f).At(0.03f)).Room(0.1f).Effect(-3);

    [Recipe("1.07")]
    public static Recording StarTouch() => Bell.Play("A5 E6", 0.05f).Until(0.5f, 0.4f).Room(0.15f).Effect(-4);

    [Recipe("1.08")]
    public static Recording Complete() => (Marimba.Play("G4 C5 E5+G5", 0.08f) + (Bell.Play("G5 C6 E6", 0.08f) * 0.6f))
        .Room(0.15f).Until(1, 0.6f).Effect(-2);

    [Recipe("1.09")]
    public static Recording Healed() => (Kalimba.Play("D5 G5 A5 D6", 0.06f) + (Sparkle(0.35f) * 0.3f).At(0.15f))
        .Room().Until(1, 0.5f).Effect(-2);

    /// <summary>
    /// Both tunes have seven steps of 0.09, so the harp's closing chord meets the marimba's C6 at 6
    /// x 0.09 = 0.54, just before the sparkle.
    /// </summary>
    [Recipe("1.10")]
    public static Recording WellDone() => (
        Marimba.Play("C5 E5 G5 . A5 G5 C6", 0.09f) + (Harp.Play("C4+G4 . . . . . C4+E4+G4", 0.09f) * 0.6f)
        + (Sparkle(0.5f) * 0.25f).At(0.55f)).Room().Until(1.6f, 0.6f).Effect();

    /// <summary>
    /// The horn's last chord begins on step 10, and 0.1 + 10 x 0.11 = 1.2, the moment the third
    /// rocket starts.
    /// </summary>
    [Recipe("1.11")]
    public static Recording Fireworks() => (
        Sound.Beats([0, 0.65f, 1.2f], Rocket)
        + (Horn.Play("G4 C5 E5 G5+E5 - . A5+F5 - B5+G5 - C6+E5+G5 - - - - -", 0.11f) * 0.6f).At(0.1f)).Room(0.25f).Effect(-1);

    [Recipe("star_drop")]
    public static Recording StarDrop() => Bell.Play("A6 G6 E6 C6", 0.05f).Until(0.6f, 0.4f).Room().Effect(-4);

    /// <summary>
    /// The flute enters at 3 x 0.08 = 0.24, together with the marimba's closing G5.
    /// </summary>
    [Recipe("town_start")]
    public static Recording SetOff() => (
        (Whoosh(0.7f, 500, 1800) * 0.25f) + Marimba.Play("G4 A4 D5 G5", 0.08f)
        + (Flute.Play("D5 G5 - -", 0.09f) * 0.6f).At(0.24f))
        .Room().Effect(-2);

    [Recipe("prompt_pop")]
    public static Recording Prompt() => (
        Sound.Series(3, 0.1f, i => Bubble(330 + (110 * i))) + (Kalimba.Play("A5") * 0.6f).At(0.3f))
        .Room(0.15f).Effect(-4);

    [Recipe("photo_slide")]
    public static Recording NextBackdrop() => (Whoosh(0.2f, 700, 2000) + (Knock(659) * 0.8f).At(0.16f)).Effect(-4);

    /// <summary>
    /// The burst waits 0.35 for the whistle to end. The number raises the pitches: 2 gives a
    /// whistle up to 1900 and a thump at 170.
    /// </summary>
    private static Sound Rocket(int number) =>
        (Whistle(0.35f, 700, 1500 + (200 * number)) * 0.2f)
        + (Thump(130 + (20 * number)) + (Noise(0.6f, 0.7f, 900, 300).Struck() * 0.9f)).At(0.35f)
        + ((Crunch(0.7f, 2400) * 0.16f) + (Sparkle(0.7f) * 0.2f)).At(0.48f);
}
