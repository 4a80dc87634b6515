/*
 * Builds the clinic's recordings, one per recipe, by placing short foley, instrument and voice
 * pieces in time with At and adding them up. One-shot sounds finish with Effect. The spray and the
 * X-ray hum finish with Loop, so their lengths and rhythms must fit 2 s: the spray's noise is 0.4
 * s longer than its loop, the same as each of its fades, and the hum's 4 Hz flutter makes 8 whole
 * turns.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Baker.Synth;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>The doctor's tools and their patient. Nothing here should frighten: every hurt ends on a brave note.</summary>
public static class ClinicSounds
{
    /// <summary>
    /// The squeak starts at 0.02 s and lasts 0.1, so the pop at 0.12 comes just as it ends.
    /// </summary>
    [Recipe("5.01")]
    public static Recording PullThorn() => (
        (Tick(2600) * 0.5f) + (Squeak(0.1f, 500, 900) * 0.4f).At(0.02f) + Pop(880).At(0.12f)).Effect(-3);

    /// <summary>
    /// The gaps shrink from 0.13 to 0.09 to 0.06 s and each ring has 0.55 of the loudness of the
    /// one before, like a small thing bouncing to rest.
    /// </summary>
    [Recipe("5.02")]
    public static Recording DropThorn() => Sound.Beats([0, 0.13f, 0.22f, 0.28f], i =>
        Ring(1568, 0.001f, (1, 1, 0.4f), (1.5f, 0.4f, 0.25f), (2.7f, 0.15f, 0.1f)) * MathF.Pow(0.55f, i)).Room(0.1f).Effect(-5);

    /// <summary>A soft mist: the hiss is kept low and round, since it goes on for as long as the child sprays.</summary>
    [Recipe("5.03")]
    public static Recording Spray() => (Noise(2.4f, 1.2f, 2100) + (Noise(2.4f, 1, 900) * 0.6f)).Below(3800)
        .Flutter(5, 0.25f).Fade(0.4f, 0.4f).Loop(2, -6);

    /// <summary>
    /// The whistle and the bubbling both end at 0.65 s, which leaves the low closing pop at 0.75 on
    /// its own.
    /// </summary>
    [Recipe("5.04")]
    public static Recording Injection() => (
        Pop(1047) + (Whistle(0.55f, 1175, 880, 523) * 0.5f).At(0.1f) + (Bubbling(0.5f, 8, 450, 900) * 0.5f).At(0.15f)
        + (Pop(587) * 0.9f).At(0.75f)).Effect(-4);

    /// <summary>One heartbeat with the monitor's note; they come 0.6 s apart at the quickest.</summary>
    [Recipe("5.05")]
    public static Recording Heartbeat() => (
        Thump(130) + (Thump(165) * 0.75f).At(0.19f) + (Kalimba.Play("A5").Until(0.3f, 0.25f) * 0.3f).At(0.02f)).Effect(-1);

    [Recipe("5.06")]
    public static Recording FirstBone() => BoneFits("C5 G5");

    [Recipe("5.11")]
    public static Recording SecondBone() => BoneFits("D5 A5");

    [Recipe("5.12")]
    public static Recording ThirdBone() => BoneFits("E5 G5 C6");

    /// <summary>Every frequency fits the loop a whole number of times.</summary>
    [Recipe("5.07")]
    public static Recording XRayHum() => (
        (Tone(2, _ => 131, 1, 0.6f, 0.4f, 0.15f).Flutter(4, 0.4f) * 0.2f)
        + (Tone(2, time => 523 + (45 * MathF.Sin(MathF.Tau * time)), 1, 0.1f).Flutter(8, 0.7f) * 0.1f)
        + (Kalimba.Play("G5").Room(0.4f) * 0.4f).At(0.1f, 1.1f)).Loop(2, -7);

    /// <summary>One of four flashes, 0.2 s apart.</summary>
    [Recipe("5.08")]
    public static Recording Flash() => (Keys.Play("A5+E6", 0.08f) + (Bubble(660, 0.05f) * 0.4f)).Effect(-6);

    /// <summary>
    /// The marimba notes start 0.13 s apart, the last at 0.52, so the bell's two notes at 0.75 and
    /// 0.91 come after the scale. Until then ends the ringing by 1.5 s.
    /// </summary>
    [Recipe("5.13")]
    public static Recording Thermometer() => (
        Marimba.Play("C5 D5 E5 G5 A5", 0.13f).Shape(0.6f, 1, 1) + (Bell.Play("E6 . E6", 0.08f) * 0.7f).At(0.75f))
        .Until(1.5f, 0.4f).Effect(-4);

    [Recipe("5.14")]
    public static Recording GermPops() => (Pop(440) + (Bright.Say("iiiu", 0.26f, 19, 21, 10) * 0.6f).At(0.04f)).Effect(-3);

    [Recipe("5.15")]
    public static Recording GermSquishes() => (
        Splash(0.12f) + Thump(260) + (Wobbly.Say("weeo", 0.3f, 14, 18, 9) * 0.6f).At(0.05f)).Effect(-3);

    /// <summary>
    /// The voice climbs from 12 to 22 here, while in GermPops it drops to 10 at the end, so an
    /// escape and a hit can be told apart by ear.
    /// </summary>
    [Recipe("5.16")]
    public static Recording GermFlees() => (Pop(660) + (Rolling.Say("yiii", 0.3f, 12, 16, 22) * 0.6f).At(0.04f)).Effect(-3);

    [Recipe("2.09")]
    public static Recording Medicine() => (
        Bright.Say("aaaam", 0.45f, 2, 4, 4, 0).At(0.1f) + Gulp.At(0.75f) + Rolling.Say("bleee", 0.5f, 3, 2, -3).At(1.15f)
        + Yum(0.4f, 5).At(1.8f)).Effect(-2);

    [Recipe("2.10")]
    public static Recording Ouch() => (
        Bright.Say("aaau", 0.32f, 8, 12, 5) + (Noise(0.09f, 2, 3300).Struck(0.01f) * 0.5f).At(0.33f)
        + (Wobbly.Say("uuum", 0.45f, 5, 4, 1) * 0.55f).At(0.55f)).Effect(-2);

    /// <summary>The spray starts it again every 0.833 s.</summary>
    [Recipe("2.11")]
    public static Recording Whimper() => (
        Cooing.Say("oou", 0.2f, 6, 9, 5) + (Wobbly.Say("woouu", 0.48f, 4, 7, 3, 2) * 0.8f).At(0.28f)).Effect(-4);

    /// <summary>
    /// The yiib ends at 1.5 s and the biiiii starts at 1.52, so the two run together as one cry;
    /// shift the second if the length of the first changes.
    /// </summary>
    [Recipe("2.12")]
    public static Recording Recovered() => (
        (Cooing.Say("hmmm", 0.35f, 0, 1, 7) * 0.7f).At(0.1f) + Bright.Say("ooaa", 0.4f, 4, 9, 11).At(0.65f)
        + Bright.Say("yiib", 0.2f, 7, 9).At(1.3f) + Bright.Say("biiiii", 0.6f, 10, 14, 12, 9).At(1.52f)
        + Laugh(3, 9).At(2.25f)).Effect();

    /// <summary>
    /// The knock lands first and the notes follow 0.05 s later, 0.07 s apart. With three notes, as
    /// for the third bone, the last starts at 0.19 s.
    /// </summary>
    private static Recording BoneFits(string notes) => (Knock(440) + (Tick(1800) * 0.4f) + Marimba.Play(notes, 0.07f).At(0.05f))
        .Room(0.12f).Effect(-2);
}
