using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>The sparkles that the dress controller shows on the pet. Both keep to C, D, E, G and A.</summary>
public static class DressSounds
{
    /// <summary>A new garment twinkles: a little rising music box over a shimmer, over before the sparkles are.</summary>
    [Recipe("dress_twinkle")]
    public static Recording Twinkle() => (
        (MusicBox.Play("E6 G6 A6 D7", 0.07f) * 0.7f) + (Sparkle(0.6f) * 0.35f).At(0.12f))
        .Room(0.2f).Until(1.1f, 0.5f).Effect(-5);

    /// <summary>The whole outfit shines: a soft chord glows under a drift of bells as the ring of sparkles floats out. The studio
    /// plays its gift's harp over it, so it leaves the run of plucked notes to that.</summary>
    [Recipe("dress_shine")]
    public static Recording Shine() => (
        (Pad.Play("C5+G5+E6 - - - - - - -", 0.25f) * 0.3f)
        + (MusicBox.Play("G6 . E6 . A6 . G6 . D7", 0.1f) * 0.45f).At(0.35f)
        + (Sparkle(2.2f) * 0.4f).At(0.1f))
        .Room(0.3f).Until(2.6f, 1).Effect(-5);
}
