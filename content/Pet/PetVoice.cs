/*
 * Builds the pet's shared noises from synthesised tones, noise and spoken syllables. The four
 * throats are created once and kept, while a sound is put together anew whenever its member is
 * read or called. Voiced sounds take a base pitch and shape their melody as offsets from it, so
 * one call can be moved up or down whole; the yawn has a fixed melody instead.
 */
using static Mibble.Baker.Foley;
using static Mibble.Baker.Synth;

namespace Mibble.Content;

/// <summary>The pet's moods, and the noises that it makes in more than one scene.</summary>
public static class PetVoice
{
    public static Throat Bright { get; } = new();

    public static Throat Cooing { get; } = new(Vibrato: 0.2f, Breath: 0.2f);

    public static Throat Wobbly { get; } = new(Vibrato: 1.1f, Breath: 0.12f);

    public static Throat Rolling { get; } = new(Trill: 0.75f);

    public static Sound Sniff => Noise(0.13f, 2.5f, 1900, 3000).Shape(0, 0.6f, 1, 0) * 0.35f;

    public static Sound Smack => (Pop(1250) + (Tick(2600) * 0.4f)) * 0.4f;

    public static Sound Gulp => (Slide(0.07f, 420, 190).Fade(0.008f, 0.03f).Even() + Bubble(240, 0.16f).At(0.07f)) * 0.7f;

    /// <summary>
    /// The smack starts at 0.19, just before the 0.22 seconds of noise run out, so the two overlap
    /// without a gap.
    /// </summary>
    public static Sound Lick =>
        (Noise(0.22f, 4, 800, 1300, 2600).Shape(0, 1, 0.8f, 0).Flutter(38, 0.5f) * 0.6f) + Smack.At(0.19f);

    public static Sound Giggle(int count, float pitch) => Bright.Chatter("hiie", count, 0.125f, pitch, pitch + 1, pitch - 3);

    public static Sound Laugh(int count, float pitch) => Bright.Chatter("haaa", count, 0.17f, pitch, pitch - 1, pitch - 4);

    /// <summary>
    /// With a pitch of 5 the melody runs -2, 5, 5.5, 5, 2.
    /// </summary>
    public static Sound Yay(float seconds, float pitch) =>
        Bright.Say("yeaaeei", seconds, pitch - 7, pitch, pitch + 0.5f, pitch, pitch - 3);

    public static Sound Whee(float seconds, float pitch) =>
        Bright.Say("wuiiiiii", seconds, pitch - 9, pitch - 2, pitch, pitch, pitch - 4);

    public static Sound Hup(float pitch) => Bright.Say("hoab", 0.17f, pitch - 3, pitch, pitch + 2);

    /// <summary>"Mmm!", with the rise and fall of someone who likes it.</summary>
    public static Sound Yum(float seconds, float pitch) =>
        Cooing.Say("mmnmm", seconds, pitch - 5, pitch, pitch - 1, pitch - 5) * 0.8f;

    public static Sound Yawn(float seconds) => Cooing.Say("haaaaoouwm", seconds, -2, 5, 7, 3, -2, -5) * 0.8f;

    /// <summary>
    /// The tone sinks from 196 to 176 over any length, as time is divided by the duration. Tone and
    /// noise are summed before the flutter, so they pulse together.
    /// </summary>
    public static Sound Purr(float seconds) =>
        (Tone(seconds, time => 196 - (20 * time / seconds), 1, 0.6f, 0.3f, 0.15f).Even() + (Noise(seconds, 1.5f, 520) * 0.5f))
        .Flutter(25).Shape(0, 1, 0.9f, 0.7f, 0);
}
