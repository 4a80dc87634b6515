/*
 * Builds each of the pet's sounds by mixing short parts into one recording. A part is scaled first
 * with *, then placed with At at its start in seconds; one without At starts at zero, and + lays
 * the parts over one another. Effect comes last, on the whole mix, and after Until where a sound
 * has one. The methods share no state and don't call one another.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>What the pet says when it is touched or left alone. The times are those of the clip that each goes with.</summary>
public static class PetSounds
{
    /// <summary>
    /// The last word starts at 2.3 and lasts 0.2, so it is over before Until ends the mix at 2.7.
    /// </summary>
    [Recipe("2.01")]
    public static Recording Booped() => (
        (Knock(392) * 0.7f) + Bright.Say("aaou", 0.3f, 9, 11, 4).At(0.04f)
        + (Wobbly.Say("woaowoaowu", 1.15f, 5, 2, 4, 0, 2, -2) * 0.7f).At(0.45f)
        + (Bell.Play("G6 E6 A6 E6 G6 E6", 0.17f) * 0.12f).At(0.4f)
        + (Rolling.Say("buuu", 0.42f, 0, 2, 0) * 0.6f).At(1.7f)
        + (Bright.Say("hee", 0.2f, 4, 8) * 0.6f).At(2.3f)).Until(2.7f).Effect();

    [Recipe("2.02")]
    public static Recording Tickled() => (
        Bright.Say("ii", 0.13f, 7, 13) + Giggle(6, 10).At(0.3f) + Laugh(4, 9).At(1.15f)
        + (Cooing.Say("haam", 0.35f, 4, 0) * 0.5f).At(1.95f)).Effect();

    [Recipe("2.03")]
    public static Recording FootTickled() => (
        Bright.Say("yiib", 0.22f, 5, 14, 13)
        + Sound.Beats([0.5f, 0.85f, 1.2f], i => Bright.Chatter("huu", 2, 0.13f, 7 + i, 10 + i))
        + (Giggle(3, 7) * 0.7f).At(1.7f)).Effect();

    /// <summary>
    /// Each part begins where the one before ends: the first purr runs from 0.4 to 1.2, the second
    /// from 1.2 to 2.15. Changing one length means moving the later starts too.
    /// </summary>
    [Recipe("2.04")]
    public static Recording Stroked() => (
        (Rolling.Say("mmuu", 0.4f, -3, -1, 4) * 0.8f) + (Purr(0.8f) * 0.8f).At(0.4f) + Purr(0.95f).At(1.2f)
        + Cooing.Say("mieaou", 0.6f, 2, 7, 5, 2).At(2.15f)).Effect(-2);

    [Recipe("2.21")]
    public static Recording Smile() => (
        Cooing.Say("mm", 0.16f, 2, 4) + Bright.Say("hee", 0.2f, 7, 9).At(0.2f) + Giggle(3, 11).At(0.45f)).Effect(-2);

    [Recipe("2.31")]
    public static Recording Hello() => (
        Bright.Say("haaai", 0.36f, 4, 9, 9).At(0.4f) + Bright.Say("yaaaa", 0.5f, 7, 4, 4, 5).At(0.8f)
        + (Bell.Play("E6 A6", 0.06f) * 0.25f).At(1.87f) + (Giggle(2, 9) * 0.6f).At(2.05f)).Until(3, 0.3f).Effect(-3);

    [Recipe("2.32")]
    public static Recording Mope() => (
        Cooing.Say("aaoow", 0.6f, 4, 3, -2).At(0.1f) + Sniff.At(0.85f, 1.2f)
        + (Wobbly.Chatter("huuu", 3, 0.28f, 4, 0) * 0.7f).At(1.8f)
        + (Cooing.Say("haouf", 0.6f, -1, -5) * 0.45f).At(2.95f)).Effect(-4);

    [Recipe("2.33")]
    public static Recording Applause() => (
        (Clap * 0.35f).At(0.45f, 0.78f, 1.12f) + (Giggle(3, 7) * 0.7f).At(0.55f) + Yay(0.45f, 7).At(1.4f)
        + Yay(0.6f, 9).At(2.02f)).Effect(-3);

    [Recipe("2.34")]
    public static Recording Peek() => (
        (Cooing.Say("hmmm", 0.35f, 0, 0, 6) * 0.7f).At(0.35f) + (Cooing.Say("hmmn", 0.35f, 2, 1, 9) * 0.7f).At(1.25f)
        + Bright.Say("ooo", 0.24f, 5, 12, 11).At(1.95f) + (Cooing.Chatter("huum", 4, 0.16f, 9, 5) * 0.7f).At(2.6f)).Effect(-3);

    [Recipe("2.35")]
    public static Recording Dance()
    {
        // Series fetches four notes by index, so its count must not exceed this array's length.
        // Each syllable starts one step below its note: 4 is sung as 3, 4, 4.
        float[] song = [4, 7, 9, 7];
        return (Sound.Series(4, 0.4f, i => Bright.Say("laaa", 0.3f, song[i] - 1, song[i], song[i])).At(0.3f)
            + Whee(0.6f, 12).At(1.98f) + Bright.Say("laa", 0.14f, 7).At(2.7f)
            + Bright.Say("laaaa", 0.55f, 11, 12, 12).At(2.87f)).Effect(-3);
    }

    /// <summary>
    /// The second "heei" repeats the first 0.45 later with each pitch 2 higher: 5, 8, 7 becomes 7,
    /// 10, 9.
    /// </summary>
    [Recipe("2.36")]
    public static Recording Win() => (
        Bright.Say("yaa", 0.22f, 2, 5).At(0.22f) + Bright.Say("huuuuu", 0.7f, 9, 14, 12, 7).At(0.5f)
        + Bright.Say("heei", 0.24f, 5, 8, 7).At(1.5f) + Bright.Say("heei", 0.24f, 7, 10, 9).At(1.95f)
        + Yay(0.8f, 12).At(2.45f)).Effect();

    [Recipe("2.39")]
    public static Recording Licking() => (Lick.At(0.2f, 0.7f) + Smack.At(1.15f) + Yum(0.55f, 4).At(1.3f)).Effect(-4);

    [Recipe("2.41")]
    public static Recording Stretch() => (Yawn(1.3f) + Smack.At(1.45f, 1.65f)).Effect(-4);
}
