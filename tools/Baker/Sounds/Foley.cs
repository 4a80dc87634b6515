using static Mibble.Baker.Synth;

namespace Mibble.Baker;

/// <summary>Everyday and cartoon noises, all about equally loud.</summary>
public static class Foley
{
    public static Sound Kick => Tone(0.22f, time => 58 + (110 * MathF.Exp(-45 * time)), 1, 0.2f).Struck().Even();

    public static Sound Brush => (Noise(0.17f, 0.8f, 2600, 1900).Struck(0.004f) + (Thump(220) * 0.12f)).Even();

    public static Sound Shaker => Noise(0.08f, 1.6f, 4300, 4900).Struck(0.014f).Even();

    public static Sound Clap =>
        (Noise(0.02f, 1.2f, 1300).Struck().At(0, 0.011f) + Noise(0.13f, 1.2f, 1500).Struck().At(0.02f)).Even();

    /// <summary>A bubble in water: a ring whose pitch rises as it dies.</summary>
    public static Sound Bubble(float hertz, float seconds = 0.09f) =>
        Slide(seconds, hertz, hertz * 1.3f, hertz * 2.1f).Struck().Even();

    /// <summary>Many bubbles between two frequencies.</summary>
    public static Sound Bubbling(float seconds, int count, float low, float high) =>
        Scatter(seconds, count, chance => Bubble(low * MathF.Pow(high / low, chance), 0.09f - (0.05f * chance)));

    /// <summary>A cork or a soap bubble.</summary>
    public static Sound Pop(float hertz) =>
        (Slide(0.07f, hertz * 0.6f, hertz * 1.3f, hertz * 1.5f).Struck(0.001f) + (Tick(hertz * 2.5f) * 0.15f)).Even();

    public static Sound Tick(float hertz) => Noise(0.02f, 2, hertz).Struck(0.001f).Even();

    /// <summary>A wood block.</summary>
    public static Sound Knock(float hertz) =>
        Ring(hertz, 0.001f, (1, 1, 0.13f), (2.4f, 0.35f, 0.05f), (3.9f, 0.12f, 0.03f)).Even();

    /// <summary>Something soft that lands.</summary>
    public static Sound Thump(float hertz) =>
        Tone(0.2f, time => hertz * (0.7f + (0.8f * MathF.Exp(-30 * time))), 1, 0.35f, 0.12f).Struck(0.004f).Even();

    /// <summary>Air or cloth that swells and passes.</summary>
    public static Sound Whoosh(float seconds, params float[] hertz) =>
        Noise(seconds, 1.4f, hertz).Shape(0, 0.6f, 1, 0.35f, 0).Even();

    /// <summary>A spring that is let go.</summary>
    public static Sound Boing(float seconds, float from, float to) => Tone(
        seconds,
        time => float.Lerp(from, to, MathF.Sqrt(time / seconds)) * (1 + (0.16f * MathF.Exp(-4 * time) * MathF.Sin(100 * time))),
        1, 0.45f, 0.25f, 0.1f).Shape(1, 0.6f, 0.3f, 0.1f, 0).Fade(0.005f, 0.02f).Even();

    /// <summary>A slide whistle.</summary>
    public static Sound Whistle(float seconds, params float[] hertz) =>
        (Slide(seconds, hertz).Even() + (Noise(seconds, 5, hertz) * 0.2f)).Fade(0.025f, seconds / 2.5f);

    /// <summary>A rubber toy, or a finger on something clean.</summary>
    public static Sound Squeak(float seconds, params float[] hertz) =>
        Tone(seconds, time => Glide.Through(hertz, time / seconds), 1, 0.45f, 0.2f)
        .Flutter(70, 0.3f).Fade(0.015f, seconds / 2).Even();

    /// <summary>Something brittle that gives way.</summary>
    public static Sound Crunch(float seconds, float hertz) =>
        Scatter(seconds, (int)(seconds * 130), chance => Tick(hertz * (0.5f + chance))).Shape(1, 0.7f, 0.2f).Even();

    public static Sound Splash(float seconds) =>
        ((Noise(seconds, 0.8f, 2400, 1300) * 0.7f) + Bubbling(seconds, (int)(seconds * 40), 600, 2000)).Shape(1, 0.5f, 0.2f, 0)
        .Fade(0.008f, 0.02f).Even();

    /// <summary>A shimmer of tiny bells, on notes that suit all the music.</summary>
    public static Sound Sparkle(float seconds)
    {
        string[] notes = ["G6", "A6", "C7", "D7", "E7", "G7"];
        return Scatter(seconds, (int)(seconds * 18), Glint).Shape(1, 0.7f, 0.35f, 0.1f).Even();

        Sound Glint(float chance) => Ring(Tune.Hertz(notes[(int)(chance * notes.Length)]), 0.003f, (1, 1, 0.4f));
    }
}
