/*
 * Mixes the sound of each meal from voices and noises on one timetable. A recipe gives Meal an
 * opening cry, a function that makes a mouthful from its number, and a closing remark, and Meal
 * sets them in time. The number mostly shifts pitch, so that the mouthfuls differ.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Synth;
using static Mibble.Content.PetVoice;

namespace Mibble.Content;

/// <summary>
/// The five meals, each under four seconds: delight, three mouthfuls at <see cref="Bites"/>, a swallow and a
/// verdict.
/// </summary>
public static class FeedSounds
{
    /// <summary>
    /// One more step of 0.65 after the last mouthful at 2.1, so the gulp keeps the rhythm of the
    /// bites.
    /// </summary>
    private const float Swallow = 2.75f;
    private const float Verdict = 3.05f;

    /// <summary>
    /// A list apart from FoodModels.Bites, which times the pictures; a change there does not move
    /// these sounds.
    /// </summary>
    private static readonly float[] Bites = [0.8f, 1.45f, 2.1f];

    [Recipe("2.26")]
    public static Recording Cake() => Meal(
        Bright.Say("waaa", 0.45f, 2, 9, 7),
        bite => Nom(4 + bite) + (Noise(0.14f, 1.2f, 900, 500).Struck(0.01f) * 0.6f) + (Nom(bite) * 0.55f).At(0.3f),
        Yum(0.7f, 7));

    [Recipe("2.27")]
    public static Recording Carrot() => Meal(
        Bright.Say("ooo", 0.35f, 2, 7, 9),
        bite => Crunch(0.14f, 2300 + (150 * bite)) + (Knock(520) * 0.5f) + (Crunch(0.09f, 1400 + bite) * 0.5f).At(0.24f, 0.42f),
        Bright.Say("yaam", 0.25f, 4, 7, 5) + Bright.Say("miii", 0.4f, 7, 11, 9).At(0.27f));

    [Recipe("2.28")]
    public static Recording Coconut() => Meal(
        Cooing.Say("uuu", 0.4f, 0, 5, 9),
        sip => (Noise(0.36f, 5, 900, 1700 + (200 * sip)).Flutter(31, 0.7f).Fade(0.05f, 0.08f) * 0.5f)
            + (Bubbling(0.33f, 8 + sip, 450, 1100) * 0.6f) + (Gulp * 0.7f).At(0.38f),
        Cooing.Say("haaaaa", 0.7f, 9, 7, 2));

    [Recipe("2.29")]
    public static Recording Donut() => Meal(
        Giggle(3, 9),
        bite => Bright.Say("haam", 0.22f, 5 + (2 * bite), 7 + (2 * bite), 2) + (Crunch(0.08f, 1000) * 0.4f).At(0.12f)
            + Smack.At(0.32f, 0.48f),
        Cooing.Chatter("yaam", 2, 0.3f, 9, 6));

    [Recipe("2.30")]
    public static Recording IceCream() => Meal(
        Yay(0.45f, 7),
        lick => (Lick * 1.3f) + (Cooing.Say("mm", 0.2f, 2 + (2 * lick), 5 + (2 * lick)) * 0.5f).At(0.3f),
        Rolling.Say("buuu", 0.4f, 7, 9, 5) + (Giggle(2, 11) * 0.8f).At(0.45f));

    /// <summary>
    /// Mouthfuls start 0.65 apart, so a longer one runs into the next.
    /// </summary>
    private static Recording Meal(Sound delight, Func<int, Sound> mouthful, Sound verdict) =>
        (delight.At(0.1f) + Sound.Beats(Bites, mouthful) + Gulp.At(Swallow) + verdict.At(Verdict)).Effect(-1);

    /// <summary>
    /// The voice rises two steps, then drops to two below where it began.
    /// </summary>
    private static Sound Nom(float pitch) => Bright.Say("noam", 0.22f, pitch, pitch + 2, pitch - 2);
}
