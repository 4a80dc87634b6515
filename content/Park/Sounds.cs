/*
 * Each method builds its sound afresh from short layers: `+` mixes them, `*` weights one and `At`
 * moves it to its second within the mix. The methods share no state and never call one another, so
 * a change to one leaves the others as they were. An `At` on a bracketed group moves the group as
 * a whole, so times inside it count from the group's own start. `Effect` comes last, on the
 * finished mix, with a number from -8 to -1.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Baker.Synth;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>The park's four games, and the pet with its toys.</summary>
public static class ParkSounds
{
    /// <summary>One turn of the rope.</summary>
    [Recipe("8.01")]
    public static Recording RopeTurns() => Whoosh(0.55f, 350, 700, 1300, 500).Effect(-6);

    /// <summary>
    /// The spring falls from 330 to 131, where the one in Skip climbs; the thump waits until 0.3,
    /// inside the 0.5 of the spring.
    /// </summary>
    [Recipe("8.02")]
    public static Recording RopeTangles() => ((Clap * 0.5f) + Boing(0.5f, 330, 131) + (Thump(140) * 0.8f).At(0.3f)).Effect(-4);

    [Recipe("8.03")]
    public static Recording Skip() => (Boing(0.26f, 196, 440) + (Thump(200) * 0.5f)).Effect(-6);

    /// <summary>
    /// Steps start 0.12 apart and alternate 330, 392, 330, 392, while the noise lengthens from 0.06
    /// to 0.072.
    /// </summary>
    [Recipe("8.04")]
    public static Recording Scamper() => Sound.Series(4, 0.12f, i =>
        Knock(i % 2 == 0 ? 330 : 392) + (Noise(0.06f + (0.004f * i), 1, 1500).Struck() * 0.5f)).Effect(-7);

    [Recipe("8.05")]
    public static Recording IntoBasket() => (Thump(240) + (Crunch(0.09f, 1500) * 0.4f) + (Pop(440) * 0.5f)).Effect(-4);

    [Recipe("8.09")]
    public static Recording WhiteBubblePops() => (
        Pop(880) + (Bubbling(0.12f, 3, 1300, 2000) * 0.3f).At(0.04f)).Room(0.1f).Effect(-3);

    /// <summary>
    /// `Until` sits on the bell alone, before the shift by 0.03, so the pop is not cut by it.
    /// </summary>
    [Recipe("8.10")]
    public static Recording RedBubblePops() => (Pop(587) + (Bell.Play("C6 E6 G6", 0.045f).Until(0.5f, 0.35f) * 0.6f).At(0.03f))
        .Room(0.1f).Effect(-2);

    [Recipe("8.11")]
    public static Recording BubbleAppears() => Slide(0.2f, 330, 392, 659).Flutter(22, 0.5f).Fade(0.04f, 0.1f).Effect(-8);

    [Recipe("8.12")]
    public static Recording BallBounces() => (
        Thump(220) + (Ring(392, 0.002f, (1, 1, 0.35f), (1.6f, 0.5f, 0.2f), (2.3f, 0.3f, 0.12f)) * 0.5f)
        + (Whoosh(0.3f, 1400, 600) * 0.2f).At(0.05f)).Effect(-2);

    /// <summary>
    /// The flutter and the 0.6 touch only the two whistles, which end by 0.65; the marimba enters
    /// at 0.8, clear of them.
    /// </summary>
    [Recipe("8.13")]
    public static Recording TimeUp() => (
        (Whistle(0.16f, 1500, 1568) + Whistle(0.45f, 1500, 1568, 1568, 1480).At(0.2f)).Flutter(32, 0.6f) * 0.6f
        + Marimba.Play("G5 E5 D5 . C5+E5+G4", 0.125f).At(0.8f)).Room().Effect(-1);

    /// <summary>The last three seconds.</summary>
    [Recipe("8.16")]
    public static Recording TimeRunsOut() => (Sound.Series(6, 0.5f, i => Knock(i % 2 == 0 ? 880 : 659))
        + (Kalimba.Play("E5 G5 A5", 1) * 0.6f)).Until(3, 0.2f).Effect(-4);

    [Recipe("8.15")]
    public static Recording Point() => Kalimba.Play("E5 G5 C6", 0.05f).Until(0.5f, 0.35f).Room(0.1f).Effect(-4);

    /// <summary>
    /// `Until` follows `Room` here, so it trims the echo too; in Point the echo is added after the
    /// cut.
    /// </summary>
    [Recipe("8.17")]
    public static Recording GoldenPoint() => (Bell.Play("G5 C6 E6 G6", 0.055f) + (Sparkle(0.3f) * 0.3f).At(0.18f))
        .Room(0.15f).Until(0.9f, 0.5f).Effect(-2);

    [Recipe("2.13")]
    public static Recording SkipCall() => Hup(7).Effect(-4);

    /// <summary>
    /// The cries follow one another: the first lasts 0.32, the second starts at 0.38 and the last
    /// at 0.75.
    /// </summary>
    [Recipe("2.14")]
    public static Recording Tumble() => (
        Bright.Say("woaaa", 0.32f, 4, 12, 7) + (Cooing.Say("uuf", 0.2f, 2, -3) * 0.8f).At(0.38f)
        + (Wobbly.Say("oouu", 0.5f, 4, 3, -1) * 0.6f).At(0.75f)).Effect(-2);

    [Recipe("2.15")]
    public static Recording Blowing() => (
        Sniff + ((Cooing.Say("ffuuuuf", 0.7f, 4, 5, 7) * 0.6f) + (Whoosh(0.7f, 900, 1400) * 0.5f)).At(0.25f)).Effect(-5);

    [Recipe("2.16")]
    public static Recording Header() => (
        Bright.Say("hii", 0.1f, 4, 6) + Bright.Say("yaaa", 0.26f, 7, 11, 8).At(0.11f)).Effect(-3);

    /// <summary>
    /// The pop at 1.8 has to stay close to the startled key at 1.75 in the pet's pumpkin clip; the
    /// cry inside that group sounds at 1.88.
    /// </summary>
    [Recipe("2.17")]
    public static Recording Pumpkin() => (
        (Cooing.Say("hmmm", 0.4f, 0, 0, 7) * 0.7f).At(0.3f) + (Knock(262) * 0.7f).At(1, 1.25f)
        + (Pop(330) + (Boing(0.5f, 196, 440) * 0.6f) + Bright.Say("waaa", 0.4f, 7, 14, 10).At(0.08f)).At(1.8f)
        + Laugh(5, 10).At(2.6f)).Effect(-1);

    /// <summary>
    /// The rising call runs from 0.6 to 1.4, when the balloon clip reaches its full height, and the
    /// whee starts during the hold there.
    /// </summary>
    [Recipe("2.18")]
    public static Recording Balloon() => (
        (Squeak(0.2f, 700, 1000, 850) * 0.4f).At(0.2f) + Cooing.Say("wuoooo", 0.8f, 0, 2, 7, 9).At(0.6f)
        + Whee(1.1f, 12).At(1.6f) + Giggle(4, 9).At(3.1f)).Effect(-1);

    /// <summary>
    /// Each bounce tops the last: the spring's upper end goes 330, 380, 430, 480 and the call's
    /// pitch 4, 6, 8, 10.
    /// </summary>
    [Recipe("2.19")]
    public static Recording Bouncing() => (
        Sound.Beats([0.5f, 1.2f, 1.9f, 2.6f], i => (Boing(0.35f, 165, 330 + (50 * i)) * 0.7f) + Hup(4 + (2 * i)).At(0.08f))
        + Giggle(3, 11).At(3.2f)).Effect(-1);

    [Recipe("2.37")]
    public static Recording Leaping() => (
        Sound.Beats([0.5f, 1.3f, 2.1f], i => (Boing(0.55f, 110, 294 + (70 * i)) * 0.7f)
        + Whee(0.45f + (0.15f * i), 7 + (2.5f * i)).At(0.1f))
        + Laugh(3, 9).At(3.15f)).Effect(-1);

    /// <summary>
    /// The two laughs at 2.1 and 2.45 step up by 3 and lead into the sneeze, whose voice starts at
    /// 2.9, just behind its noise.
    /// </summary>
    [Recipe("2.20")]
    public static Recording Flower() => (
        (Sniff * 1.4f).At(0.6f, 0.85f) + (Cooing.Say("haaaam", 0.7f, 7, 5, 0) * 0.8f).At(1.15f)
        + Sound.Beats([2.1f, 2.45f], i => Cooing.Say("haa", 0.22f, 4 + (3 * i), 7 + (3 * i)) * 0.7f)
        + (Noise(0.12f, 1.5f, 3000).Struck(0.006f) + Bright.Say("iuu", 0.25f, 14, 11, 4).At(0.05f)).At(2.85f)
        + (Giggle(3, 9) * 0.8f).At(3.35f)).Effect(-1);
}
