/*
 * Synthesises the sounds of the bath tools (4.01 to 4.04) and the pet's voice (2.05 to 2.08). Each
 * method adds up layers, scales them by a factor and delays them with At, then finishes the sum
 * with Effect, or with Loop for the shower. The voices' delays in seconds match moments in the
 * pet's bath clips, so a change to one calls for a look at the other.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;
using static Mibble.Baker.Synth;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>The bath tools, and the pet in the tub.</summary>
public static class BathroomSounds
{
    /// <summary>There and back; the brush starts it again every 0.456 s.</summary>
    [Recipe("4.01")]
    public static Recording Brushing() => (Bristles(1500, 2500) + (Bristles(2200, 1300) * 0.8f).At(0.22f)).Effect(-5);

    /// <summary>There and back; the sponge and the towel start it again every 0.626 s.</summary>
    [Recipe("4.02")]
    public static Recording Rubbing() => (
        Whoosh(0.3f, 600, 1300) + Whoosh(0.3f, 1200, 550).At(0.3f) + (Bubbling(0.5f, 9, 500, 1500) * 0.5f).At(0.03f)
        + (Squeak(0.1f, 880, 1175) * 0.22f).At(0.12f) + (Squeak(0.1f, 1047, 784) * 0.18f).At(0.42f)).Until(0.62f).Effect(-6);

    [Recipe("4.03")]
    public static Recording Shower()
    {
        // The noise lasts 3.5 s, longer than the loop by the overlap, and fades in and out over
        // just that half second, which leaves a tail to cover the seam. The bubbling keeps to the
        // 3 s.
        const float Seconds = 3;
        const float Overlap = 0.5f;
        var rush = (Noise(Seconds + Overlap, 0.6f, 1900) + (Noise(Seconds + Overlap, 0.7f, 700) * 0.6f)).Below(5000);
        return (rush.Fade(Overlap, Overlap) + (Bubbling(Seconds, 170, 700, 2600) * 0.9f)).Loop(Seconds, -7);
    }

    /// <summary>
    /// The hiss would start at full strength, so the fade of 0.02 s keeps its onset from clicking.
    /// </summary>
    [Recipe("4.04")]
    public static Recording Perfume() => (
        (Pop(330) * 0.4f) + Noise(0.3f, 1.3f, 2000, 2700).Below(4200).Shape(1, 0.8f, 0.3f, 0).Fade(0.02f, 0.02f).At(0.02f)
        + (Bell.Play("A6 C7", 0.07f) * 0.25f).At(0.14f)).Until(0.5f, 0.2f).Effect(-5);

    /// <summary>A long, contented sigh: under the shower, and at bedtime.</summary>
    [Recipe("2.05")]
    public static Recording Sigh() => (
        Cooing.Say("haaaaaou", 1.1f, 2, 7, 5, 2, -1).At(0.15f) + (Yum(0.55f, 2) * 0.8f).At(1.4f)).Effect(-4);

    /// <summary>
    /// The giggle starts at 1.05 s, when the squirming pet in BathPetClips.Wipe begins to shake
    /// with laughter.
    /// </summary>
    [Recipe("2.06")]
    public static Recording Towelled() => (
        Wobbly.Say("muwuwuwu", 0.8f, 2, 5, 3, 6, 4).At(0.1f) + Giggle(4, 8).At(1.05f)).Effect(-3);

    /// <summary>
    /// Six splashes, 0.16 s apart and each a little longer, overlap and end at 1.25 s, as the
    /// shaking does in BathPetClips.ShakeDry. The times 1.7 and 2.2 are those at which its head
    /// tips to either side.
    /// </summary>
    [Recipe("2.07")]
    public static Recording ShakeDry() => (
        (Rolling.Say("buuuuuu", 1, 0, 4, 5, 3, 0) + Sound.Series(6, 0.16f, i => Splash(0.2f + (0.01f * i)) * 0.45f)).At(0.2f)
        + (Bubbling(0.5f, 4, 800, 1400) * 0.3f).At(1.25f) + (Cooing.Say("haaa", 0.3f, 7, 4) * 0.7f).At(1.3f)
        + (Bubbling(0.3f, 4, 700, 1500) * 0.45f).At(1.7f, 2.2f)).Effect(-2);

    /// <summary>
    /// The giggle at 1.1 s and the cheer at 1.8 s fall on the giggle and the hop in
    /// BathPetClips.Win.
    /// </summary>
    [Recipe("2.08")]
    public static Recording Delighted() => (
        Bright.Say("wuaaaau", 0.7f, 0, 7, 9, 5).At(0.2f) + Giggle(4, 10).At(1.1f) + Yay(0.75f, 12).At(1.8f)).Effect();

    /// <summary>
    /// A stroke lasts 0.21 s, so Brushing's second one, at 0.22 s, starts just after the first and
    /// ends at 0.43 s, before the restart.
    /// </summary>
    private static Sound Bristles(float from, float to) => Whoosh(0.21f, from, to).Flutter(62, 0.55f).Below(5000);
}
